#!/bin/sh
# Lays the unpacked Linux release out as a Debian package: the game under /usr/lib/curbside, the
# command /usr/bin/curbside, the desktop entry, icons and AppStream metadata under /usr/share.
# Prints the package's path. Usage: release/deb.sh LINUX_RELEASE_DIR VERSION OUTPUT_DIR
set -eu

here=$(cd "$(dirname "$0")" && pwd)
release=$1 version=$2 out=$3
app_id=games.curbside.Curbside
root="$out/deb-root"

rm -rf "$root"
mkdir -p "$root/DEBIAN" "$root/usr/lib" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/doc/curbside"
cp -R "$release/lib/curbside" "$root/usr/lib/curbside"
ln -s ../lib/curbside/curbside "$root/usr/bin/curbside"
cp -R "$release/share/icons" "$release/share/metainfo" "$root/usr/share/"
# /usr/bin is on every PATH, so the entry names the command alone.
sed 's|^Exec=@EXEC@$|Exec=curbside|' "$here/$app_id.desktop" > "$root/usr/share/applications/$app_id.desktop"
# Debian ships libraries without their symbol tables; the runtime's own come that way already.
strip --strip-unneeded --remove-section=.comment --remove-section=.note "$root/usr/lib/curbside/libraylib.so" "$root/usr/lib/curbside/libe_sqlite3.so"
cp "$here/debian/copyright" "$root/usr/share/doc/curbside/copyright"
mkdir -p "$root/usr/share/lintian/overrides"
cp "$here/debian/lintian-overrides" "$root/usr/share/lintian/overrides/curbside"
sed -e "s|@VERSION@|$version|" -e "s|@DATE@|$(date -u -R)|" "$here/debian/changelog" |
    gzip -9n > "$root/usr/share/doc/curbside/changelog.gz"

find "$root/usr" -type d -exec chmod 755 {} +
find "$root/usr" -type f -exec chmod 644 {} +
chmod 755 "$root/usr/lib/curbside/curbside"
size=$(du -sk "$root/usr" | cut -f1)
sed -e "s|@VERSION@|$version|" -e "s|@SIZE@|$size|" "$here/debian/control" > "$root/DEBIAN/control"

deb="$out/curbside_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >&2
rm -rf "$root"
echo "$deb"
