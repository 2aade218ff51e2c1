#!/usr/bin/env bash
# Peak memory (resident, as /usr/bin/time reports it) of the windowed screenshot tour, cold (a fresh data
# folder: the art comes from the build's baked-art folder) and warm (the same folder again), and cold with
# the baked art set aside for the run (every picture rasterized, as for art changed since the build),
# beside the machine's floor: the same window, silent too, showing one picture (the benchmarks'
# memory-floor). Build src/PonySalon and bench/PonySalon.Benchmarks in Release first; run inside a display:
#   xvfb-run -a -s "-screen 0 1280x720x24" bash bench/memory/measure.sh [CHECKOUT]
# CHECKOUT (default: this one) gives the game; the floor always comes from this checkout's benchmarks.
set -uo pipefail
here=$(cd "$(dirname "$0")/../.." && pwd)
root=$(cd "${1:-$here}" && pwd)
game=$root/src/PonySalon/bin/Release/net10.0/linux-x64/PonySalon
bench=$here/bench/PonySalon.Benchmarks/bin/Release/net10.0/linux-x64/PonySalon.Benchmarks.dll
work=$(mktemp -d)
baked=$(dirname "$game")/baked-art
trap '[ -d "$baked.aside" ] && mv "$baked.aside" "$baked"; rm -rf "$work"' EXIT
# Silent runs: a sound device's mixing and resampling would be part of every figure. A game older than
# --silent gets a simulated (null) device instead, and the table says so.
sound=silent
silent=(--silent)
if ! "$game" --help 2>/dev/null | grep -q -- --silent; then
  silent=()
  sound="a simulated null sound device (this game has no --silent)"
  if [ -z "${ALSA_CONFIG_PATH:-}" ]; then
    echo 'pcm.!default { type null }' > "$work/alsa.conf"; export ALSA_CONFIG_PATH=$work/alsa.conf
  fi
fi

peak_mb() { /usr/bin/time -f "peak %M" "$@" 2>&1 >/dev/null | awk '/^peak/{print int($2/1024)}'; }
floor=$(peak_mb dotnet "$bench" memory-floor)
cold=$(peak_mb "$game" "${silent[@]}" --screenshot-tour "$work/cold" --data-dir "$work/data")
warm=$(peak_mb "$game" "${silent[@]}" --screenshot-tour "$work/warm" --data-dir "$work/data")
unbaked=n/a
if [ -d "$baked" ]; then
  mv "$baked" "$baked.aside"
  unbaked=$(peak_mb "$game" "${silent[@]}" --screenshot-tour "$work/unbaked" --data-dir "$work/unbaked-data")
  mv "$baked.aside" "$baked"
fi
ratio() { awk -v a="$1" -v b="$floor" 'BEGIN{printf "%.2f", a/b}'; }
echo "Sound: $sound."
echo "| Run | Peak MB | x floor |"
echo "|---|---:|---:|"
echo "| Floor (one picture, same window and sound) | $floor | 1.00 |"
echo "| Tour, cold | $cold | $(ratio "$cold") |"
echo "| Tour, warm | $warm | $(ratio "$warm") |"
echo "| Tour, cold, no baked art | $unbaked | $([ "$unbaked" = n/a ] && echo n/a || ratio "$unbaked") |"
