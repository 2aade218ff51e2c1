"""Prints a table of every WAV under assets/Resources: format, length, peak, and the edges.

    python3 tools/sound/check.py

"first/last" are the edge samples in dBFS (silence reads -inf). For loops, "seam" compares the
jump from the last sample back to the first with the loop's typical step between neighbours:
around 1 or below means the wrap is as smooth as the rest of the sound.
"""

import math
import sys
from pathlib import Path

from effects import EFFECTS
from music import SONGS
from wavfile import FULL_SCALE, read_mono16

RESOURCES = Path(__file__).resolve().parents[2] / "assets" / "Resources"
LOOPS = {relative for relative, _recipe, loops in EFFECTS if loops} | {song.path for song in SONGS}


def dbfs(value):
    return 20.0 * math.log10(abs(value) / FULL_SCALE) if value else float("-inf")


def seam_ratio(frames):
    steps = sorted(abs(b - a) for a, b in zip(frames, frames[1:]))
    typical = steps[len(steps) // 2] or 1
    return abs(frames[0] - frames[-1]) / typical


def main():
    print("| file | rate | seconds | peak dBFS | first/last dBFS | seam | KiB |")
    print("|---|---|---|---|---|---|---|")
    for path in sorted(RESOURCES.rglob("*.wav")):
        relative = path.relative_to(RESOURCES).as_posix()
        rate, frames = read_mono16(path)
        peak = max(abs(f) for f in frames)
        seam = "%.2f" % seam_ratio(frames) if relative in LOOPS else ""
        print("| %s | %d | %.3f | %.2f | %.0f / %.0f | %s | %d |" % (
            relative, rate, len(frames) / rate, dbfs(peak), dbfs(frames[0]), dbfs(frames[-1]),
            seam, path.stat().st_size // 1024))


if __name__ == "__main__":
    sys.exit(main())
