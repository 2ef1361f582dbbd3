#!/usr/bin/env bash
# Makes the Debian package for Debian and Ubuntu users: the self-contained game under
# /usr/lib/brain-games, the command brain-games (in /usr/games), the menu entry, the icons,
# the software-centre description, a manual page and the copyright file.
#   packaging/deb.sh [--from DIST] [OUTPUT-FOLDER]
#   --from DIST    a folder made by packaging/publish.sh linux-x64; without it the game is published first
# OUTPUT-FOLDER defaults to packaging/dist; the package is brain-games_VERSION_amd64.deb in it.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
top=$(cd "$here/.." && pwd)
app_id=app.braingames.BrainGames

fail() { echo "deb.sh: $*" >&2; exit 2; }
dist=""
out="$here/dist"
while (($#)); do
  case "$1" in
    --from) (($# > 1)) || fail "--from needs a folder"; dist=$2; shift ;;
    -h|--help) sed -n '2,7p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    -*) fail "unknown option $1" ;;
    *) out=$1 ;;
  esac
  shift
done
command -v dpkg-deb >/dev/null || fail "needs dpkg-deb (Debian: apt-get install dpkg)"
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$top/Directory.Build.props")

work=$(mktemp -d)
trap 'rm -rf -- "$work"' EXIT
if [ -z "$dist" ]; then
  dist=$work/dist
  bash "$here/publish.sh" linux-x64 "$dist" >/dev/null
fi
[ -x "$dist/app/BrainGames" ] || fail "$dist has no published game (run packaging/publish.sh first)"

root=$work/root
lib=$root/usr/lib/brain-games
share=$root/usr/share
doc=$share/doc/brain-games
mkdir -p "$root/DEBIAN" "$root/usr/games" "$root/usr/lib" "$share/applications" "$share/metainfo" "$share/man/man6" "$doc"
cp -R -- "$dist/app" "$lib"
# Only for the system tracer, which the runtime looks for and does without; it would need a library Debian does not install.
rm -f -- "$lib/libcoreclrtraceptprovider.so"
# Debian keeps games' commands in /usr/games, which is on every user's path.
ln -s ../lib/brain-games/BrainGames "$root/usr/games/brain-games"
# The window library comes with its symbols; the package needs none of them.
strip --strip-unneeded "$lib/libraylib.so"

sed "s|@LAUNCHER@|/usr/games/brain-games|g" "$here/$app_id.desktop" > "$share/applications/$app_id.desktop"
cp -- "$here/$app_id.metainfo.xml" "$share/metainfo/$app_id.metainfo.xml"
for png in "$dist"/icons/*x*.png; do
  size=$(basename "$png" .png)
  install -D -m 644 "$png" "$share/icons/hicolor/$size/apps/$app_id.png"
done
sed "s/@VERSION@/$version/" "$here/debian/brain-games.6" | gzip -9n > "$share/man/man6/brain-games.6.gz"
cp -- "$here/debian/copyright" "$doc/copyright"
printf 'brain-games (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- Brain Games <support@example.com>  %s\n' \
  "$version" "$version" "$(date -R -u -d "@${SOURCE_DATE_EPOCH:-$(git -C "$top" log -1 --format=%ct 2>/dev/null || date +%s)}")" |
  gzip -9n > "$doc/changelog.gz"
install -D -m 644 "$here/debian/lintian-overrides" "$share/lintian/overrides/brain-games"

# Plain permissions whatever the umask was: programs 755, everything else 644.
find "$root" -type d -exec chmod 755 {} +
find "$root" -type f -exec chmod 644 {} +
chmod 755 "$lib/BrainGames" "$lib/createdump"

size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size/" "$here/debian/control" > "$root/DEBIAN/control"

mkdir -p "$out"
package=$(cd "$out" && pwd)/brain-games_${version}_amd64.deb
dpkg-deb --root-owner-group -Zxz --build "$root" "$package" >/dev/null
echo "built $package ($(du -sh "$package" | cut -f1))"
