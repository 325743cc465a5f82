#!/usr/bin/env bash
# Plays the same headless days in the development (JIT) build and in the native executable and fails on any
# difference in play: the game log (timestamps, paths, the version line and wall-clock readings aside), the analytics
# lines (timestamps aside), the stored preference file, and rounds, wins and losses of every mini-game key.
# Usage: publish/compare-builds.sh [NATIVE_EXECUTABLE]   (default: dist/linux-x64/ArcadeTrials; run publish.sh first)
set -euo pipefail
cd "$(dirname "$0")/.."
native="${1:-dist/linux-x64/ArcadeTrials}"
jit_dll="src/App/bin/Release/net10.0/ArcadeTrials.dll"
frames=20000
seed=5
keys=(redlight glassbridge candy marbles tugofwar runner hammer shapebridge clouds)
[ -x "$native" ] || { echo "compare: no native executable at $native" >&2; exit 1; }
[ -f "$jit_dll" ] || { echo "compare: no JIT build at $jit_dll (dotnet build -c Release)" >&2; exit 1; }
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
settings="$work/remote-settings.json"
cp src/Game/remote-settings.json "$settings"
failed=0

run() { # run BUILD NAME ARGS...: one headless run into its own data folder; prints the --stats line
  local build="$1" name="$2"; shift 2
  local data="$work/$name-$build"
  mkdir -p "$data"
  if [ "$build" = jit ]; then
    dotnet "$jit_dll" --headless --autoplay --seed "$seed" --frames "$frames" --stats --data-dir "$data" --remote-settings "$settings" "$@" 2> "$data/stderr" | tail -n 1
  else
    "$native" --headless --autoplay --seed "$seed" --frames "$frames" --stats --data-dir "$data" --remote-settings "$settings" "$@" 2> "$data/stderr" | tail -n 1
  fi
  if grep -q "\[ERROR\]" "$data/game.log"; then
    echo "compare: the $build build logged errors ($name):" >&2; grep "\[ERROR\]" "$data/game.log" | head -5 >&2; failed=1
  fi
}

play() { # play STATS_LINE: the fields that say how the day went, not how fast
  tr ' ' '\n' <<< "$1" | grep -E '^(frames|rounds|wins|losses|scene)=' | tr '\n' ' '
}

normal_log() {
  cut -c26- "$1" | grep -v '^\[INFO\] Arcade Trials [0-9]' \
    | sed -e "s|$work/[a-z]*-[a-z]*|<data>|g" -e 's/(last fetch time [^)]*)/(last fetch time <now>)/'
}

same() { # same WHAT FILE_A FILE_B
  if ! diff -u "$2" "$3" > "$work/diff"; then
    echo "compare: $1 differs between the JIT and the native build:" >&2; head -20 "$work/diff" >&2; failed=1
  fi
}

jit_stats=$(run jit day); native_stats=$(run native day)
echo "jit    day: $jit_stats"
echo "native day: $native_stats"
[ "$(play "$jit_stats")" = "$(play "$native_stats")" ] || { echo "compare: the day played differently" >&2; failed=1; }
normal_log "$work/day-jit/game.log" > "$work/log-jit"; normal_log "$work/day-native/game.log" > "$work/log-native"
same "the game log" "$work/log-jit" "$work/log-native"
sed 's/"time":"[^"]*"//' "$work/day-jit/analytics.jsonl" > "$work/an-jit"
sed 's/"time":"[^"]*"//' "$work/day-native/analytics.jsonl" > "$work/an-native"
same "the analytics" "$work/an-jit" "$work/an-native"
same "the stored preference file" "$work/day-jit/prefs.json" "$work/day-native/prefs.json"

for key in "${keys[@]}"; do
  jit_stats=$(run jit "$key" --game "$key"); native_stats=$(run native "$key" --game "$key")
  printf '%-12s jit: %s native: %s\n' "$key" "$(play "$jit_stats")" "$(play "$native_stats")"
  [ "$(play "$jit_stats")" = "$(play "$native_stats")" ] || { echo "compare: $key played differently" >&2; failed=1; }
done

[ "$failed" -eq 0 ] && echo "compare: the native build plays as the JIT build does"
exit "$failed"
