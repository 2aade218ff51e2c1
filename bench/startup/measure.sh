#!/usr/bin/env bash
# Start-up figures of the windowed game beside an empty .NET console program started the same way
# (its apphost, straight from the shell), cold and warm, as ratios. Run inside a display:
#   xvfb-run -a -s "-screen 0 1280x720x24" bash bench/startup/measure.sh [GAME_APPHOST]
# Cold: the page cache dropped (when allowed) and a fresh data folder (no raster cache).
# Warm: the same data folder again, three runs, the median. Privacy is already accepted.
# Frames run uncapped here (--frame-stats); each run lasts long enough to reach the menu.
set -uo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
game=${1:-$root/src/PonySalon/bin/Release/net10.0/linux-x64/PonySalon}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

now_ms() { echo $(( $(date +%s%N) / 1000000 )); }
drop_caches() { sync; { echo 3 > /proc/sys/vm/drop_caches; } 2>/dev/null || echo "(page cache not dropped: not allowed here)" >&2; }

# The empty program: built once, then timed from launch to exit.
mkdir -p "$work/empty"
cat > "$work/empty/empty.csproj" <<'XML'
<Project Sdk="Microsoft.NET.Sdk"><PropertyGroup><OutputType>Exe</OutputType><TargetFramework>net10.0</TargetFramework></PropertyGroup></Project>
XML
echo 'return 0;' > "$work/empty/Program.cs"
dotnet build -c Release "$work/empty" -o "$work/empty/bin" >/dev/null || exit 1
empty_run() { local t0; t0=$(now_ms); "$work/empty/bin/empty"; echo $(( $(now_ms) - t0 )); }

# One game launch: milliseconds to the first drawn frame (the game's own figure, from process start)
# and to the menu being loaded (seen on its log line).
echo "set privacy 1" > "$work/privacy.txt"
# Silent: opening a sound device is no part of the game's own start-up. A game older than --silent opens
# whatever device there is, and the table says so.
silent=(--silent)
sound=silent
if ! "$game" --help 2>/dev/null | grep -q -- --silent; then silent=(); sound="the machine's sound device, if any (this game has no --silent)"; fi
# Uncapped, a scene at rest runs thousands of frames a second: a run lasts a time where the game can say so.
length=(--frames 3000)
if "$game" --help 2>/dev/null | grep -q -- --seconds; then length=(--seconds 10); fi
game_run() {
  local data=$1 t0 menu="" line first=""
  t0=$(now_ms)
  while IFS= read -r line; do
    case "$line" in
      *"Scene loaded: 02 Menu"*) [ -z "$menu" ] && menu=$(( $(now_ms) - t0 )) ;;
      *"Frame stats:"*) first=$(sed -E 's/.*first frame ([0-9]+) ms.*/\1/' <<<"$line") ;;
    esac
  done < <("$game" "${silent[@]}" --data-dir "$data" --replay "$work/privacy.txt" "${length[@]}" --frame-stats 2>&1)
  echo "$first ${menu:-NA}"
}
median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a == "NA" || b == 0) print "NA"; else printf "%.1f", a / b }'; }

drop_caches; empty_cold=$(empty_run)
empty_warm=$(for _ in 1 2 3; do empty_run; done | median)
drop_caches; read -r first_cold menu_cold < <(game_run "$work/data")
warm=$(for _ in 1 2 3; do game_run "$work/data"; done)
first_warm=$(awk '{print $1}' <<<"$warm" | median)
menu_warm=$(awk '{print $2}' <<<"$warm" | median)

echo "Sound: $sound."
printf '| Figure | Cold ms | Warm ms | Cold x empty | Warm x empty |\n|---|---:|---:|---:|---:|\n'
printf '| Empty .NET console program, launch to exit | %s | %s | 1.0 | 1.0 |\n' "$empty_cold" "$empty_warm"
printf '| Game: first drawn frame | %s | %s | %s | %s |\n' "$first_cold" "$first_warm" "$(ratio "$first_cold" "$empty_cold")" "$(ratio "$first_warm" "$empty_warm")"
printf '| Game: menu loaded (privacy accepted) | %s | %s | %s | %s |\n' "$menu_cold" "$menu_warm" "$(ratio "$menu_cold" "$empty_cold")" "$(ratio "$menu_warm" "$empty_warm")"
