#!/usr/bin/env bash
# Fill per scene: fragments the GL shades a frame, in screens of 1280 x 720, read from llvmpipe's own
# pipeline-statistics counter (Gallium HUD, dumped to files). Fragments do not depend on the machine's
# load, so the figures are exact on a busy machine too. Build src/PonySalon in Release first; run
# under xvfb-run -s "-screen 0 1280x720x24". Prints one row per scene: the loading overlay's frames
# (the scene's first 3 s) and its steady frames after; the rows "while" play an input script of
# bench/frames (a tool used over the pony) and give those frames while the tool is used.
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
  dump="$work/hud-${name// /_}"
  mkdir -p "$dump"
  # Silent: a sound device that plays faster than real time (a null one) makes frames wait on its lock.
  # A period of 0.1 s: one dumped value is the mean over the frames of that tenth of a second.
  GALLIUM_HUD=ps-invocations GALLIUM_HUD_PERIOD=0.1 GALLIUM_HUD_DUMP_DIR="$dump" \
    dotnet "$game" --data-dir "$work/data" --scene "$scene" "${replay[@]}" --frames 600 "${silent[@]}" >/dev/null 2>&1 || true
  # Rows are 0.1 s apart from the first frame: the scene opens at once behind its loading overlay
  # (about 3 s), then runs steady. Rows 3 to 20 are overlay frames, the last 20 steady ones.
  awk -v screen=921600 '
    { v[NR] = $1 }
    END {
      for (i = 3; i <= 20 && i <= NR; i++) { o += v[i]; on++ }
      for (i = NR - 19; i <= NR; i++) if (i > 30) { s += v[i]; sn++ }
      printf "%.2f %.2f\n", (on ? o / on : 0) / screen, (sn ? s / sn : 0) / screen
    }' "$dump/ps_invocations" | { read -r overlay steady; printf '%-28s %9s %9s\n' "$name" "$overlay" "$steady"; }
done
