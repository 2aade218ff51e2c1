#!/usr/bin/env bash
# Fill per scene: fragments the GL shades a frame, in screens of 1280 x 720, read from the GL's own
# pipeline-statistics counter (the game's --fill-stats, a query around every frame, a row every tenth of a
# second; a build without it is read through llvmpipe's Gallium HUD, dumped to files). Fragments do not
# depend on the machine's load, so the figures are exact on a busy machine too. Build src/PonySalon in Release first; run
# under xvfb-run -s "-screen 0 1280x720x24". Prints one row per scene: the loading overlay's frames
# (the scene's first 3 s) and its steady frames after; the rows "while" play an input script of
# bench/frames (a tool used over the pony) and give those frames while the tool is used.
# GAME_ARGS="..." adds options to every run of the game (GAME_ARGS=--whole-frames: frames swapped whole).
set -euo pipefail
cd "$(dirname "$0")/../.."
game=${GAME:-src/PonySalon/bin/Release/net10.0/linux-x64/PonySalon.dll}
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=("02 Menu" "03 Selection" "03 Map" "04 Spa" "05 MakeUp" "06 Hair" "07 DressUp" "08 Food" "09 Photo" "Gallery"
  "04 Spa|spa-shower.txt" "05 MakeUp|makeup-brush.txt")
# A build older than --silent opens no sound device here either, as long as ALSA_CONFIG_PATH is unset.
silent=(--silent)
help=$(dotnet "$game" --help 2>/dev/null || true)
[[ $help == *--silent* ]] || silent=()
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf '%-28s %9s %9s\n' scene overlay steady
for run in "${scenes[@]}"; do
  IFS='|' read -r scene script <<<"$run"
  replay=()
  name=$scene
  if [ -n "$script" ]; then replay=(--replay bench/frames/"$script"); name="$scene while ${script%.txt}"; fi
  # Silent: a sound device that plays faster than real time (a null one) makes frames wait on its lock.
  # One value a tenth of a second from the first frame: the scene opens at once behind its loading
  # overlay (about 3 s), then runs steady. Rows 3 to 20 are overlay frames, the last 20 steady ones.
  rows="$work/rows-${name// /_}"
  if [[ $help == *--fill-stats* ]]; then
    dotnet "$game" --data-dir "$work/data" --scene "$scene" "${replay[@]}" --frames 600 "${silent[@]}" --fill-stats ${GAME_ARGS:-} 2>/dev/null \
      | sed -n 's/^Fill [0-9.]*: [0-9]* frames, \([0-9.]*\) screens a frame$/\1/p' | awk '{ print $1 * 921600 }' >"$rows" || true
  else
    dump="$work/hud-${name// /_}"
    mkdir -p "$dump"
    GALLIUM_HUD=ps-invocations GALLIUM_HUD_PERIOD=0.1 GALLIUM_HUD_DUMP_DIR="$dump" \
      dotnet "$game" --data-dir "$work/data" --scene "$scene" "${replay[@]}" --frames 600 "${silent[@]}" >/dev/null 2>&1 || true
    cp "$dump/ps_invocations" "$rows"
  fi
  awk -v screen=921600 '
    { v[NR] = $1 }
    END {
      for (i = 3; i <= 20 && i <= NR; i++) { o += v[i]; on++ }
      for (i = NR - 20; i < NR; i++) if (i > 30) { s += v[i]; sn++ }
      printf "%.2f %.2f\n", (on ? o / on : 0) / screen, (sn ? s / sn : 0) / screen
    }' "$rows" | { read -r overlay steady; printf '%-28s %9s %9s\n' "$name" "$overlay" "$steady"; }
done
