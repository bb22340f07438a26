#!/bin/sh
# Installs Curbside for this user under ~/.local (or $PREFIX), or takes it away again:
#   ./install.sh               install, or upgrade an earlier install
#   ./install.sh --uninstall   remove the game (saves, settings and logs stay)
# The installed game keeps a copy of this script, which removes that install: ~/.local/lib/curbside/install.sh --uninstall
set -eu

app_id=games.curbside.Curbside
# Every file an install put into the game's folder; anything else there is the player's and stays.
manifest=.installed-files

fail() {
    printf '%s\n' "$*" >&2
    exit 1
}

# $(...) drops trailing newlines, which a folder's name may end with; the dot after them keeps them.
case "$0" in
    */*) script_dir=${0%/*} ;;
    *) script_dir=. ;;
esac
here=$(cd -- "${script_dir:-/}" && pwd && echo .)
here=${here%??}

case "$#:${1:-}" in
    1:--uninstall) action=uninstall ;;
    0:) action=install ;;
    1:-h | 1:--help)
        sed -n '2,5p' "$0" | sed 's/^# \{0,1\}//'
        exit 0
        ;;
    *)
        printf '%s\n' "Unknown option '$*'; use --uninstall to remove the game, or no option to install it." >&2
        exit 2
        ;;
esac

# The copy inside an install belongs to that install, wherever PREFIX points.
case "$here" in
    */lib/curbside) [ -x "$here/curbside" ] && copy_prefix=${here%/lib/curbside} || copy_prefix= ;;
    *) copy_prefix= ;;
esac
if [ -n "$copy_prefix" ]; then
    [ "$action" = uninstall ] || fail "This is the installed game's copy of the installer, which only uninstalls (--uninstall); install from the unpacked release folder."
    if [ -n "${PREFIX:-}" ] && [ "$PREFIX" != "$copy_prefix" ] && [ ! "$PREFIX" -ef "$copy_prefix" ]; then
        fail "This installer belongs to the install under $copy_prefix, not PREFIX=$PREFIX; unset PREFIX, or run $PREFIX/lib/curbside/install.sh --uninstall."
    fi
    prefix=$copy_prefix
else
    prefix=${PREFIX:-${HOME:?HOME is not set; set PREFIX to the folder to install into}/.local}
fi
case "$prefix" in
    /*) ;;
    *) prefix=$(pwd && echo .) && prefix=${prefix%??}/$prefix ;;
esac
while [ "$prefix" != / ] && [ "${prefix%/}" != "$prefix" ]; do prefix=${prefix%/}; done

lib="$prefix/lib/curbside"
bin="$prefix/bin/curbside"
apps="$prefix/share/applications"
icons="$prefix/share/icons/hicolor"
metainfo="$prefix/share/metainfo"

# Sets $real to the path with every link in its existing part resolved, so two spellings compare equal.
real_path() {
    real=$1
    rest=
    while [ ! -d "$real" ]; do
        rest=/${real##*/}$rest
        real=${real%/*}
        real=${real:-/}
    done
    real=$(cd -P -- "$real" && pwd -P && echo .)
    real=${real%??}
    real=${real%/}$rest
}

is_inside() {
    real_path "$2"
    parent=$real
    real_path "$1"
    case "$real/" in "$parent"/*) return 0 ;; esac
    return 1
}

our_link() {
    [ -L "$bin" ] && { [ "$(readlink -- "$bin")" = "$lib/curbside" ] || [ "$bin" -ef "$lib/curbside" ]; }
}

# Prints the first file in the game's folder that no install put there.
foreign_file() {
    # An install from before the list was kept held nothing but the game.
    [ -f "$lib/$manifest" ] || return 0
    (cd -- "$lib" && find . ! -type d -print | awk 'NR == FNR { own[$0]; next } !($0 in own) { print; exit }' "./$manifest" -)
}

check_installed_folder() {
    if [ -L "$lib" ] || { [ -e "$lib" ] && [ ! -d "$lib" ]; } || { [ -d "$lib" ] && [ ! -f "$lib/$manifest" ] && [ ! -e "$lib/curbside" ]; }; then
        fail "Refusing to $action: $lib is not a Curbside install; move it away first."
    fi
    if [ -d "$lib" ]; then
        found=$(foreign_file)
        [ -z "$found" ] || fail "Refusing to $action: $lib holds ${found#./}, which is not the game's (a save?); move it out of the game's folder first."
    fi
}

# The folders the game writes to (as it finds them) must lie outside the one an install replaces.
check_player_folders() {
    case "${HOME:-}" in /*) home=$HOME ;; *) home= ;; esac
    for entry in "XDG_DATA_HOME saves .local/share" "XDG_CONFIG_HOME settings .config" "XDG_STATE_HOME logs .local/state"; do
        set -- $entry
        eval "value=\${$1:-}"
        case "$value" in
            /*) folder=$value/curbside ;;
            *) [ -n "$home" ] && folder=$home/$3/curbside || continue ;;
        esac
        if is_inside "$folder" "$lib"; then
            fail "Refusing to install: the game's $2 folder $folder lies within $lib, which installing replaces; point $1 outside it."
        fi
    done
}

# Every folder to be made or written must be writable where it first exists.
check_writable() {
    for target in "$prefix/lib" "$prefix/bin" "$apps" "$metainfo" "$icons"; do
        existing=$target
        while [ ! -e "$existing" ] && [ ! -L "$existing" ]; do
            existing=${existing%/*}
            existing=${existing:-/}
        done
        [ -d "$existing" ] && [ -w "$existing" ] || fail "Refusing to install: $existing cannot be written, so $target cannot be made there."
    done
}

refresh_desktop() {
    # The menus notice new entries by themselves in time; these only make it immediate.
    if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$apps" 2>/dev/null || true; fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true; fi
}

remove_icons() {
    for icon in "$icons"/*/apps/curbside.png; do
        if [ -e "$icon" ]; then
            rm -f -- "$icon"
            # The size folders go too once nothing else lives in them.
            rmdir -- "${icon%/*}" "${icon%/*/*}" 2>/dev/null || true
        fi
    done
}

# The menu entry names the program by its full path, as ~/.local/bin is not always on PATH. Exec is
# quoted and escaped by the Desktop Entry rules: inside quotes \ " ` $ take a backslash, % is
# doubled, and then the value's own escapes (\\, \n, \t, \r) are applied on top.
write_desktop_entry() {
    EXEC_PROGRAM="$lib/curbside" awk '
        function quoted(s,   out, i, c) {
            out = ""
            for (i = 1; i <= length(s); i++) {
                c = substr(s, i, 1)
                if (c == "\\" || c == "\"" || c == "`" || c == "$") c = "\\" c
                else if (c == "%") c = "%%"
                out = out c
            }
            return "\"" out "\""
        }
        function value(s,   out, i, c) {
            out = ""
            for (i = 1; i <= length(s); i++) {
                c = substr(s, i, 1)
                if (c == "\\") c = "\\\\"
                else if (c == "\n") c = "\\n"
                else if (c == "\t") c = "\\t"
                else if (c == "\r") c = "\\r"
                out = out c
            }
            return out
        }
        $0 == "Exec=@EXEC@" { print "Exec=" value(quoted(ENVIRON["EXEC_PROGRAM"])); written = 1; next }
        { print }
        END { exit written ? 0 : 1 }
    ' <"$here/share/applications/$app_id.desktop" >"$1"
}

if [ "$action" = uninstall ]; then
    [ -d "$lib" ] || fail "Curbside is not installed under $prefix."
    check_installed_folder
    if our_link; then rm -f -- "$bin"; fi
    rm -f -- "$apps/$app_id.desktop" "$metainfo/$app_id.metainfo.xml"
    remove_icons
    rm -rf -- "$lib"
    refresh_desktop
    printf '%s\n' "Curbside was removed from $prefix."
    printf '%s\n' "Your saves, settings and logs are kept in ${XDG_DATA_HOME:-${HOME:-~}/.local/share}/curbside, ${XDG_CONFIG_HOME:-${HOME:-~}/.config}/curbside and ${XDG_STATE_HOME:-${HOME:-~}/.local/state}/curbside; delete those folders to forget them too."
    exit 0
fi

# Everything is checked before anything changes, so a refusal leaves the system as it was.
for part in lib/curbside/curbside "share/applications/$app_id.desktop" "share/metainfo/$app_id.metainfo.xml" share/icons/hicolor; do
    [ -e "$here/$part" ] || fail "This script installs from the unpacked release folder; $here/$part is missing."
done
if [ -e "$bin" ] || [ -L "$bin" ]; then
    our_link || fail "Refusing to install: $bin already exists and is not Curbside's; move it away first."
fi
check_installed_folder
check_player_folders
check_writable

# The new copy is made beside the old one and swapped in whole, so a failed copy leaves the old install.
stage="$prefix/lib/.curbside-new.$$"
old="$prefix/lib/.curbside-old.$$"
entry="$apps/.$app_id.desktop.new.$$"
info="$metainfo/.$app_id.metainfo.xml.new.$$"
trap 'rm -rf -- "$stage" "$old" "$entry" "$info"' EXIT
mkdir -p -- "$prefix/lib" "$prefix/bin" "$apps" "$metainfo" "$icons"
# Copies a killed install left behind; only this script makes them, and never with a player's file.
rm -rf -- "$prefix/lib"/.curbside-new.* "$prefix/lib"/.curbside-old.*
cp -R -- "$here/lib/curbside" "$stage"
cp -- "$here/install.sh" "$stage/install.sh"
chmod +x "$stage/install.sh"
(cd -- "$stage" && find . ! -type d ! -path "./$manifest" -print >"$manifest" && echo "./$manifest" >>"$manifest")
write_desktop_entry "$entry"
cp -- "$here/share/metainfo/$app_id.metainfo.xml" "$info"

if [ -d "$lib" ]; then mv -- "$lib" "$old"; fi
mv -- "$stage" "$lib"
rm -rf -- "$old"
ln -sfn -- "$lib/curbside" "$bin"
# Renamed into place, so a link found there is replaced rather than followed.
mv -f -- "$entry" "$apps/$app_id.desktop"
mv -f -- "$info" "$metainfo/$app_id.metainfo.xml"
# Icons of sizes a newer version no longer ships go first.
remove_icons
cp -R -- "$here/share/icons/hicolor/." "$icons/"
refresh_desktop

printf '%s\n' "Curbside is installed: $bin"
printf '%s\n' "Start it from your desktop's menu, or run: $bin"
case ":${PATH:-}:" in
    *":$prefix/bin:"*) ;;
    *) printf '%s\n' "($prefix/bin is not on your PATH; add it there to start the game as plain 'curbside'.)" ;;
esac
