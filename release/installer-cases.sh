#!/bin/sh
# The installer's cases against one unpacked release, each in a fresh home folder: PREFIX with
# characters that shells and desktop entries treat specially, something foreign where the game
# goes, uninstalling from an installed copy while PREFIX's default names another, the game's own
# folders inside the install, and a reinstall beside the player's saves. A refusal must be one line
# on stderr, a non-zero exit and no change at all. Usage: release/installer-cases.sh RELEASE_DIR
set -eu

here=$(cd "$(dirname "$0")" && pwd)
release=$(cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
app_id=games.curbside.Curbside
nl='
'
tab=$(printf '\t')
failed=0
n=0

# The release is run through a link whose name has a space and a newline, as a download folder might.
odd_release="$work/un packed${nl}release"
ln -s "$release" "$odd_release"

bad() {
    printf 'FAIL %s: %s\n' "$case_name" "$*" >&2
    [ ! -s "$work/err" ] || sed 's/^/    installer said: /' "$work/err" >&2
    failed=$((failed + 1))
}

new_home() {
    n=$((n + 1))
    home="$work/home$n"
    mkdir -p "$home"
}

# Runs a command as a player would, with only HOME, PATH and the given variables set.
as_player() {
    status=0
    env -i HOME="$home" PATH=/usr/bin:/bin "$@" >"$work/out" 2>"$work/err" || status=$?
}

install_release() {
    as_player "$@" sh "$odd_release/install.sh"
}

refused() {
    [ "$status" -ne 0 ] && [ ! -s "$work/out" ] && [ "$(wc -l <"$work/err")" -eq 1 ]
}

# Every name, size, time, mode and link target under a folder, as one sum.
snapshot() {
    (cd "$1" && find . -print0 | sort -z | xargs -0 stat -c '%n %s %y %a %F %N') | cksum
}

prefix_for() {
    case "$1" in
        space) name="a b" ;;
        tab) name="a${tab}b" ;;
        newline) name="a${nl}b" ;;
        trailing-newline) name="end$nl" ;;
        all) name="a b|c&d\\e%f\"g'h\$i\`j;k${nl}l" ;;
        *) name="a${1}b" ;;
    esac
    prefix="$work/$n$name"
}

# PREFIX with odd characters: the install works, its entry starts the installed game, and the
# installed copy of the script takes it all away again though PREFIX is not set then.
for char in space '|' '&' '\' '%' '"' "'" '$' '`' ';' '~' '=' '#' tab newline trailing-newline all; do
    case_name="PREFIX with $char"
    new_home
    prefix_for "$char"
    install_release PREFIX="$prefix"
    [ "$status" -eq 0 ] || { bad "install failed"; continue; }
    program=$(awk -f "$here/exec-program.awk" "$prefix/share/applications/$app_id.desktop") || { bad "no readable Exec line"; continue; }
    program=${program%.}
    [ "$program" = "$prefix/lib/curbside/curbside" ] || { bad "Exec names '$program'"; continue; }
    "$program" --version >/dev/null || { bad "the Exec program does not start"; continue; }
    [ "$prefix/bin/curbside" -ef "$program" ] || { bad "bin/curbside does not lead to the game"; continue; }
    if command -v desktop-file-validate >/dev/null 2>&1; then
        desktop-file-validate "$prefix/share/applications/$app_id.desktop" >"$work/err" 2>&1 || { bad "desktop-file-validate refuses the entry"; continue; }
    fi
    as_player sh "$prefix/lib/curbside/install.sh" --uninstall
    [ "$status" -eq 0 ] || { bad "uninstall failed"; continue; }
    # The desktop's own caches are rebuilt by its tools, not the game's to take.
    left=$(find "$prefix" ! -type d ! -name '*.cache' | head -n 3)
    [ -z "$left" ] || bad "uninstalling left $left"
done

# Something that is not the game where the game goes: refused before anything changes.
for thing in bin-file bin-link bin-folder lib-folder lib-file; do
    case_name="foreign $thing"
    new_home
    case "$thing" in
        bin-file) mkdir -p "$home/.local/bin" && printf '#!/bin/sh\n' >"$home/.local/bin/curbside" ;;
        bin-link) mkdir -p "$home/.local/bin" && ln -s /bin/true "$home/.local/bin/curbside" ;;
        bin-folder) mkdir -p "$home/.local/bin/curbside" ;;
        lib-folder) mkdir -p "$home/.local/lib/curbside" && echo notes >"$home/.local/lib/curbside/notes.txt" ;;
        lib-file) mkdir -p "$home/.local/lib" && echo notes >"$home/.local/lib/curbside" ;;
    esac
    before=$(snapshot "$home")
    install_release
    refused || { bad "not refused in one line (exit $status)"; continue; }
    [ "$(snapshot "$home")" = "$before" ] || bad "the refusal changed files"
done

# An installed copy uninstalls its own install, not the one PREFIX's default would name.
case_name="uninstall from an installed copy"
new_home
other="$work/other$n"
install_release
install_release PREFIX="$other"
home_before=$(snapshot "$home")
as_player PREFIX="$home/.local" sh "$other/lib/curbside/install.sh" --uninstall
refused || bad "a PREFIX naming another install was not refused in one line (exit $status)"
[ "$(snapshot "$home")" = "$home_before" ] && [ -x "$other/lib/curbside/curbside" ] || bad "the refusal changed files"
as_player sh "$other/lib/curbside/install.sh" --uninstall
[ "$status" -eq 0 ] || bad "uninstall failed"
[ ! -e "$other/lib/curbside" ] && [ ! -e "$other/bin/curbside" ] || bad "the copy it ran from is still there"
[ "$(snapshot "$home")" = "$home_before" ] || bad "the install under ~/.local was touched"

# The game's own folders inside the folder an install replaces: refused, fresh or over an install.
for row in "fresh XDG_DATA_HOME lib/curbside/saves" "over XDG_DATA_HOME lib/curbside/saves" "over XDG_DATA_HOME lib" \
    "over XDG_CONFIG_HOME lib/curbside/settings" "over XDG_STATE_HOME lib/curbside" "over XDG_DATA_HOME alias/saves"; do
    set -- $row
    case_name="$2 at $3, $1"
    new_home
    if [ "$1" = over ]; then install_release; fi
    ln -s .local/lib/curbside "$home/alias"
    before=$(snapshot "$home")
    case "$3" in alias/*) folder="$home/$3" ;; *) folder="$home/.local/$3" ;; esac
    install_release "$2=$folder"
    refused || { bad "not refused in one line (exit $status)"; continue; }
    [ "$(snapshot "$home")" = "$before" ] || bad "the refusal changed files"
done

# A reinstall keeps the player's saves: those in the saves folder, and those kept (by --data-dir)
# inside the game's folder, where it refuses, as an uninstall does, until they are moved out.
case_name="reinstall beside saves"
new_home
install_release
mkdir -p "$home/.local/share/curbside" "$home/.local/lib/curbside/saves"
echo progress >"$home/.local/share/curbside/progress.db"
echo progress >"$home/.local/lib/curbside/saves/progress.db"
before=$(snapshot "$home")
install_release
refused || bad "a reinstall over saves in the game's folder was not refused in one line (exit $status)"
as_player sh "$home/.local/lib/curbside/install.sh" --uninstall
refused || bad "an uninstall over saves in the game's folder was not refused in one line (exit $status)"
[ "$(snapshot "$home")" = "$before" ] || bad "the refusals changed files"
mv "$home/.local/lib/curbside/saves" "$home/saves" || true
install_release
[ "$status" -eq 0 ] || bad "the reinstall failed once the saves were moved out"
[ "$(cat "$home/.local/share/curbside/progress.db")" = progress ] && [ -s "$home/saves/progress.db" ] || bad "a save was lost"

if [ "$failed" -ne 0 ]; then
    echo "$failed installer case(s) failed." >&2
    exit 1
fi
echo "Installer cases passed."
