#!/usr/bin/env bash
# Where the resident memory is at the peak: the windowed tour (warm, silent) and the floor (the same window
# showing one picture), each sampled a few times a second, the process map kept at its highest point and
# summed by kind. Build src/PonySalon and bench/PonySalon.Benchmarks in Release first; run inside a display:
#   xvfb-run -a -s "-screen 0 1280x720x24" bash bench/memory/breakdown.sh [CHECKOUT]
set -uo pipefail
here=$(cd "$(dirname "$0")/../.." && pwd)
root=$(cd "${1:-$here}" && pwd)
game=$root/src/PonySalon/bin/Release/net10.0/linux-x64/PonySalon
bench=$here/bench/PonySalon.Benchmarks/bin/Release/net10.0/linux-x64/PonySalon.Benchmarks.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Runs the command, keeps /proc/PID/smaps from the moment its resident size was highest in $work/$1.smaps.
sample_peak() {
  local name=$1 pid best=0 now
  shift
  "$@" >/dev/null 2>&1 &
  pid=$!
  while kill -0 "$pid" 2>/dev/null; do
    now=$(awk '/^VmRSS/{print $2}' "/proc/$pid/status" 2>/dev/null)
    if [ -n "$now" ] && [ "$now" -gt "$best" ]; then
      best=$now
      cp "/proc/$pid/smaps" "$work/$name.smaps" 2>/dev/null
    fi
    sleep 0.2
  done
  wait "$pid"
}

# Resident MB of one map, by kind (the software GL's code apart from other system libraries).
by_kind() {
  awk -v dotnet="/dotnet/shared/" -v program="$(dirname "$game")/" -v benchdir="$(dirname "$bench")/" '
    /^[0-9a-f]+-[0-9a-f]+ / {
      name = $6
      if (name == "") kind = "anonymous (managed heap, stacks, GL buffers)"
      else if (name == "[heap]") kind = "C heap (GL textures and scratch)"
      else if (name ~ /doublemapper/) kind = "compiled code (JIT)"
      else if (index(name, dotnet)) kind = ".NET runtime and libraries"
      else if (index(name, program) || index(name, benchdir)) kind = "program and its libraries"
      else if (name ~ /libLLVM|swrast_dri|libgallium/) kind = "software GL code"
      else if (name ~ /^\/SYSV/) kind = "shared memory (window surface)"
      else if (name ~ /\.so/) kind = "other system libraries"
      else kind = "other"
    }
    /^Rss:/ { kb[kind] += $2 }
    END { for (k in kb) printf "%s\t%d\n", k, kb[k] / 1024 }' "$1"
}

sample_peak floor dotnet "$bench" memory-floor
# A first tour fills the data folder; the second is the warm one measured.
"$game" --silent --screenshot-tour "$work/first" --data-dir "$work/data" >/dev/null 2>&1
sample_peak tour "$game" --silent --screenshot-tour "$work/warm" --data-dir "$work/data"

echo "| Kind | Floor MB | Tour MB | Tour - floor |"
echo "|---|---:|---:|---:|"
join -t $'\t' -a 1 -a 2 -e 0 -o 0,1.2,2.2 <(by_kind "$work/floor.smaps" | sort) <(by_kind "$work/tour.smaps" | sort) |
  sort -t $'\t' -k3 -rn |
  awk -F '\t' '{ printf "| %s | %d | %d | %+d |\n", $1, $2, $3, $3 - $2; f += $2; t += $3 }
    END { printf "| All (resident at the peak) | %d | %d | %+d |\n", f, t, t - f }'
