#!/usr/bin/env bash
# Publishes the game as one self-contained folder that runs without the .NET SDK, and paints
# its desktop icons. Usage: packaging/publish.sh [--no-ready-to-run] [OUTPUT-FOLDER]
# The folder gets app/ (the program, its native libraries and its settings files) and icons/.
# The game's own code is compiled ahead (ReadyToRun): measured, it reaches the start screen
# about a third sooner for one more megabyte (packaging/measure-startup.sh).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
top=$(cd "$here/.." && pwd)

ready_to_run=true
out="$here/dist"
for arg in "$@"; do
  case "$arg" in
    --no-ready-to-run) ready_to_run=false ;;
    -h|--help) sed -n '2,4p' "$0" | sed 's/^# //'; exit 0 ;;
    -*) echo "publish.sh: unknown option $arg" >&2; exit 2 ;;
    *) out="$arg" ;;
  esac
done
mkdir -p "$out"
out=$(cd "$out" && pwd)

rm -rf "$out/app" "$out/icons"
# Invariant globalization: the game formats nothing by culture, and it spares the
# installed copy a dependency on the system's ICU libraries.
dotnet publish "$top/src/BrainGames" -c Release -r linux-x64 --self-contained \
  -p:InvariantGlobalization=true -p:DebugType=none -p:PublishReadyToRun="$ready_to_run" \
  -o "$out/app" --nologo -v quiet
dotnet run --project "$top/packaging/IconPainter" -c Release -v quiet -- "$out/icons" >/dev/null
echo "published to $out ($(du -sh "$out/app" | cut -f1))"
