#!/bin/sh
# Checks a release as a player would get it. Builds every package (build.sh), then: unpacks the
# Linux archive and installs it into a fresh home folder, starts the game by its desktop entry's
# command under Xvfb with no .NET on PATH and takes a screenshot, starts parking level 1 twice to
# see the second start load what the first kept (the store's round trip), installs it again over the game's
# first run, then uninstalls and checks nothing of the game is left but the player's own files, and
# runs the installer's cases (installer-cases.sh) against the same unpacked release; installs the
# Debian package into this machine and removes it again (check-deb.sh, needs root); runs the
# Windows build under Wine (check-windows.sh); and looks inside the macOS bundles (check-macos.sh),
# which cannot be started here. Needs xvfb-run. Usage: release/check.sh
set -eu

here=$(cd "$(dirname "$0")" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
app_id=games.curbside.Curbside

"$here/build.sh" "$work/out" >"$work/packages" 2>"$work/build.log" || { cat "$work/build.log" >&2; exit 1; }
archive=$(grep -- '-linux-x64\.tar\.gz$' "$work/packages")
mkdir -p "$work/unpacked" "$work/home"
tar -C "$work/unpacked" -xzf "$archive"
HOME="$work/home" sh "$work/unpacked"/curbside-*/install.sh >/dev/null

installed=$(du -sm "$work/home/.local/lib/curbside" | cut -f1)
# The Linux build is native code with no .NET runtime beside it, unless RELEASE_KIND asked for the other kind.
if [ "${RELEASE_KIND:-}" != readytorun ] && [ -e "$work/home/.local/lib/curbside/libcoreclr.so" ]; then
    echo "The Linux build carries a .NET runtime (libcoreclr.so): it was not compiled to native code." >&2
    exit 1
fi

entry="$work/home/.local/share/applications/$app_id.desktop"
command=$(awk -f "$here/exec-program.awk" "$entry") && command=${command%.}
[ -x "$command" ] || { echo "The desktop entry's command '$command' is not an installed program." >&2; exit 1; }
for size in 16 32 48 64 128 256 512; do
    [ -s "$work/home/.local/share/icons/hicolor/${size}x$size/apps/curbside.png" ] || { echo "No ${size}px icon was installed." >&2; exit 1; }
done

env -i HOME="$work/home" PATH=/usr/bin:/bin xvfb-run -a -s "-screen 0 1280x720x24" \
    "$command" --screenshot "$work/shot.png" --after 3 >"$work/run.log" 2>&1 || { cat "$work/run.log" >&2; exit 1; }
[ -s "$work/shot.png" ] || { echo "The installed game saved no screenshot." >&2; cat "$work/run.log" >&2; exit 1; }
"$here/not-blank.py" "$work/shot.png" || { cat "$work/run.log" >&2; exit 1; }

# The store round trip: what parking level 1 keeps on one start, the next start loads.
level_start() {
    env -i HOME="$work/home" PATH=/usr/bin:/bin xvfb-run -a -s "-screen 0 1280x720x24" \
        "$command" --verbose --level 1 --screenshot "$work/$1.png" --after 1 >"$work/$1.log" 2>&1 || { cat "$work/$1.log" >&2; exit 1; }
}
level_start keep
level_start load
grep -q "progress: loaded [1-9][0-9]* entries from $work/home/.local/share/curbside/progress.db" "$work/load.log" \
    || { cat "$work/keep.log" "$work/load.log" >&2; echo "The installed game did not load the progress its previous start kept." >&2; exit 1; }

# A first run writes only to the player's folders, so nothing stops an upgrade.
HOME="$work/home" sh "$work/unpacked"/curbside-*/install.sh >/dev/null
HOME="$work/home" "$work/home/.local/lib/curbside/install.sh" --uninstall >/dev/null
left=$(find "$work/home/.local" -type f \( -path "*/lib/curbside/*" -o -name "curbside.png" -o -name "$app_id.*" \) | head -n 5)
[ -z "$left" ] || { echo "Uninstalling left: $left" >&2; exit 1; }
[ ! -e "$work/home/.local/bin/curbside" ] || { echo "Uninstalling left the curbside command." >&2; exit 1; }
[ -s "$work/home/.local/state/curbside/curbside.log" ] || { echo "The player's log went with the game." >&2; exit 1; }

"$here/installer-cases.sh" "$work/unpacked"/curbside-*
echo "Linux archive check passed: $(basename "$archive") installs ($installed MB), starts from its desktop entry, keeps its progress between starts and uninstalls cleanly."

"$here/check-deb.sh" "$(grep -- '_amd64\.deb$' "$work/packages")"
"$here/check-windows.sh" "$(grep -- '-win-x64\.zip$' "$work/packages")"
"$here/check-macos.sh" $(grep -- '-osx-[a-z0-9]*\.zip$' "$work/packages")

echo "Release check passed: $(wc -l <"$work/packages") packages built; the Linux archive, the Debian package and the Windows build (under Wine) start and draw."
