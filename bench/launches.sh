#!/usr/bin/env bash
# Launches the game window COUNT times in a row (default 100), each quitting by itself, and counts
# the clean exits: code 0 with its first start-screen frame drawn. Needs a display; under none it
# starts one with xvfb-run. Run from anywhere: bench/launches.sh [COUNT]
set -uo pipefail
cd "$(dirname "$0")/.."
count="${1:-100}"
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$count"; fi

dotnet build -c Release src/BrainGames -v quiet -nologo >/dev/null || exit 2
game=src/BrainGames/bin/Release/net10.0/BrainGames.dll
prefs="$(mktemp -d)/preferences.json"
clean=0
for ((i = 1; i <= count; i++)); do
  out="$(dotnet "$game" --trace --prefs "$prefs" --launch StartScene --quit-after 0.5 2>&1)"
  code=$?
  if [ "$code" -eq 0 ] && grep -qx "shown: StartScene" <<<"$out"; then
    clean=$((clean + 1))
  else
    echo "launch $i: exit $code: $(tr '\n' '|' <<<"$out")"
  fi
done
echo "$clean of $count launches started and ended cleanly"
[ "$clean" -eq "$count" ]
