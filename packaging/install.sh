#!/usr/bin/env bash
# Installs Brain Games where the desktop finds it: the program, a launcher, the menu entry,
# the icons and the software-centre description.
#
#   packaging/install.sh [--user | --prefix DIR] [--from DIST] [--uninstall [--purge]]
#
#   (no option)   system-wide under /usr/local (run as root)
#   --user        for the current user only: ~/.local/bin and ~/.local/share
#   --prefix DIR  under DIR (DIR/bin, DIR/lib/brain-games, DIR/share)
#   --from DIST   a folder made by packaging/publish.sh; without it the game is published first
#   --uninstall   removes what an install put there; the preferences stay
#   --purge       with --uninstall, also removes this user's preferences
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
app_id=app.braingames.BrainGames
icon_sizes=(16 22 24 32 48 64 128 256 512)

usage() { sed -n '5,13p' "$0" | sed 's/^# \{0,1\}//'; }
fail() { echo "install.sh: $*" >&2; exit 2; }

prefix=/usr/local
user_install=false
dist=""
uninstall=false
purge=false
while (($#)); do
  case "$1" in
    --user) user_install=true ;;
    --prefix) (($# > 1)) || fail "--prefix needs a folder"; prefix=$2; shift ;;
    --from) (($# > 1)) || fail "--from needs a folder"; dist=$2; shift ;;
    --uninstall) uninstall=true ;;
    --purge) purge=true ;;
    -h|--help) usage; exit 0 ;;
    *) usage >&2; fail "unknown option $1" ;;
  esac
  shift
done
$purge && ! $uninstall && fail "--purge goes with --uninstall"

# Only absolute XDG values count; a relative one would put files under whatever folder we run in.
absolute_or() { case "${1:-}" in /*) printf '%s' "$1" ;; *) printf '%s' "$2" ;; esac; }

if $user_install; then
  [ -n "${HOME:-}" ] && [[ $HOME == /* ]] || fail "HOME is not an absolute path"
  bindir=$HOME/.local/bin
  libroot=$HOME/.local/lib
  datadir=$(absolute_or "${XDG_DATA_HOME:-}" "$HOME/.local/share")
else
  [[ $prefix == /* ]] || prefix="$(pwd)/$prefix"
  bindir=$prefix/bin
  libroot=$prefix/lib
  datadir=$prefix/share
fi
libdir=$libroot/brain-games
launcher=$bindir/brain-games
desktop_file=$datadir/applications/$app_id.desktop
metainfo_file=$datadir/metainfo/$app_id.metainfo.xml
icon_file() { printf '%s/icons/hicolor/%sx%s/apps/%s.png' "$datadir" "$1" "$1" "$app_id"; }

# The menu entry's Exec line and the launcher hold the path; refuse what would need quoting
# rules that differ between them rather than risk a launcher that runs something else.
case "$libdir$launcher" in
  *[[:space:]\"\'\`\$\\]*) fail "the install folder must not contain spaces, quotes, \$ or backslashes: $prefix" ;;
esac

refresh_desktop() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$datadir/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$datadir/icons/hicolor/index.theme" ] &&
    gtk-update-icon-cache -q -t "$datadir/icons/hicolor" 2>/dev/null || true
}

# Removes a folder only when it is empty, walking up to (not past) the stop folder.
prune_empty() {
  local dir=$1 stop=$2
  while [ "$dir" != "$stop" ] && [ -d "$dir" ] && rmdir "$dir" 2>/dev/null; do dir=$(dirname "$dir"); done
}

remove_installed() {
  if [ -e "$libdir" ]; then
    # Never remove a folder we did not put there.
    [ -f "$libdir/BrainGames" ] || fail "$libdir does not look like an installed Brain Games; leaving it alone"
    rm -rf -- "$libdir"
  fi
  rm -f -- "$launcher" "$desktop_file" "$metainfo_file"
  for size in "${icon_sizes[@]}"; do rm -f -- "$(icon_file "$size")"; prune_empty "$(dirname "$(icon_file "$size")")" "$datadir"; done
  prune_empty "$libroot" "$(dirname "$libroot")"
  prune_empty "$bindir" "$(dirname "$bindir")"
}

# The desktop's caches are rebuilt after every change; in a folder left with no menu entries
# the cache describes nothing, so it goes with the entries.
prune_data() {
  local applications
  applications=$(dirname "$desktop_file")
  if [ -d "$applications" ] && ! compgen -G "$applications/*.desktop" >/dev/null; then rm -f -- "$applications/mimeinfo.cache"; fi
  prune_empty "$applications" "$(dirname "$datadir")"
  prune_empty "$(dirname "$metainfo_file")" "$(dirname "$datadir")"
  prune_empty "$datadir/icons/hicolor" "$(dirname "$datadir")"
}

if $uninstall; then
  remove_installed
  refresh_desktop
  prune_data
  if $purge; then
    config=$(absolute_or "${XDG_CONFIG_HOME:-}" "${HOME:-/nonexistent}/.config")
    rm -rf -- "$config/brain-games"
    echo "removed Brain Games and the preferences in $config/brain-games"
  else
    echo "removed Brain Games; the preferences stay (--purge removes them too)"
  fi
  exit 0
fi

if [ -z "$dist" ]; then
  dist=$(mktemp -d)
  trap 'rm -rf -- "$dist"' EXIT
  bash "$here/publish.sh" "$dist"
fi
[ -x "$dist/app/BrainGames" ] || fail "$dist has no published game (run packaging/publish.sh first)"

remove_installed
mkdir -p "$libroot" "$bindir" "$(dirname "$desktop_file")" "$(dirname "$metainfo_file")"
cp -R -- "$dist/app" "$libdir"

printf '#!/bin/sh\nexec %s "$@"\n' "$libdir/BrainGames" > "$launcher"
chmod 755 "$launcher"

sed "s|@LAUNCHER@|$launcher|g" "$here/$app_id.desktop" > "$desktop_file"
cp -- "$here/$app_id.metainfo.xml" "$metainfo_file"
chmod 644 "$desktop_file" "$metainfo_file"
for size in "${icon_sizes[@]}"; do
  install -D -m 644 "$dist/icons/${size}x${size}.png" "$(icon_file "$size")"
done
refresh_desktop
echo "installed Brain Games: $launcher (menu entry $desktop_file)"
