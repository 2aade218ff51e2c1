"""Writes every sound of the game under assets/Resources.

    python3 tools/sound/generate.py            # effects, music and (with espeak-ng) voice lines
    python3 tools/sound/generate.py --no-voice # effects and music only

Effects and music come from fixed seeds, so running this again rewrites identical files.
"""

import argparse
import random
import sys
from pathlib import Path

import cheers
import effects
import music
import voice
from dsp import fade_edges
from wavfile import normalise, write_mono16

RESOURCES = Path(__file__).resolve().parents[2] / "assets" / "Resources"
EFFECT_RATE = 44100
PEAK_DBFS = -3.0


def write_effects(root):
    # The cheers come after the effects, so the effects keep their seeds.
    for index, (relative, recipe, loops) in enumerate(effects.EFFECTS + cheers.CHEERS):
        # A seed per file, so changing one recipe leaves the others as they were.
        rng = random.Random(1000 + index)
        samples = recipe(rng, EFFECT_RATE)
        if not loops:
            samples = fade_edges(samples, EFFECT_RATE)
        write_mono16(root / relative, normalise(samples, PEAK_DBFS), EFFECT_RATE)
        print("wrote", relative)


def write_music(root):
    for song in music.SONGS:
        samples = music.render(song, random.Random(song.seed))
        write_mono16(root / song.path, normalise(samples, PEAK_DBFS), music.RATE)
        print("wrote", song.path)


def write_voices(root):
    if not voice.available():
        print("espeak-ng not found: voice lines skipped (the committed ones are kept)")
        return
    for language, relative, text in voice.LINES:
        voice.speak(text, root / relative, PEAK_DBFS, language)
        print("wrote", relative)


def main(argv):
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--no-voice", action="store_true", help="leave the voice lines alone")
    parser.add_argument("--out", type=Path, default=RESOURCES, help="resource folder to write into")
    args = parser.parse_args(argv)
    write_effects(args.out)
    write_music(args.out)
    if not args.no_voice:
        write_voices(args.out)


if __name__ == "__main__":
    main(sys.argv[1:])
