#!/usr/bin/env bash
# Plays the real game in its window like an impatient child for a set time: random quick
# clicks and clicks held across frames, drags, flicks, bursts of taps sent in one go, Escape and
# F11, with xdotool. The game is
# started again whenever it quits. Counts events, scenes, restarts, crashes (an exit that is
# not a clean quit) and problem lines (standard-error lines from the game, other than those
# about what the machine lacks: a sound device, or a desktop program to open links with). Needs a display (run it under xvfb-run).
# With --windows, the Windows build (the "Brain Games.exe" packaging/publish.sh win-x64 makes) is played under Wine instead.
#   bench/window-monkey.sh [--windows EXE] [SECONDS] [SEED]
set -uo pipefail
here=$(cd "$(dirname "$0")" && pwd)
top=$(cd "$here/.." && pwd)
windows_game=""
if [ "${1:-}" = "--windows" ]; then
  windows_game=$2
  shift 2
fi
seconds=${1:-60}
RANDOM=${2:-1}

command -v xdotool >/dev/null || { echo "window-monkey: needs xdotool (Debian: apt-get install xdotool)" >&2; exit 2; }
[ -n "${DISPLAY:-}" ] || { echo "window-monkey: needs a display; run it under xvfb-run" >&2; exit 2; }
if [ -n "$windows_game" ]; then
  wine=$(command -v wine64 || command -v wine || echo /usr/lib/wine/wine64)
  [ -x "$wine" ] || { echo "window-monkey: --windows needs Wine (Debian: apt-get install wine64)" >&2; exit 2; }
  [ -f "$windows_game" ] || { echo "window-monkey: no $windows_game" >&2; exit 2; }
  export WINEDEBUG=-all
else
  dotnet build "$top/src/BrainGames" -c Release -v quiet --nologo >/dev/null || exit 2
  game=$top/src/BrainGames/bin/Release/net10.0/BrainGames.dll
fi

work=$(mktemp -d)
trap 'kill "$pid" 2>/dev/null; rm -rf -- "$work"' EXIT
pid=0
runs=0
window=""
events=0
restarts=0
crashes=0

start_game() {
  runs=$((runs + 1))
  if [ -n "$windows_game" ]; then
    # Drive Z: is the Linux file system as Windows programs see it under Wine. Its lines end
    # the Windows way; they are written straight to the log (a filter in between would hold
    # back its last lines, and half a line would be read as a trace), and read through log().
    "$wine" "$windows_game" --trace --prefs "Z:${work//\//\\}\\preferences.json" 2> "$work/run.$runs.log" >/dev/null &
  else
    dotnet "$game" --trace --prefs "$work/preferences.json" 2> "$work/run.$runs.log" >/dev/null &
  fi
  pid=$!
  window=""
  for _ in $(seq 1 300); do
    window=$(xdotool search --name '^Brain Games$' 2>/dev/null | head -n 1)
    [ -n "$window" ] && break
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.1
  done
}

# The log of one run, or of every run, with the Windows line ends taken off.
log() { tr -d '\r' < "$1"; }
all_logs() { cat "$work"/run.*.log | tr -d '\r'; }

# A clean quit writes "quit" last and exits 0; anything else is a crash.
ended() {
  wait "$pid"
  local status=$?
  if [ "$status" -ne 0 ] || ! log "$work/run.$runs.log" | grep -qx 'quit'; then
    crashes=$((crashes + 1))
    echo "window-monkey: run $runs ended with status $status" >&2
    tail -n 5 "$work/run.$runs.log" >&2
  fi
}

# Half the time a point somewhere in the window, half the time the middle of something the game
# traced as there to be pressed or dragged (KIND is button, draggable or target). Always two
# numbers: the game may be writing its last line as it is read, so only whole lines count.
point() {
  local kind=${1:-button} line
  if [ $((RANDOM % 2)) -eq 0 ]; then
    line=$(log "$work/run.$runs.log" 2>/dev/null | grep -E "^$kind: [^ ]+ -?[0-9]+ -?[0-9]+ [0-9]+ [0-9]+\$" | tail -n 40 | shuf -n 1 --random-source=<(yes "$RANDOM"))
    if [[ $line =~ ([-0-9]+)\ ([-0-9]+)\ ([0-9]+)\ ([0-9]+)$ ]]; then
      echo $((BASH_REMATCH[1] + BASH_REMATCH[3] / 2)) $((BASH_REMATCH[2] + BASH_REMATCH[4] / 2))
      return
    fi
  fi
  echo $((RANDOM % 1280)) $((RANDOM % 720))
}
at() { [ -n "$window" ] && xdotool mousemove --window "$window" "$1" "$2" 2>/dev/null; }

start_game
deadline=$((SECONDS + seconds))
while [ "$SECONDS" -lt "$deadline" ]; do
  if ! kill -0 "$pid" 2>/dev/null; then
    ended
    restarts=$((restarts + 1))
    start_game
    continue
  fi
  events=$((events + 1))
  roll=$((RANDOM % 100))
  if [ "$roll" -lt 30 ]; then
    at $(point); xdotool click 1 2>/dev/null
  elif [ "$roll" -lt 45 ]; then
    at $(point); xdotool mousedown 1 2>/dev/null; sleep 0.$((RANDOM % 3 + 1)); xdotool mouseup 1 2>/dev/null
  elif [ "$roll" -lt 53 ]; then
    # A flick: pressed and gone at once, three moves 20 ms apart, let go on the last.
    [ -n "$window" ] && { set -- $(point draggable) $(point target)
      xdotool mousemove --window "$window" "$1" "$2" mousedown 1 \
        mousemove --window "$window" $((($1 * 2 + $3) / 3)) $((($2 * 2 + $4) / 3)) sleep 0.02 \
        mousemove --window "$window" $((($1 + $3 * 2) / 3)) $((($2 + $4 * 2) / 3)) sleep 0.02 \
        mousemove --window "$window" "$3" "$4" mouseup 1 2>/dev/null; }
  elif [ "$roll" -lt 59 ]; then
    # Mashing: two or three taps at different places and a move away, all sent in one go.
    [ -n "$window" ] && { set -- $(point) $(point) $(point) $(point)
      xdotool mousemove --window "$window" "$1" "$2" click 1 mousemove --window "$window" "$3" "$4" click 1 \
        mousemove --window "$window" "$5" "$6" $([ $((RANDOM % 2)) -eq 0 ] && echo click 1) mousemove --window "$window" "$7" "$8" 2>/dev/null; }
  elif [ "$roll" -lt 72 ]; then
    at $(point draggable); xdotool mousedown 1 2>/dev/null
    to=$(point target)
    for _ in 1 2 3 4 5; do at $to; sleep 0.03; done
    xdotool mouseup 1 2>/dev/null
  elif [ "$roll" -lt 82 ]; then
    xdotool key Escape 2>/dev/null
  elif [ "$roll" -lt 85 ]; then
    xdotool key F11 2>/dev/null
  else
    sleep 0.$((RANDOM % 8 + 2))
  fi
done
kill "$pid" 2>/dev/null
wait "$pid" 2>/dev/null

scenes=$(all_logs | grep -c '^scene: ')
problems=$(all_logs | grep '^brain-games: ' | grep -v 'no sound device' | grep -vc 'could not open .*xdg-open')
all_logs | grep '^brain-games: ' | grep -v 'no sound device' | grep -v 'could not open .*xdg-open' | sort | uniq -c | head -n 10 >&2
echo "window monkey: $events events, $scenes scenes, $restarts restarts, $crashes crashes, $problems problem lines in $seconds s"
[ "$crashes" -eq 0 ] && [ "$problems" -eq 0 ]
