#!/usr/bin/env bash
# Proves from Linux what parents on other systems get: publishes the Windows and both macOS
# builds, checks their packages and plays the Windows build under Wine (the tests in
# tests/BrainGames.BuildTests), lets the window monkey play the Windows build for a minute, and
# makes the Debian package, checks it with lintian, installs it with apt, starts the installed
# game and removes it again. Needs a display (run it under xvfb-run), Wine, zip, lintian, and
# root or sudo for apt.
#   packaging/check-systems.sh [MONKEY-SECONDS]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
top=$(cd "$here/.." && pwd)
monkey_seconds=${1:-60}

step() { printf 'systems: %s\n' "$*"; }
fail() { printf 'systems: FAILED: %s\n' "$*" >&2; exit 1; }
as_root=()
[ "$(id -u)" -eq 0 ] || as_root=(sudo)
dpkg-query -W -f='${Status}' brain-games 2>/dev/null | grep -q "install ok installed" &&
  fail "a Brain Games package is installed here; this check installs and removes one, so remove it first"

work=$(mktemp -d)
trap 'rm -rf -- "$work"' EXIT
builds=$work/builds

for target in win-x64 osx-x64 osx-arm64; do
  step "publish $target"
  bash "$here/publish.sh" "$target" "$builds/$target"
done

step "the packages' layout, and the Windows build played under Wine"
BRAIN_GAMES_BUILDS=$builds dotnet test "$top/tests/BrainGames.BuildTests" --nologo

step "the window monkey on the Windows build"
export WINEPREFIX=$work/wine
wine=$(command -v wine64 || command -v wine || echo /usr/lib/wine/wine64)
# A fresh Windows sets itself up on its first start; done here, it does not eat into the monkey's minute.
WINEDEBUG=-all "$wine" wineboot --init >/dev/null 2>&1 || true
bash "$top/bench/window-monkey.sh" --windows "$builds/win-x64/Brain Games/Brain Games.exe" "$monkey_seconds"
# Wine's server outlives the game and would hold on to a display and a prefix that are about to go.
WINEDEBUG=-all "$(command -v wineserver || echo /usr/lib/wine/wineserver)" -k 2>/dev/null || true

step "the Debian package"
bash "$here/publish.sh" linux-x64 "$work/linux"
bash "$here/deb.sh" --from "$work/linux" "$work/deb"
package=$(ls "$work"/deb/brain-games_*_amd64.deb)
lintian --fail-on error,warning "$package"

step "install it with apt, start it, remove it"
# apt reads the package as its own unprivileged user, who must be able to reach it.
chmod 755 "$work" "$work/deb"
chmod 644 "$package"
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -q "$package" >/dev/null
trap '"${as_root[@]}" apt-get purge -y -q brain-games >/dev/null 2>&1 || true; rm -rf -- "$work"' EXIT
[ -x /usr/games/brain-games ] || fail "the package installed no /usr/games/brain-games"
desktop-file-validate /usr/share/applications/app.braingames.BrainGames.desktop
log=$work/run.log
XDG_CONFIG_HOME=$work/config /usr/games/brain-games --trace --quit-after 6 > "$log" 2>&1 || { cat "$log"; fail "the installed game did not exit cleanly"; }
grep -qx 'scene: StartScene' "$log" || { cat "$log"; fail "no 'scene: StartScene' line"; }
[ -f "$work/config/brain-games/preferences.json" ] || fail "the installed game kept no preferences"
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get purge -y -q brain-games >/dev/null
[ ! -e /usr/lib/brain-games ] && [ ! -e /usr/games/brain-games ] || fail "removing the package left the game behind"

step "all good"
