#!/bin/sh
# Builds the Linux release archive: the game published self-contained for linux-x64 (no .NET
# needed on the player's machine, ReadyToRun so it starts quickly), with its desktop entry, its
# icons, AppStream metadata and the installer. Usage: release/build.sh [OUTPUT_DIR]
# (default release/out). Prints the archive's path last.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
root=$(dirname "$here")
out=$(mkdir -p "${1:-$here/out}" && cd "${1:-$here/out}" && pwd)
rid=linux-x64
app_id=games.curbside.Curbside
version=$(dotnet msbuild "$root/src/Curbside.Desktop/Curbside.Desktop.csproj" -getProperty:Version)
name="curbside-$version-$rid"
stage="$out/stage"
package="$stage/$name"

rm -rf "$stage"
mkdir -p "$package/share/applications" "$package/share/metainfo"

dotnet publish "$root/src/Curbside.Desktop/Curbside.Desktop.csproj" \
    -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false \
    -o "$package/lib/curbside" >&2

# The icons are drawn by the game itself, so they always match the one in its window.
"$package/lib/curbside/curbside" --write-icons "$package/share/icons" >/dev/null
cp "$here/$app_id.desktop" "$package/share/applications/"
sed -e "s|@VERSION@|$version|" -e "s|@DATE@|$(date -u +%Y-%m-%d)|" \
    "$here/$app_id.metainfo.xml" > "$package/share/metainfo/$app_id.metainfo.xml"
cp "$here/install.sh" "$package/install.sh"
chmod +x "$package/install.sh" "$package/lib/curbside/curbside"

archive="$out/$name.tar.gz"
tar -C "$stage" -czf "$archive" "$name"
rm -rf "$stage"
echo "$archive"
