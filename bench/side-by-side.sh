#!/usr/bin/env bash
# Before and after, side by side in one run: every benchmark group on two checkouts back to back,
# then the windowed tour's peak memory and the start-up figures of both. Both checkouts need the same
# benchmark files and Release builds of bench/PonySalon.Benchmarks and src/PonySalon. Needs xvfb-run.
#   bash bench/side-by-side.sh BEFORE_CHECKOUT AFTER_CHECKOUT [OUT_DIR]
set -uo pipefail
before=$(cd "$1" && pwd); after=$(cd "$2" && pwd); out=${3:-$(mktemp -d)}
mkdir -p "$out"
# No simulated sound device: the benchmarks and the measured runs open none (the tables say when an
# older checkout's game had to have one).
display() { xvfb-run -a -s "-screen 0 1280x720x24" "$@"; }
bench() { # side checkout filter
  (cd "$2/bench/PonySalon.Benchmarks" && display dotnet run -c Release --no-build -- --filter "$3" \
     --artifacts "$out/$1-artifacts" > "$out/$1-$(tr -d '*' <<<"$3").log" 2>&1)
}
for filter in '*ScalingBenchmarks*' '*SceneUnload*' '*CoreBenchmarks*' '*TweenBenchmarks*' '*FrameBenchmarks*' '*DrawingBenchmarks*'; do
  echo "$(date +%T) $filter"
  bench before "$before" "$filter"
  bench after "$after" "$filter"
done
exe=src/PonySalon/bin/Release/net10.0/linux-x64/PonySalon
echo "$(date +%T) tour memory"
for side in before after; do
  display bash "$after/bench/memory/measure.sh" "${!side}" > "$out/memory-$side.txt" 2>&1
done
echo "$(date +%T) start-up"
display bash "$after/bench/startup/measure.sh" "$before/$exe" > "$out/startup-before.txt" 2>&1
display bash "$after/bench/startup/measure.sh" "$after/$exe" > "$out/startup-after.txt" 2>&1
echo "$(date +%T) done: $out"
