"""The pony's cheering lines, spoken by espeak-ng and levelled by sox.

Both tools are optional: without espeak-ng the lines are skipped (the committed files stay),
without sox they are levelled here instead.
"""

import shutil
import subprocess
import tempfile
from pathlib import Path

from wavfile import normalise, read_mono16, write_mono16

# A young, bright voice: female variant 3, raised pitch, unhurried.
VOICE = ["-v", "en+f3", "-p", "70", "-s", "150"]

LINES = [
    ("sounds/voice/yay.wav", "Yay!"),
    ("sounds/voice/wow.wav", "Wow!"),
    ("sounds/voice/so_pretty.wav", "So pretty!"),
    ("sounds/voice/that_tickles.wav", "That tickles!"),
    ("sounds/voice/i_love_it.wav", "I love it!"),
    ("sounds/voice/thank_you.wav", "Thank you!"),
    ("sounds/voice/so_soft.wav", "So soft!"),
    ("sounds/voice/beautiful.wav", "Beautiful!"),
    ("sounds/voice/i_feel_so_clean.wav", "I feel so clean!"),
    ("sounds/voice/yummy.wav", "Yummy!"),
    # Prompts: a child who cannot read hears what a notice says.
    ("sounds/voice/play_this_one_first.wav", "Let's play this one first!"),
    ("sounds/voice/watch_for_coins.wav", "Watch a video for a prize?"),
    ("sounds/voice/no_video_now.wav", "No videos right now. Let's try later!"),
    ("sounds/voice/no_internet_now.wav", "No internet right now. Let's try later!"),
]


def available():
    return shutil.which("espeak-ng") is not None


def speak(text, path, peak_dbfs):
    path.parent.mkdir(parents=True, exist_ok=True)
    with tempfile.TemporaryDirectory() as scratch:
        raw = Path(scratch) / "raw.wav"
        subprocess.run(["espeak-ng", *VOICE, "-w", str(raw), text], check=True)
        if shutil.which("sox"):
            # Trim espeak's silence at both ends (working on the reversed sound for the tail),
            # fade the edges, then level the peak; no dither, so every run writes the same file.
            subprocess.run([
                "sox", "-D", str(raw), "-b", "16", str(path),
                "silence", "1", "0.01", "0.5%", "reverse",
                "silence", "1", "0.01", "0.5%", "fade", "t", "0.02", "reverse",
                "fade", "t", "0.005", "norm", str(peak_dbfs),
            ], check=True)
        else:
            rate, frames = read_mono16(raw)
            write_mono16(path, normalise([f / 32768.0 for f in frames], peak_dbfs), rate)
