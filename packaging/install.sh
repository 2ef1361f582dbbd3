#!/usr/bin/env bash
# Installs Brain Games where the desktop finds it: the program, a launcher, the menu entry,
# the icons and the software-centre description.
#
#   packaging/install.sh [--user | --prefix DIR] [--from DIST] [--force] [--uninstall [--purge]]
#
#   (no option)   system-wide under /usr/local (run as root)
#   --user        for the current user only: ~/.local/bin and ~/.local/share
#   --prefix DIR  under DIR (DIR/bin, DIR/lib/brain-games, DIR/share)
#   --from DIST   a folder made by packaging/publish.sh; without it the game is published first
#   --force       install even where the folder, or one it writes into, is a link to elsewhere
#   --uninstall   removes exactly what the install put there; the preferences stay
#   --purge       with --uninstall, also removes this user's preferences
set -euo pipefail
export LC_ALL=C
here=$(cd "$(dirname "$0")" && pwd)
app_id=app.braingames.BrainGames
icon_sizes=(16 22 24 32 48 64 128 256 512)
manifest_name=installed-files.txt

usage() { sed -n '5,14p' "$0" | sed 's/^# \{0,1\}//'; }
fail() { echo "install.sh: $*" >&2; exit 2; }
shown() { printf '%q' "$1"; }

prefix=/usr/local
user_install=false
dist=""
uninstall=false
purge=false
force=false
while (($#)); do
  case "$1" in
    --user) user_install=true ;;
    --prefix) (($# > 1)) || fail "--prefix needs a folder"; prefix=$2; shift ;;
    --from) (($# > 1)) || fail "--from needs a folder"; dist=$2; shift ;;
    --force) force=true ;;
    --uninstall) uninstall=true ;;
    --purge) purge=true ;;
    -h|--help) usage; exit 0 ;;
    *) usage >&2; fail "unknown option $(shown "$1")" ;;
  esac
  shift
done
$purge && ! $uninstall && fail "--purge goes with --uninstall"

# The launcher, the menu entry's Exec line and the manifest hold the paths as they are, and each
# reads other characters its own way (a shell, the desktop's field codes, a list of lines): only
# an absolute path of letters, digits, / . _ - and + is taken, and nothing else is touched first.
safe_path() { [[ -n $1 && $1 == /* && $1 != *[!A-Za-z0-9/._+-]* ]]; }
trimmed() { local p=$1; while [[ $p == */ && $p != / ]]; do p=${p%/}; done; printf '%s' "$p"; }

# Only absolute XDG values count; a relative one would put files under whatever folder we run in.
absolute_or() { case "${1:-}" in /*) printf '%s' "$1" ;; *) printf '%s' "$2" ;; esac; }

if $user_install; then
  [ -n "${HOME:-}" ] && [[ $HOME == /* ]] || fail "HOME is not an absolute path"
  root=$(trimmed "$HOME/.local")
  datadir=$(trimmed "$(absolute_or "${XDG_DATA_HOME:-}" "$root/share")")
else
  safe_path "$prefix" || fail "refusing the prefix $(shown "$prefix"): it must be an absolute folder of letters, digits, /, ., _, - and + only"
  root=$(trimmed "$prefix")
  datadir=$root/share
fi
for path in "$root" "$datadir"; do
  safe_path "$path" || fail "refusing to install into $(shown "$path"): the folder must be an absolute path of letters, digits, /, ., _, - and + only"
done
bindir=$root/bin
libroot=$root/lib
libdir=$libroot/brain-games
manifest=$libdir/$manifest_name
launcher=$bindir/brain-games
desktop_file=$datadir/applications/$app_id.desktop
metainfo_file=$datadir/metainfo/$app_id.metainfo.xml
icon_file() { printf '%s/icons/hicolor/%sx%s/apps/%s.png' "$datadir" "$1" "$1" "$app_id"; }
# The data folder's own root: the prefix, unless XDG_DATA_HOME puts it elsewhere.
case "$datadir/" in "$root"/*) dataroot=$root ;; *) dataroot=$datadir ;; esac

# Whether a path lies in one of the folders this install owns; a manifest naming anything else is not ours.
ours() { case "$1" in "$root"/*|"$datadir"/*) return 0 ;; *) return 1 ;; esac; }
# A folder may also be the install's own folder, or one above it that the install had to make.
ours_dir() { ours "$1" || case "$root/" in "$1"/*) return 0 ;; *) case "$datadir/" in "$1"/*) return 0 ;; *) return 1 ;; esac ;; esac; }

refresh_desktop() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$datadir/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$datadir/icons/hicolor/index.theme" ] &&
    gtk-update-icon-cache -q -t "$datadir/icons/hicolor" 2>/dev/null || true
}

# Removes what the manifest lists: each file only while it is still the one installed (same
# size, same hash), each folder only when the install made it and it is empty now. A file that
# was changed is kept and named. Returns 1 when anything was kept.
remove_installed() {
  [ -f "$manifest" ] && [ ! -L "$manifest" ] || return 2
  local kind a b path dirs=() kept=() i
  while read -r kind a b path; do
    case "$kind" in
      dir) ours_dir "$a" && dirs+=("$a") ;;
      file)
        ours "$path" || continue
        if [ -f "$path" ] && [ ! -L "$path" ] && [ "$(stat -c %s -- "$path")" = "$a" ] &&
           [ "$(sha256sum < "$path" | cut -d' ' -f1)" = "$b" ]; then
          rm -f -- "$path"
        elif [ -e "$path" ] || [ -L "$path" ]; then
          kept+=("$path")
        fi ;;
    esac
  done < "$manifest"
  rm -f -- "$manifest"
  refresh_desktop
  # The desktop's cache of a folder left with no menu entries describes nothing, so it goes with the entries.
  local applications=$datadir/applications
  if [ -d "$applications" ] && ! compgen -G "$applications/*.desktop" >/dev/null; then rm -f -- "$applications/mimeinfo.cache"; fi
  for ((i = ${#dirs[@]} - 1; i >= 0; i--)); do rmdir -- "${dirs[i]}" 2>/dev/null || true; done
  for path in "${kept[@]}"; do echo "install.sh: kept $path: it was changed since it was installed" >&2; done
  ((${#kept[@]} == 0))
}

if $uninstall; then
  status=0
  remove_installed || status=$?
  ((status == 2)) && fail "no record of an install at $libdir ($manifest is missing), so nothing was removed"
  if $purge; then
    config=$(absolute_or "${XDG_CONFIG_HOME:-}" "${HOME:-/nonexistent}/.config")
    rm -rf -- "$config/brain-games"
    echo "removed Brain Games and the preferences in $config/brain-games"
  else
    echo "removed Brain Games; the preferences stay (--purge removes them too)"
  fi
  exit "$status"
fi

# Every folder the install writes into, whose links are looked at before anything is written.
target_dirs=("$bindir" "$libdir" "$datadir/applications" "$datadir/metainfo")
for size in "${icon_sizes[@]}"; do target_dirs+=("$(dirname "$(icon_file "$size")")"); done

# A folder on the way that is a link to somewhere outside the install's own folder (or the
# folder itself, being a link) would put the game's files there; it may be meant, so --force lets it be.
link_problem() {
  local top=$1 dir=$2 real_top path part target
  if [ -L "$top" ]; then printf '%s is a symbolic link (to %s)' "$top" "$(readlink -- "$top")"; return 0; fi
  real_top=$(readlink -f -- "$top" 2>/dev/null || printf '%s' "$top")
  path=$top
  IFS=/ read -ra parts <<< "${dir#"$top"}"
  for part in "${parts[@]}"; do
    [ -n "$part" ] || continue
    path=$path/$part
    [ -L "$path" ] || continue
    target=$(readlink -f -- "$path" 2>/dev/null || true)
    case "$target/" in "$real_top"/*) ;; *) printf '%s is a symbolic link to %s, outside %s' "$path" "${target:-nothing}" "$top"; return 0 ;; esac
  done
  return 1
}
told=""
for dir in "${target_dirs[@]}"; do
  case "$dir/" in "$root"/*) top=$root ;; *) top=$dataroot ;; esac
  if problem=$(link_problem "$top" "$dir"); then
    $force || fail "$problem; give --force to install there all the same"
    case "$told" in *"[$problem]"*) continue ;; esac
    told="$told[$problem]"
    echo "install.sh: warning: $problem; installing there as --force asks" >&2
  fi
done

# Everything written is noted as it is written, so that a failure or an interruption part way
# takes back exactly that, and the manifest at the end lists it for the uninstall.
made_dirs=()
made_files=()
pending=""
writing=false
cleanup_dist=""
roll_back() {
  local i
  [ -z "$pending" ] || rm -f -- "$pending"
  for ((i = ${#made_files[@]} - 1; i >= 0; i--)); do rm -f -- "${made_files[i]}"; done
  for ((i = ${#made_dirs[@]} - 1; i >= 0; i--)); do rmdir -- "${made_dirs[i]}" 2>/dev/null || true; done
  echo "install.sh: the install did not finish; everything it had written is removed again" >&2
}
on_exit() {
  if $writing; then roll_back; fi
  [ -z "$cleanup_dist" ] || rm -rf -- "$cleanup_dist"
}
trap on_exit EXIT
trap 'exit 130' INT TERM HUP
if [ -z "$dist" ]; then
  dist=$(mktemp -d)
  cleanup_dist=$dist
  bash "$here/publish.sh" "$dist"
fi
[ -x "$dist/app/BrainGames" ] || fail "$dist has no published game (run packaging/publish.sh first)"
if problem=$(find "$dist/app" -mindepth 1 \( ! -type f ! -type d -o -name '*[!A-Za-z0-9._+-]*' \) -print -quit) && [ -n "$problem" ]; then
  fail "$(shown "$problem") in $dist is not a plain file or folder of a safe name; publish again"
fi

# What an earlier install put here goes first; anything else already where a file would go is
# someone else's, and the install stops before it is written over.
if [ -f "$manifest" ]; then
  remove_installed || fail "the earlier install could not be removed whole, so nothing new is installed"
elif [ -e "$libdir" ] || [ -L "$libdir" ]; then
  fail "$libdir is there but holds no record of an install, so it is left alone; move it away or choose another prefix"
fi
for path in "$launcher" "$desktop_file" "$metainfo_file" $(for size in "${icon_sizes[@]}"; do icon_file "$size"; echo; done); do
  if [ -e "$path" ] || [ -L "$path" ]; then fail "$path is already there and was not put there by this installer; move it away first"; fi
done

make_dirs() {
  local dir=$1 missing=()
  while [ ! -d "$dir" ]; do missing=("$dir" "${missing[@]}"); dir=$(dirname "$dir"); done
  for dir in "${missing[@]}"; do mkdir -- "$dir"; made_dirs+=("$dir"); done
}

# Writes a file whole under a temporary name beside it and renames it into place, so a link
# planted at the name is replaced, never written through.
put_file() {
  local source=$1 target=$2 mode=$3
  make_dirs "$(dirname "$target")"
  pending=$(mktemp -- "$(dirname "$target")/.install.XXXXXXXX")
  cat -- "$source" > "$pending"
  chmod "$mode" -- "$pending"
  mv -f -- "$pending" "$target"
  made_files+=("$target")
  pending=""
}

writing=true
make_dirs "$libdir"
while IFS= read -r -d '' dir; do make_dirs "$libdir/${dir#"$dist/app/"}"; done < <(find "$dist/app" -mindepth 1 -type d -print0)
while IFS= read -r -d '' file; do
  mode=644; [ -x "$file" ] && mode=755
  put_file "$file" "$libdir/${file#"$dist/app/"}" "$mode"
done < <(find "$dist/app" -type f -print0)

put_file <(printf '#!/bin/sh\nexec %s "$@"\n' "$libdir/BrainGames") "$launcher" 755
put_file <(sed "s|@LAUNCHER@|$launcher|g" "$here/$app_id.desktop") "$desktop_file" 644
put_file "$here/$app_id.metainfo.xml" "$metainfo_file" 644
for size in "${icon_sizes[@]}"; do put_file "$dist/icons/${size}x${size}.png" "$(icon_file "$size")" 644; done

pending=$libdir/.$manifest_name.part
{
  for dir in "${made_dirs[@]}"; do printf 'dir %s\n' "$dir"; done
  for file in "${made_files[@]}"; do printf 'file %s %s %s\n' "$(stat -c %s -- "$file")" "$(sha256sum < "$file" | cut -d' ' -f1)" "$file"; done
} > "$pending"
mv -f -- "$pending" "$manifest"
pending=""
writing=false
refresh_desktop
echo "installed Brain Games: $launcher (menu entry $desktop_file)"
