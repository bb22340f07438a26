#!/bin/sh
# Builds a macOS package for one processor (osx-arm64 or osx-x64): a Curbside.app bundle with its
# Info.plist and the icon as .icns (from the game's own PNGs), zipped with a README. The bundle is
# not signed or notarised, and has not been started on a Mac here.
# Prints the zip's path. Usage: release/macos.sh RID VERSION HICOLOR_ICON_DIR OUTPUT_DIR STAGE_DIR
set -eu

here=$(cd "$(dirname "$0")" && pwd)
rid=$1 version=$2 icons=$3 out=$4 stage=$5
name="curbside-$version-$rid"
package="$stage/$name"
contents="$package/Curbside.app/Contents"

rm -rf "$package"
mkdir -p "$contents/MacOS" "$contents/Resources"
"$here/publish.sh" "$rid" "$contents/MacOS"
chmod +x "$contents/MacOS/curbside"
png2icns "$contents/Resources/curbside.icns" "$icons/16x16/apps/curbside.png" "$icons/32x32/apps/curbside.png" \
    "$icons/48x48/apps/curbside.png" "$icons/128x128/apps/curbside.png" "$icons/256x256/apps/curbside.png" \
    "$icons/512x512/apps/curbside.png" >/dev/null
sed "s|@VERSION@|$version|g" "$here/macos/Info.plist" > "$contents/Info.plist"
printf 'APPL????' > "$contents/PkgInfo"
sed "s|@VERSION@|$version|" "$here/macos/README.txt" > "$package/README.txt"

zip="$out/$name.zip"
rm -f "$zip"
# -y keeps links as links; zip keeps the execute bits, which the bundle's program needs.
(cd "$stage" && zip -qry -9 "$zip" "$name")
echo "$zip"
