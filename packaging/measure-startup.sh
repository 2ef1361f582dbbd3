#!/usr/bin/env bash
# Times start-up, in one run so the machine's load is shared alike: from spawn to the start
# screen's `scene:` line, for `dotnet run`, the published folder and the published folder
# compiled ahead (ReadyToRun). Prints the median of RUNS starts of each. Needs a display.
#   packaging/measure-startup.sh [RUNS]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
top=$(cd "$here/.." && pwd)
runs=${1:-7}

work=$(mktemp -d)
trap 'rm -rf -- "$work"' EXIT
bash "$here/publish.sh" --no-ready-to-run "$work/plain" >/dev/null
bash "$here/publish.sh" "$work/r2r" >/dev/null
dotnet build "$top/src/BrainGames" -c Release -v quiet --nologo >/dev/null
export XDG_CONFIG_HOME=$work/config

# Milliseconds from spawn until the line appears on standard error; the game quits by itself.
time_to_start_screen() {
  local start now line
  start=$(date +%s%N)
  while IFS= read -r line; do
    if [ "$line" = "scene: StartScene" ]; then now=$(date +%s%N); echo $(((now - start) / 1000000)); fi
  done < <("$@" --launch StartScene --trace --quit-after 1.5 2>&1 >/dev/null)
}

median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }

measure() {
  local name=$1; shift
  local times=()
  for ((i = 0; i < runs; i++)); do times+=("$(time_to_start_screen "$@")"); done
  printf '%-28s median %5s ms   (%s)\n' "$name" "$(printf '%s\n' "${times[@]}" | median)" "${times[*]}"
}

measure "dotnet run" dotnet run --project "$top/src/BrainGames" -c Release --no-build --
measure "published" "$work/plain/app/BrainGames"
measure "published, ReadyToRun" "$work/r2r/app/BrainGames"
printf 'published folder: %s, with ReadyToRun: %s\n' "$(du -sh "$work/plain/app" | cut -f1)" "$(du -sh "$work/r2r/app" | cut -f1)"
