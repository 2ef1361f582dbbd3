#!/usr/bin/env bash
# Proves the installable game end to end: publish, install into a temporary prefix, validate
# the menu entry and the software-centre file, start the installed launcher (with the SDK
# hidden where the machine allows it) and see the start screen, then uninstall and find
# nothing left but the preferences. Needs a display (run it under xvfb-run).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
app_id=app.braingames.BrainGames

work=$(mktemp -d)
trap 'rm -rf -- "$work"' EXIT
prefix=$work/prefix
export XDG_CONFIG_HOME=$work/config
preferences=$XDG_CONFIG_HOME/brain-games/preferences.json

step() { printf 'packaging: %s\n' "$*"; }
fail() { printf 'packaging: FAILED: %s\n' "$*" >&2; exit 1; }

step "publish"
bash "$here/publish.sh" "$work/dist"

step "install into $prefix"
bash "$here/install.sh" --prefix "$prefix" --from "$work/dist"
desktop=$prefix/share/applications/$app_id.desktop
metainfo=$prefix/share/metainfo/$app_id.metainfo.xml
for size in 16 22 24 32 48 64 128 256 512; do
  icon=$prefix/share/icons/hicolor/${size}x${size}/apps/$app_id.png
  [ -s "$icon" ] || fail "no ${size}x${size} icon"
  file "$icon" 2>/dev/null | grep -q "$size x $size" || { command -v file >/dev/null && fail "$icon is not ${size}x${size}"; }
done

step "validate the menu entry and the metainfo"
desktop-file-validate "$desktop"
appstreamcli validate --no-net "$metainfo"

step "start the installed launcher"
launcher=$prefix/bin/brain-games
run_launcher() { "$launcher" --trace --quit-after 6; }
log=$work/run.log
# A mount namespace with the SDK's folder covered proves the copy needs no SDK; where the
# machine refuses one (no privilege), the launcher still runs, with the SDK merely unused.
sdk=$(dirname "$(readlink -f "$(command -v dotnet 2>/dev/null || echo /nonexistent)")")
if [ -d "$sdk" ] && unshare --mount true 2>/dev/null; then
  step "with $sdk hidden"
  unshare --mount bash -c 'mount -t tmpfs none "$1" && shift && exec "$@" --trace --quit-after 6' _ "$sdk" "$launcher" > "$log" 2>&1 ||
    { cat "$log"; fail "the installed game did not exit cleanly"; }
else
  step "the SDK cannot be hidden here; running as it is"
  run_launcher > "$log" 2>&1 || { cat "$log"; fail "the installed game did not exit cleanly"; }
fi
grep -qx 'scene: StartScene' "$log" || { cat "$log"; fail "no 'scene: StartScene' line"; }
grep -qx 'quit' "$log" || { cat "$log"; fail "no 'quit' line"; }
[ -f "$preferences" ] || fail "the game kept no preferences at $preferences"

step "uninstall keeps the preferences"
bash "$here/install.sh" --prefix "$prefix" --uninstall
left=$(find "$prefix" -mindepth 1 2>/dev/null || true)
[ -z "$left" ] || fail "left behind after uninstall: $left"
[ -f "$preferences" ] || fail "uninstall removed the preferences"

step "uninstall --purge removes them too"
bash "$here/install.sh" --prefix "$prefix" --from "$work/dist" >/dev/null
bash "$here/install.sh" --prefix "$prefix" --uninstall --purge
[ ! -e "$XDG_CONFIG_HOME/brain-games" ] || fail "--purge left the preferences"
[ -z "$(find "$prefix" -mindepth 1 2>/dev/null || true)" ] || fail "left behind after the second uninstall"

step "all good"
