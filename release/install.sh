#!/bin/sh
# Installs Curbside for this user under ~/.local (or $PREFIX), or takes it away again:
#   ./install.sh               install, or upgrade an earlier install
#   ./install.sh --uninstall   remove the game (saves, settings and logs stay)
# The installed game keeps a copy of this script: ~/.local/lib/curbside/install.sh --uninstall
set -eu

app_id=games.curbside.Curbside
prefix="${PREFIX:-${HOME:?HOME is not set; set PREFIX to the folder to install into}/.local}"
lib="$prefix/lib/curbside"
bin="$prefix/bin/curbside"
apps="$prefix/share/applications"
icons="$prefix/share/icons/hicolor"
metainfo="$prefix/share/metainfo"
here=$(cd "$(dirname "$0")" && pwd)

refresh_desktop() {
    # The menus notice new entries by themselves in time; these only make it immediate.
    if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$apps" 2>/dev/null || true; fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true; fi
}

remove() {
    if [ -L "$bin" ] && [ "$(readlink "$bin")" = "$lib/curbside" ]; then rm -f "$bin"; fi
    rm -f "$apps/$app_id.desktop" "$metainfo/$app_id.metainfo.xml"
    for icon in "$icons"/*/apps/curbside.png; do
        if [ -e "$icon" ]; then
            rm -f "$icon"
            # The size folders go too once nothing else lives in them.
            rmdir "$(dirname "$icon")" "$(dirname "$(dirname "$icon")")" 2>/dev/null || true
        fi
    done
    rm -rf "$lib"
}

case "${1:-}" in
    --uninstall)
        if [ ! -d "$lib" ]; then
            echo "Curbside is not installed under $prefix." >&2
            exit 1
        fi
        remove
        refresh_desktop
        echo "Curbside was removed from $prefix."
        echo "Your saves, settings and logs are kept in ${XDG_DATA_HOME:-$HOME/.local/share}/curbside, ${XDG_CONFIG_HOME:-$HOME/.config}/curbside and ${XDG_STATE_HOME:-$HOME/.local/state}/curbside; delete those folders to forget them too."
        exit 0
        ;;
    "") ;;
    -h|--help)
        sed -n '2,5p' "$0" | sed 's/^# \{0,1\}//'
        exit 0
        ;;
    *)
        echo "Unknown option '$1'; use --uninstall to remove the game, or no option to install it." >&2
        exit 2
        ;;
esac

if [ ! -x "$here/lib/curbside/curbside" ]; then
    echo "This script installs from the unpacked release folder; $here/lib/curbside/curbside is missing." >&2
    exit 1
fi

# An earlier version goes first, so no file of it lingers among the new ones.
remove
mkdir -p "$prefix/lib" "$prefix/bin" "$apps" "$metainfo" "$icons"
cp -R "$here/lib/curbside" "$lib"
cp "$here/install.sh" "$lib/install.sh"
ln -s "$lib/curbside" "$bin"
# The menu entry names the program by its full path, as ~/.local/bin is not always on PATH.
case "$lib" in
    *" "*) exec_line="\"$lib/curbside\"" ;;
    *) exec_line="$lib/curbside" ;;
esac
sed "s|@EXEC@|$exec_line|" "$here/share/applications/$app_id.desktop" > "$apps/$app_id.desktop"
cp "$here/share/metainfo/$app_id.metainfo.xml" "$metainfo/"
cp -R "$here/share/icons/hicolor/." "$icons/"
refresh_desktop

echo "Curbside is installed: $bin"
echo "Start it from your desktop's menu, or run: $bin"
case ":${PATH:-}:" in
    *":$prefix/bin:"*) ;;
    *) echo "($prefix/bin is not on your PATH; add it there to start the game as plain 'curbside'.)" ;;
esac
