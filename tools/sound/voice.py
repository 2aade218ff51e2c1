"""The pony's cheering lines in every language of the game, spoken by espeak-ng and levelled by sox.

Both tools are optional: without espeak-ng the lines are skipped (the committed files stay),
without sox they are levelled here instead.
"""

import shutil
import subprocess
import tempfile
from pathlib import Path
from xml.etree import ElementTree

from wavfile import normalise, read_mono16, write_mono16

# A young, bright voice: female variant 3, raised pitch, unhurried; one espeak-ng voice per language.
VOICE = ["-p", "70", "-s", "150"]
LANGUAGES = {"en": "en+f3", "de": "de+f3", "fr": "fr+f3", "es": "es+f3", "it": "it+f3", "pt": "pt+f3"}

# The spoken lines are the "voice.NAME" rows of the game's word tables, one table per language.
TABLES = Path(__file__).resolve().parents[2] / "src" / "PonySalon.Game" / "languages"


def lines_of(language):
    """(relative path, text) of every spoken line in a language; English keeps the top folder."""
    root = ElementTree.parse(TABLES / f"{language}.resx").getroot()
    folder = "sounds/voice/" if language == "en" else f"sounds/voice/{language}/"
    return [(folder + data.get("name")[len("voice."):] + ".wav", data.findtext("value"))
            for data in root.iter("data") if data.get("name", "").startswith("voice.")]


LINES = [(language, path, text) for language in LANGUAGES for path, text in lines_of(language)]


def available():
    return shutil.which("espeak-ng") is not None


def speak(text, path, peak_dbfs, language="en"):
    path.parent.mkdir(parents=True, exist_ok=True)
    with tempfile.TemporaryDirectory() as scratch:
        raw = Path(scratch) / "raw.wav"
        subprocess.run(["espeak-ng", "-v", LANGUAGES[language], *VOICE, "-w", str(raw), text], check=True)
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
