#!/usr/bin/env bash
# Makes the builds a player downloads, in dist/:
#   linux-x64  one native executable (NativeAOT) with libraylib.so, the icon and a desktop entry beside it
#   win-x64    self-contained ReadyToRun build, icon embedded in the .exe
#   osx-arm64  self-contained ReadyToRun build with the icon beside it (not signed or notarised)
# Windows and macOS builds cannot be run here, so their files and sizes are checked instead.
# Usage: publish/publish.sh [linux-x64|win-x64|osx-arm64|all]   (default: all)
set -euo pipefail
cd "$(dirname "$0")/.."
root="$PWD"
dist="$root/dist"
targets=("$@")
[ "${#targets[@]}" -eq 0 ] || [ "${targets[0]}" = all ] && targets=(linux-x64 win-x64 osx-arm64)

fail() { echo "publish: $*" >&2; exit 1; }

# size_between FILE MIN_MB MAX_MB: a file far off its usual size means a broken or half-made build.
size_between() {
  local bytes; bytes=$(stat -c %s "$1")
  [ "$bytes" -ge $(($2 * 1024 * 1024)) ] && [ "$bytes" -le $(($3 * 1024 * 1024)) ] \
    || fail "$1 is $bytes bytes, expected $2–$3 MB"
}

# magic FILE HEX: the first bytes say what kind of executable it is.
magic() {
  [ "$(head -c $((${#2} / 2)) "$1" | od -An -tx1 | tr -d ' \n')" = "$2" ] || fail "$1 does not start with $2"
}

need() { for f in "$@"; do [ -s "$f" ] || fail "missing $f"; done; }

version_of() { sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/App/App.csproj; }

icon() {
  mkdir -p "$dist/icon"
  dotnet build -c Release src/App -v quiet -nologo > /dev/null
  dotnet "src/App/bin/Release/net10.0/ArcadeTrials.dll" --write-icon "$dist/icon/arcade-trials.png"
  dotnet "src/App/bin/Release/net10.0/ArcadeTrials.dll" --write-icon "$dist/icon/arcade-trials.ico"
  # 256 x 256: the PNG header's width and height, big-endian, at bytes 16–23.
  [ "$(od -An -tx1 -j16 -N8 "$dist/icon/arcade-trials.png" | tr -d ' \n')" = "0000010000000100" ] || fail "the icon is not 256 x 256"
}

publish_linux() {
  local out="$dist/linux-x64"
  rm -rf "$out"
  dotnet publish src/App -c Release -r linux-x64 -p:PublishAot=true -p:StripSymbols=true -p:DebugType=none -o "$out" -nologo -v quiet
  rm -f "$out"/*.pdb "$out"/*.dbg
  cp "$dist/icon/arcade-trials.png" publish/arcade-trials.desktop publish/install-desktop-entry.sh "$out/"
  chmod +x "$out/install-desktop-entry.sh"
  need "$out/ArcadeTrials" "$out/libraylib.so" "$out/remote-settings.json" "$out/arcade-trials.png" "$out/arcade-trials.desktop"
  magic "$out/ArcadeTrials" 7f454c46
  size_between "$out/ArcadeTrials" 2 40
  [ "$(find "$out" -name '*.dll' | wc -l)" -eq 0 ] || fail "the native build still carries .dll files"
  "$out/ArcadeTrials" --version | grep -q "native build" || fail "the linux-x64 executable does not report a native build"
  tar -C "$dist" -czf "$dist/arcade-trials-$(version_of)-linux-x64.tar.gz" --transform "s:^linux-x64:arcade-trials:" linux-x64
}

publish_ready_to_run() {
  local rid="$1" out="$dist/$1"
  rm -rf "$out"
  local extra=()
  [ "$rid" = win-x64 ] && extra=(-p:ApplicationIcon="$dist/icon/arcade-trials.ico")
  dotnet publish src/App -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true -p:DebugType=none \
    "${extra[@]}" -o "$out" -nologo -v quiet
  rm -f "$out"/*.pdb
  cp "$dist/icon/arcade-trials.png" "$out/"
  case "$rid" in
    win-x64)
      need "$out/ArcadeTrials.exe" "$out/ArcadeTrials.dll" "$out/raylib.dll" "$out/coreclr.dll" "$out/remote-settings.json"
      magic "$out/ArcadeTrials.exe" 4d5a
      size_between "$out/raylib.dll" 1 10
      size_between "$out/coreclr.dll" 3 20
      ;;
    osx-arm64)
      need "$out/ArcadeTrials" "$out/ArcadeTrials.dll" "$out/libraylib.dylib" "$out/libcoreclr.dylib" "$out/remote-settings.json"
      magic "$out/ArcadeTrials" cffaedfe
      size_between "$out/libraylib.dylib" 1 10
      size_between "$out/libcoreclr.dylib" 3 20
      ;;
  esac
  # ReadyToRun code makes the game's own assemblies several times larger than plain IL: the kit and the mini-game
  # modules together stand far above their IL size.
  local ours=0 module
  for module in "$out"/Game.dll "$out"/Game[0-9]*.dll; do
    [ -f "$module" ] || fail "$module is missing"
    ours=$((ours + $(stat -c %s "$module")))
  done
  [ "$ours" -ge $((1024 * 1024)) ] && [ "$ours" -le $((40 * 1024 * 1024)) ] \
    || fail "the kit and the mini-games take $ours bytes in $out, expected 1–40 MB"
  local total; total=$(du -sm "$out" | cut -f1)
  [ "$total" -ge 40 ] && [ "$total" -le 250 ] || fail "$out holds $total MB, expected 40–250 MB"
  tar -C "$dist" -czf "$dist/arcade-trials-$(version_of)-$rid.tar.gz" --transform "s:^$rid:arcade-trials:" "$rid"
}

icon
for target in "${targets[@]}"; do
  case "$target" in
    linux-x64) publish_linux ;;
    win-x64 | osx-arm64) publish_ready_to_run "$target" ;;
    *) fail "unknown target '$target' (linux-x64, win-x64, osx-arm64 or all)" ;;
  esac
  echo "publish: $target ready in dist/$target ($(du -sh "$dist/$target" | cut -f1))"
done
