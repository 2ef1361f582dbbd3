#!/usr/bin/env bash
# The Linux build and the Windows build under Wine, each beside a bare Raylib-cs window built for
# the same system, in one run and taking turns, so the machine's load falls on all alike:
#   start-up, from the spawn to the first complete frame ("shown: StartScene"; "shown" for the
#   bare window), the median of ROUNDS starts with the spread;
#   processor time on the resting start screen (the bare window draws every frame), in cores,
#   read from the kernel for the program's own process, and for Wine's server beside it.
# Everything is published as packaging/publish.sh publishes it (self-contained, ReadyToRun).
# Wine's own first start (setting up a fresh Windows) is done before, and its server is kept
# running between starts, as it is on a desktop where anything Windows ran before.
#   bench/systems-figures.sh [ROUNDS] [IDLE-ROUNDS]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-9}
idle_rounds=${2:-3}
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$rounds" "$idle_rounds"; fi
wine=$(command -v wine64 || command -v wine || echo /usr/lib/wine/wine64)
server=$(dirname "$(readlink -f "$wine")")/wineserver
[ -x "$server" ] || server=wineserver

work=$(mktemp -d)
export WINEPREFIX=$work/wine WINEDEBUG=-all XDG_CONFIG_HOME=$work/config
trap '"$server" -k >/dev/null 2>&1 || true; rm -rf -- "$work"' EXIT
# The bench's bare window alone, in a program of its own: the bench itself refers to the game's
# program, which the SDK builds for this system only.
bench_publish() {
  local project=$work/bare-project
  mkdir -p "$project"
  cat > "$project/BrainGames.Bench.csproj" <<XML
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup><TargetFramework>net10.0</TargetFramework><ImplicitUsings>enable</ImplicitUsings><Nullable>enable</Nullable><TieredPGO>false</TieredPGO><OutputType>Exe</OutputType><AssemblyName>BrainGames.Bench</AssemblyName><AllowUnsafeBlocks>true</AllowUnsafeBlocks></PropertyGroup>
  <ItemGroup>
    <Compile Include="$PWD/bench/BrainGames.Bench/BareWindow.cs;$PWD/bench/BrainGames.Bench/MemoryFigures.cs" />
    <ProjectReference Include="$PWD/src/Platform.Raylib/BrainGames.Platform.Raylib.csproj" />
  </ItemGroup>
</Project>
XML
  echo 'return BrainGames.Bench.BareWindow.Run(double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));' > "$project/Main.cs"
  dotnet publish "$project" -c Release -r "$1" --self-contained -p:InvariantGlobalization=true \
    -p:DebugType=none -p:PublishReadyToRun=true -o "$work/bare-$1" --nologo -v quiet >/dev/null
}
echo "publishing the builds and the bare windows" >&2
bash packaging/publish.sh linux-x64 "$work/linux" >/dev/null
bash packaging/publish.sh win-x64 "$work/windows" >/dev/null
bench_publish linux-x64
bench_publish win-x64
# Kept running until the end, so no start pays for the server's.
mkdir -p "$WINEPREFIX"
"$server" -p
"$wine" wineboot --init >/dev/null 2>&1

linux_game=("$work/linux/app/BrainGames" --trace --launch StartScene)
windows_game=("$wine" "$work/windows/Brain Games/Brain Games.exe" --trace --launch StartScene)
linux_bare=("$work/bare-linux-x64/BrainGames.Bench" bare-window)
windows_bare=("$wine" "$work/bare-win-x64/BrainGames.Bench.exe" bare-window)

# Starts the program with its quitting time last, and calls back with its process id once the
# line came; prints the milliseconds from the spawn to the line. What the program writes is read
# from a file while it runs: Wine's services, started by the first program, keep its standard
# error open long after it ended, so a pipe would not end with the program.
run_until_line() {
  local line=$1 after_line=$2 quit=$3; shift 3
  local start pid now out ms=""
  # A file of its own each time: what lingers of an earlier program may still hold the last one.
  out=$(mktemp -p "$work" lines.XXXXXX)
  start=$(date +%s%N)
  "$@" "$quit" 2>"$out" >/dev/null &
  pid=$!
  while kill -0 "$pid" 2>/dev/null; do
    # Windows programs end their lines with a carriage return.
    if grep -a -q -x -e "$line" -e "$line"$'\r' "$out"; then
      now=$(date +%s%N); ms=$(((now - start) / 1000000))
      "$after_line" "$pid"
      break
    fi
    sleep 0.01
  done
  wait "$pid" || true
  [ -n "$ms" ] || { echo "no \"$line\" from $*:" >&2; tr -d '\0' < "$out" | grep -av ALSA | head -c 600 >&2; echo >&2; }
  echo "${ms:-none}"
}

nothing() { :; }
ticks() { awk '{ sub(/.*\) /, ""); split($0, f, " "); print f[12] + f[13] }' "/proc/$1/stat" 2>/dev/null || echo 0; }
server_pid() {
  local p
  for p in $(pgrep -u "$(id -u)" -f wineserver || true); do
    tr '\0' '\n' < "/proc/$p/environ" 2>/dev/null | grep -qx "WINEPREFIX=$WINEPREFIX" && { echo "$p"; return; }
  done
  echo ""
}
# Processor time over 8 s after 3 s of settling, printed as "cores server-cores".
idle_figure() {
  local pid=$1 wineserver; wineserver=$(server_pid)
  sleep 3
  local a b s1=0 s2=0 t0 t1
  a=$(ticks "$pid"); [ -n "$wineserver" ] && s1=$(ticks "$wineserver"); t0=$(date +%s%N)
  sleep 8
  b=$(ticks "$pid"); [ -n "$wineserver" ] && s2=$(ticks "$wineserver"); t1=$(date +%s%N)
  # A program that ended (or was slow to start and quit on time) gives no figure.
  kill -0 "$pid" 2>/dev/null || { echo "ended 0" >> "$work/idle"; return; }
  awk -v a="$a" -v b="$b" -v s1="$s1" -v s2="$s2" -v t0="$t0" -v t1="$t1" -v hz="$(getconf CLK_TCK)" \
    'BEGIN { secs = (t1 - t0) / 1e9; printf "%.2f %.2f\n", (b - a) / hz / secs, (s2 - s1) / hz / secs }' >> "$work/idle"
}

median() { sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }
declare -A starts
names=("Linux bare window" "Linux build" "Windows bare window under Wine" "Windows build under Wine")
# A fresh Windows's first programs start its desktop and services; that is Wine's own first start.
run_until_line shown nothing 6 "${windows_bare[@]}" >/dev/null
run_until_line "shown: StartScene" nothing 6 "${windows_game[@]}" --quit-after >/dev/null
for ((i = 0; i < rounds; i++)); do
  starts[0]+="$(run_until_line shown nothing 6 "${linux_bare[@]}") "
  starts[1]+="$(run_until_line "shown: StartScene" nothing 6 "${linux_game[@]}" --quit-after) "
  # The first window a Windows program opens after a Linux program's window waits seconds in
  # Wine (10 s, then 3 s, then nothing as Wine's start recedes); an untimed Windows window takes
  # that wait, so the two timed ones start as they would on a Windows desktop.
  run_until_line shown nothing 0.5 "${windows_bare[@]}" >/dev/null 2>&1
  starts[2]+="$(run_until_line shown nothing 6 "${windows_bare[@]}") "
  starts[3]+="$(run_until_line "shown: StartScene" nothing 6 "${windows_game[@]}" --quit-after) "
done
echo "start-up, spawn to the first complete frame, median of $rounds (each start):"
for k in 0 1 2 3; do
  printf '  %-32s %5s ms   (%s)\n' "${names[$k]}" "$(tr ' ' '\n' <<<"${starts[$k]}" | grep . | median)" "${starts[$k]% }"
done

echo "processor time at rest over 8 s, in cores (Wine's server beside it), $idle_rounds runs each:"
for k in 0 1 2 3; do
  : > "$work/idle"
  for ((i = 0; i < idle_rounds; i++)); do
    case $k in
      0) run_until_line shown idle_figure 20 "${linux_bare[@]}" >/dev/null ;;
      1) run_until_line "shown: StartScene" idle_figure 20 "${linux_game[@]}" --quit-after >/dev/null ;;
      2) run_until_line shown idle_figure 20 "${windows_bare[@]}" >/dev/null ;;
      3) run_until_line "shown: StartScene" idle_figure 20 "${windows_game[@]}" --quit-after >/dev/null ;;
    esac
  done
  if [ "$k" -ge 2 ]; then
    printf '  %-32s %s\n' "${names[$k]}" "$(awk '{ printf "%s (+%s)  ", $1, $2 }' "$work/idle")"
  else
    printf '  %-32s %s\n' "${names[$k]}" "$(awk '{ printf "%s  ", $1 }' "$work/idle")"
  fi
done
