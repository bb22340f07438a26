#!/bin/sh
# Looks inside the macOS packages, which cannot be started here: each holds a Curbside.app with an
# Info.plist naming the bundle's program, which is there and executable, and the icon as .icns.
# Usage: release/check-macos.sh PACKAGE.zip...
set -eu

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for zip in "$@"; do
    rm -rf "$work/app"
    unzip -q "$zip" -d "$work/app"
    contents=$(find "$work/app" -maxdepth 3 -type d -path '*/Curbside.app/Contents')
    [ -n "$contents" ] || { echo "$(basename "$zip") holds no Curbside.app." >&2; exit 1; }
    program=$(sed -n '/<key>CFBundleExecutable<\/key>/{n;s/.*<string>\(.*\)<\/string>.*/\1/p;}' "$contents/Info.plist")
    [ -n "$program" ] && [ -x "$contents/MacOS/$program" ] || { echo "$(basename "$zip"): the bundle's program '$program' is not there or not executable." >&2; exit 1; }
    [ -s "$contents/MacOS/libraylib.dylib" ] || { echo "$(basename "$zip"): the bundle has no window library." >&2; exit 1; }
    head -c 4 "$contents/Resources/curbside.icns" | grep -q icns || { echo "$(basename "$zip"): the bundle's icon is not an .icns file." >&2; exit 1; }
done
echo "macOS check passed: $# app bundles hold their program, window library and icon (not started: no Mac here)."
