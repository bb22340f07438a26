#!/bin/sh
# Checks the Windows package under Wine, in a fresh Wine folder: curbside.exe --version, a start
# without a display that says so and exits 1, a first start under Xvfb to a screenshot of parking
# level 1 that is not blank, and a second start that loads the first one's progress from
# %APPDATA%\Curbside. As root, Wine (Debian's wine64) is installed when missing; without it the
# check says so and fails. WINDOWS_SHOT=FILE keeps the first start's screenshot.
# Usage: release/check-windows.sh PACKAGE.zip
set -eu

here=$(cd "$(dirname "$0")" && pwd)
zip=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
work=$(mktemp -d)
trap 'WINEPREFIX="$work/wine" wineserver -k 2>/dev/null || true; rm -rf "$work"' EXIT
version=$(basename "$zip" .zip | sed 's/^curbside-//; s/-win-x64$//')

"$here/tools.sh" "wine:wine64 wine" unzip:unzip python3:python3 >"$work/tools.log" 2>&1 || true
command -v wine >/dev/null 2>&1 || { cat "$work/tools.log" >&2; echo "Wine is missing and could not be installed (apt-get install wine64): the Windows build cannot be checked." >&2; exit 1; }

unzip -q "$zip" -d "$work"
exe="$work/curbside-$version-win-x64/curbside.exe"
[ -f "$exe" ] || { echo "The Windows package has no curbside-$version-win-x64/curbside.exe." >&2; exit 1; }
export WINEPREFIX="$work/wine" WINEDEBUG=-all
# Wine cannot map the runtime's code pages both writable and executable, as W^X wants.
export DOTNET_EnableWriteXorExecute=0
wineboot --init >"$work/wineboot.log" 2>&1 || { cat "$work/wineboot.log" >&2; echo "Wine could not set up its folder." >&2; exit 1; }

said=$(timeout 120 wine "$exe" --version 2>"$work/version.log") || { cat "$work/version.log" >&2; echo "curbside.exe --version failed under Wine." >&2; exit 1; }
# Wine's server outlives a run by a few seconds, with the display of that run: each start needs its own.
wineserver -w

# Without a display the window cannot open: that is said, with exit 1, and nothing crashes.
status=0
env -u DISPLAY timeout 120 wine "$exe" --verbose --level 1 >"$work/nodisplay.log" 2>&1 || status=$?
wineserver -w
[ "$status" -eq 1 ] && grep -q '^\[error\] The window could not be opened: ' "$work/nodisplay.log" \
    || { cat "$work/nodisplay.log" >&2; echo "Without a display curbside.exe exited with $status instead of saying the window could not open." >&2; exit 1; }
case "$said" in
    "$version"*) ;;
    *) echo "curbside.exe --version said '$said', not $version." >&2; exit 1 ;;
esac

# start NAME: one run of parking level 1 under Xvfb, with a screenshot after a few seconds. The
# screen is larger than the window so Wine's window frame does not push it off the top.
start() {
    timeout 180 xvfb-run -a -s "-screen 0 1600x900x24" \
        wine "$exe" --verbose --level 1 --size 1280x720 --screenshot "Z:$work/$1.png" --after 3 >"$work/$1.log" 2>&1 \
        || { cat "$work/$1.log" >&2; echo "curbside.exe ($1 start) failed under Wine." >&2; exit 1; }
    wineserver -w
    "$here/not-blank.py" "$work/$1.png" || { cat "$work/$1.log" >&2; exit 1; }
}
start first
grep -q 'progress: no saved progress yet at C:\\users\\.*\\AppData\\Roaming\\Curbside\\progress.db' "$work/first.log" \
    || { cat "$work/first.log" >&2; echo "The first start did not begin with fresh progress in %APPDATA%\\Curbside." >&2; exit 1; }
start second
grep -q 'progress: loaded [1-9][0-9]* entries from C:\\users\\.*\\AppData\\Roaming\\Curbside\\progress.db' "$work/second.log" \
    || { cat "$work/second.log" >&2; echo "The second start did not find the first start's progress." >&2; exit 1; }
[ -z "${WINDOWS_SHOT:-}" ] || cp "$work/first.png" "$WINDOWS_SHOT"

echo "Windows check passed: $(basename "$zip") under Wine prints its version, draws parking level 1 and keeps its progress between starts."
