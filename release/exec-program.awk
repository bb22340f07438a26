# Prints the program a desktop entry's Exec line starts, followed by a dot (so a trailing newline in
# its name survives the shell's $(...)), read by the Desktop Entry rules: the value's escapes first,
# then the quoting of the first argument, then %% as a literal percent. Fails on a malformed line.
function unescaped(s,   out, i, c) {
    out = ""
    for (i = 1; i <= length(s); i++) {
        c = substr(s, i, 1)
        if (c == "\\") {
            c = substr(s, ++i, 1)
            c = c == "s" ? " " : c == "n" ? "\n" : c == "t" ? "\t" : c == "r" ? "\r" : c
        }
        out = out c
    }
    return out
}
function first_argument(s,   out, i, c, quoted) {
    out = ""
    quoted = substr(s, 1, 1) == "\""
    for (i = quoted ? 2 : 1; i <= length(s); i++) {
        c = substr(s, i, 1)
        if (quoted && c == "\"") return out
        if (!quoted && c == " ") return out
        if (quoted && c == "\\") c = substr(s, ++i, 1)
        else if (c == "%") { if (substr(s, ++i, 1) != "%") exit 1 }
        out = out c
    }
    if (quoted) exit 1
    return out
}
sub(/^Exec=/, "") { printf "%s.", first_argument(unescaped($0)); found = 1 }
END { exit found ? 0 : 1 }
