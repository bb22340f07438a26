#!/bin/sh
# Builds the Windows package: the game published for win-x64 with the icon (an .ico assembled from
# the game's own PNGs) embedded in curbside.exe, and a README, zipped in one folder.
# Prints the zip's path. Usage: release/windows.sh VERSION HICOLOR_ICON_DIR OUTPUT_DIR STAGE_DIR
set -eu

here=$(cd "$(dirname "$0")" && pwd)
version=$1 icons=$2 out=$3 stage=$4
name="curbside-$version-win-x64"
package="$stage/$name"

rm -rf "$package"
mkdir -p "$package"
ico="$stage/curbside.ico"
# The largest size is kept as PNG inside the .ico, as Windows' own icons have it.
icotool -c -o "$ico" "$icons/16x16/apps/curbside.png" "$icons/24x24/apps/curbside.png" \
    "$icons/32x32/apps/curbside.png" "$icons/48x48/apps/curbside.png" "$icons/64x64/apps/curbside.png" \
    "$icons/128x128/apps/curbside.png" --raw="$icons/256x256/apps/curbside.png"
"$here/publish.sh" win-x64 "$package" "-p:ApplicationIcon=$ico"
sed "s|@VERSION@|$version|" "$here/windows/README.txt" | sed 's/$/\r/' > "$package/README.txt"

zip="$out/$name.zip"
rm -f "$zip"
(cd "$stage" && zip -qr -9 "$zip" "$name")
echo "$zip"
