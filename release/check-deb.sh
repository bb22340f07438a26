#!/bin/sh
# Checks the Debian package as a player's machine gets it: lintian finds no errors in it; it
# installs with apt-get; the installed desktop entry and AppStream metadata validate;
# /usr/bin/curbside starts under Xvfb to a screenshot that is not blank; and once the package is
# removed nothing of the game is left but the player's own files. Needs root and xvfb-run (the
# validators are installed when missing); changes the machine's installed packages.
# Usage: release/check-deb.sh PACKAGE.deb
set -eu

here=$(cd "$(dirname "$0")" && pwd)
deb=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
app_id=games.curbside.Curbside

[ "$(id -u)" -eq 0 ] || { echo "The Debian package check installs into the machine and needs root." >&2; exit 1; }
"$here/tools.sh" appstreamcli:appstream desktop-file-validate:desktop-file-utils lintian:lintian python3:python3 >/dev/null
# Lintian would rather not run as root, and says so; only its findings matter here.
lintian --fail-on error "$deb" >"$work/lintian.log" 2>&1 \
    || { grep -v 'root privileges' "$work/lintian.log" >&2; echo "Lintian finds errors in $(basename "$deb")." >&2; exit 1; }

install_deb() { DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "$deb" >"$work/apt.log" 2>&1; }
# A machine whose package lists are old or missing gets them first, then one more try.
install_deb || { apt-get update -qq && install_deb; } || { cat "$work/apt.log" >&2; echo "apt-get could not install $deb." >&2; exit 1; }

[ "$(readlink -f /usr/bin/curbside)" = /usr/lib/curbside/curbside ] || { echo "/usr/bin/curbside does not start the installed game." >&2; exit 1; }
desktop-file-validate "/usr/share/applications/$app_id.desktop" || { echo "The installed desktop entry does not validate." >&2; exit 1; }
appstreamcli validate --no-net --pedantic "/usr/share/metainfo/$app_id.metainfo.xml" >"$work/appstream.log" 2>&1 \
    || { cat "$work/appstream.log" >&2; echo "The installed AppStream metadata does not validate." >&2; exit 1; }
[ -s /usr/share/icons/hicolor/256x256/apps/curbside.png ] || { echo "No 256px icon was installed." >&2; exit 1; }

mkdir -p "$work/home"
env -i HOME="$work/home" PATH=/usr/bin:/bin xvfb-run -a -s "-screen 0 1280x720x24" \
    curbside --screenshot "$work/shot.png" --after 3 >"$work/run.log" 2>&1 || { cat "$work/run.log" >&2; exit 1; }
"$here/not-blank.py" "$work/shot.png" || { cat "$work/run.log" >&2; exit 1; }

DEBIAN_FRONTEND=noninteractive apt-get remove -y -qq curbside >"$work/apt.log" 2>&1 || { cat "$work/apt.log" >&2; exit 1; }
for path in /usr/lib/curbside /usr/bin/curbside "/usr/share/applications/$app_id.desktop" \
    "/usr/share/metainfo/$app_id.metainfo.xml" /usr/share/icons/hicolor/64x64/apps/curbside.png /usr/share/doc/curbside; do
    [ ! -e "$path" ] && [ ! -L "$path" ] || { echo "Removing the package left $path." >&2; exit 1; }
done
[ -s "$work/home/.local/state/curbside/curbside.log" ] || { echo "The player's log went with the package." >&2; exit 1; }

echo "Debian package check passed: $(basename "$deb") installs with apt-get, starts as /usr/bin/curbside and is removed cleanly."
