#!/bin/sh
# Builds the release packages, each from the game published by publish.sh (self-contained, so no
# .NET is needed on the player's machine, and trimmed; Linux native, the others ReadyToRun):
#   curbside-<version>-linux-x64.tar.gz    the game, desktop entry, icons, AppStream metadata, installer
#   curbside_<version>_amd64.deb           the same laid out for Debian and its family (deb.sh)
#   curbside-<version>-win-x64.zip         the game with its icon in the .exe, and a README (windows.sh)
#   curbside-<version>-osx-{arm64,x64}.zip a Curbside.app bundle each, unsigned (macos.sh)
# Needs dpkg-deb, strip, zip, icotool (icoutils) and png2icns (icnsutils), and clang and zlib1g-dev
# for the native build; as root, missing ones are installed. Usage: release/build.sh [OUTPUT_DIR] (default release/out). Prints the packages' paths
# last, one a line.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
root=$(dirname "$here")
out=$(mkdir -p "${1:-$here/out}" && cd "${1:-$here/out}" && pwd)
app_id=games.curbside.Curbside
version=$(dotnet msbuild "$root/src/Curbside.Desktop/Curbside.Desktop.csproj" -getProperty:Version)
stage="$out/stage"

"$here/tools.sh" dpkg-deb:dpkg strip:binutils zip:zip icotool:icoutils png2icns:icnsutils >&2

rm -rf "$stage"
linux="$stage/curbside-$version-linux-x64"
mkdir -p "$linux/share/applications" "$linux/share/metainfo"
"$here/publish.sh" linux-x64 "$linux/lib/curbside"
chmod +x "$linux/lib/curbside/curbside"
# The icons are drawn by the game itself, so they always match the one in its window.
"$linux/lib/curbside/curbside" --write-icons "$linux/share/icons" >/dev/null
cp "$here/$app_id.desktop" "$linux/share/applications/"
sed -e "s|@VERSION@|$version|" -e "s|@DATE@|$(date -u +%Y-%m-%d)|" \
    "$here/$app_id.metainfo.xml" > "$linux/share/metainfo/$app_id.metainfo.xml"
cp "$here/install.sh" "$linux/install.sh"
chmod +x "$linux/install.sh"
archive="$out/curbside-$version-linux-x64.tar.gz"
tar -C "$stage" -czf "$archive" "curbside-$version-linux-x64"

deb=$("$here/deb.sh" "$linux" "$version" "$out")
icons="$linux/share/icons/hicolor"
windows=$("$here/windows.sh" "$version" "$icons" "$out" "$stage")
arm=$("$here/macos.sh" osx-arm64 "$version" "$icons" "$out" "$stage")
intel=$("$here/macos.sh" osx-x64 "$version" "$icons" "$out" "$stage")

rm -rf "$stage"
printf '%s\n' "$archive" "$deb" "$windows" "$arm" "$intel"
