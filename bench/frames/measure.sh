#!/usr/bin/env bash
# Frame time of every scene against the bare drawing floor (bench/BareFloor: one full-screen picture a
# frame, no engine), interleaved in one run: each round runs the floor and then each scene, uncapped, and
# the table gives the median over the rounds of each scene's p50 and p99 over the floor's of the same
# round, with the load average before and after. A scene's frames are counted from its fourth second,
# once its loading overlay is gone; the rows "while" count them while a tool is used (an input script
# of this folder: the spa's shower scrubbing, the makeup brush painting an eye shade). Build src/PonySalon
# and bench/BareFloor in Release first; run under xvfb-run -s "-screen 0 1280x720x24".
# GAME=path/to/PonySalon.dll measures another build.
# GAME_ARGS="..." adds options to every run of the game (GAME_ARGS=--whole-frames: frames swapped whole).
set -euo pipefail
cd "$(dirname "$0")/../.."
game=${GAME:-src/PonySalon/bin/Release/net10.0/linux-x64/PonySalon.dll}
floor=${FLOOR:-bench/BareFloor/bin/Release/net10.0/linux-x64/BareFloor.dll}
# The floor's frames a round; a scene runs for the seconds it is counted after plus WINDOW more (uncapped,
# a scene at rest runs many thousands of frames a second; a build without --seconds runs FRAMES frames).
frames=${FRAMES:-5000}
window=${WINDOW:-5}
rounds=${ROUNDS:-3}
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=("02 Menu" "03 Selection" "03 Map" "04 Spa" "05 MakeUp" "06 Hair" "07 DressUp" "08 Food" "09 Photo" "Gallery"
  "04 Spa|spa-shower.txt|5" "05 MakeUp|makeup-brush.txt|6.5")
here=bench/frames
# BEFORE=path/to/PonySalon.dll: each round also runs that build's scenes, right after this one's, so the
# table has a before and an after row for every scene, measured in the same rounds against the same floor.
sides=(after)
[ -z "${BEFORE:-}" ] || sides=(before after)
declare -A dll silent timed
dll[after]=$game
dll[before]=${BEFORE:-}
for side in "${sides[@]}"; do
  help=$(dotnet "${dll[$side]}" --help 2>/dev/null || true)
  # A build older than --silent opens no sound device here either, as long as ALSA_CONFIG_PATH is unset.
  silent[$side]=""; [[ $help == *--silent* ]] && silent[$side]=--silent
  timed[$side]=0; [[ $help == *--seconds* ]] && timed[$side]=1
done
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

key() { local k=${1%%|*}; [ "$k" = "$1" ] || k="$k while ${1#*|}"; k=${k%%.txt*}; echo "${k// /_}"; }
stats() { grep -o 'p50 [0-9.]* ms, p95 [0-9.]* ms, p99 [0-9.]*' | awk '{print $2, $8}'; }

echo "load before: $(cut -d' ' -f1-3 /proc/loadavg)"
for round in $(seq "$rounds"); do
  dotnet "$floor" --frames "$frames" | stats > "$work/floor.$round"
  for run in "${scenes[@]}"; do
    IFS='|' read -r scene script after <<<"$run"
    replay=()
    [ -z "$script" ] || replay=(--replay "$here/$script")
    for side in "${sides[@]}"; do
      length=(--frames "$frames")
      [ "${timed[$side]}" = 0 ] || length=(--seconds "$(awk -v a="${after:-4}" -v w="$window" 'BEGIN { print a + w }')")
      # Silent: the floor plays no sound, and a null device (faster than real time) makes frames wait on its lock.
      dotnet "${dll[$side]}" --data-dir "$work/data-$side" --scene "$scene" "${replay[@]}" "${length[@]}" --frame-stats \
        --frame-stats-after "${after:-4}" ${silent[$side]} ${GAME_ARGS:-} 2>/dev/null | stats > "$work/$(key "$run").$side.$round"
    done
  done
done
echo "load after:  $(cut -d' ' -f1-3 /proc/loadavg)"
printf '%-42s %8s %8s %8s %8s\n' scene "p50 ms" "p99 ms" "p50 x" "p99 x"
row() { # name files-prefix
  for round in $(seq "$rounds"); do
    read -r fp50 fp99 < "$work/floor.$round"
    read -r p50 p99 < "$2.$round"
    echo "$p50 $p99 $(awk -v a="$p50" -v b="$fp50" 'BEGIN {print a / b}') $(awk -v a="$p99" -v b="$fp99" 'BEGIN {print a / b}')"
  done | sort -n -k3 | awk -v name="$1" '{ r[NR] = $0 } END { split(r[int((NR + 1) / 2)], m, " "); printf "%-42s %8.2f %8.2f %8.2f %8.2f\n", name, m[1], m[2], m[3], m[4] }'
}
row floor "$work/floor"
for run in "${scenes[@]}"; do
  key=$(key "$run")
  for side in "${sides[@]}"; do
    name=${key//_/ }
    [ ${#sides[@]} = 1 ] || name="$name ($side)"
    row "$name" "$work/$key.$side"
  done
done
