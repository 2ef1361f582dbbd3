#!/usr/bin/env bash
# Publishes the game for one system as a self-contained folder that runs without the .NET SDK,
# and packs it the way people on that system get programs.
#   packaging/publish.sh [TARGET] [--no-ready-to-run] [OUTPUT-FOLDER]
# TARGET is linux-x64 (the default), win-x64, osx-x64 or osx-arm64; OUTPUT-FOLDER defaults to
# packaging/dist for linux-x64 and to packaging/dist/TARGET for the others. It then holds:
#   linux-x64  app/ (the program, its native libraries and its settings files) and icons/
#   win-x64    "Brain Games/" ("Brain Games.exe" with the icon, its libraries, the settings files
#              and README.txt) and brain-games-VERSION-windows-x64.zip of that folder
#   osx-*      "Brain Games.app" and brain-games-VERSION-macos-x64.zip (or -arm64) of it
# The game's own code is compiled ahead (ReadyToRun), which works from Linux for every target:
# measured, it reaches the start screen about a third sooner for one more megabyte
# (packaging/measure-startup.sh).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
top=$(cd "$here/.." && pwd)

target=linux-x64
ready_to_run=true
out=""
for arg in "$@"; do
  case "$arg" in
    linux-x64|win-x64|osx-x64|osx-arm64) target=$arg ;;
    --no-ready-to-run) ready_to_run=false ;;
    -h|--help) sed -n '2,13p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    -*) echo "publish.sh: unknown option $arg" >&2; exit 2 ;;
    linux-*|win-*|osx-*) echo "publish.sh: unknown target $arg (linux-x64, win-x64, osx-x64 or osx-arm64)" >&2; exit 2 ;;
    *) out="$arg" ;;
  esac
done
if [ -z "$out" ]; then
  out="$here/dist"
  [ "$target" = linux-x64 ] || out="$here/dist/$target"
fi
mkdir -p "$out"
out=$(cd "$out" && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$top/Directory.Build.props")
[ -n "$version" ] || { echo "publish.sh: no <Version> in Directory.Build.props" >&2; exit 2; }

# The icons first: the Windows program carries its icon inside, the macOS bundle beside it.
icons=$(mktemp -d)
trap 'rm -rf -- "$icons"' EXIT
dotnet run --project "$top/packaging/IconPainter" -c Release -v quiet -- "$icons" >/dev/null

# Invariant globalization: the game formats nothing by culture, and it spares the installed
# copy a dependency on the system's culture libraries.
publish() {
  dotnet publish "$top/src/BrainGames" -c Release -r "$target" --self-contained \
    -p:InvariantGlobalization=true -p:DebugType=none -p:PublishReadyToRun="$ready_to_run" \
    -p:GameIcon="$icons/BrainGames.ico" -o "$1" --nologo -v quiet
}

# A zip made from inside the folder that holds TOP, so the archive unpacks to TOP itself; the
# executable bits are kept, which the macOS program needs.
pack() {
  local archive=$1 top_name=$2
  rm -f -- "$archive"
  (cd "$out" && zip -q -r -X "$archive" "$top_name")
}

case "$target" in
  linux-x64)
    rm -rf -- "$out/app" "$out/icons"
    publish "$out/app"
    mkdir -p "$out/icons"
    cp -- "$icons"/*x*.png "$out/icons/"
    echo "published to $out ($(du -sh "$out/app" | cut -f1))"
    ;;
  win-x64)
    folder="$out/Brain Games"
    rm -rf -- "$folder"
    publish "$folder"
    mv -- "$folder/BrainGames.exe" "$folder/Brain Games.exe"
    # Windows' own editor wants its line ends.
    sed -e "s/@VERSION@/$version/" -e 's/$/\r/' "$here/windows/README.txt" > "$folder/README.txt"
    archive="$out/brain-games-$version-windows-x64.zip"
    pack "$archive" "Brain Games"
    echo "published to $archive ($(du -sh "$archive" | cut -f1))"
    ;;
  osx-x64|osx-arm64)
    bundle="$out/Brain Games.app"
    rm -rf -- "$bundle"
    publish "$bundle/Contents/MacOS"
    mkdir -p "$bundle/Contents/Resources"
    cp -- "$icons/BrainGames.icns" "$bundle/Contents/Resources/BrainGames.icns"
    sed -e "s/@VERSION@/$version/g" "$here/macos/Info.plist" > "$bundle/Contents/Info.plist"
    printf 'APPL????' > "$bundle/Contents/PkgInfo"
    archive="$out/brain-games-$version-macos-${target#osx-}.zip"
    pack "$archive" "Brain Games.app"
    echo "published to $archive ($(du -sh "$archive" | cut -f1))"
    ;;
esac
