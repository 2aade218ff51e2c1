"""Four cheerful music loops, one per family of scenes, written out note by note and rendered with soft additive voices.

Every note is cut (with its release) at the loop's end, so a loop ends in silence where it
started from silence, and the last bar's dominant chord leads back into the first bar.
"""

import math

from dsp import (
    TAU, bell, envelope, filtered, midi_to_hz, mix_into, samples_for, shaped, silence,
    soft_triangle, tone, white_noise,
)

RATE = 22050
BEATS_PER_BAR = 4
PITCH_CLASSES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
QUALITIES = {"": (0, 4, 7), "m": (0, 3, 7)}


def parse_note(text):
    """'Bb4' -> MIDI note (C4 = 60); accidentals b and #."""
    pitch = PITCH_CLASSES[text[0]]
    rest = text[1:]
    while rest and rest[0] in "b#":
        pitch += -1 if rest[0] == "b" else 1
        rest = rest[1:]
    return pitch + 12 * (int(rest) + 1)


def parse_bar(text):
    """'E5/1 G5/0.5 r/2.5' -> [(beat, note or None, beats)]; a bar must fill four beats."""
    notes, beat = [], 0.0
    for token in text.split():
        name, length = token.split("/")
        notes.append((beat, None if name == "r" else parse_note(name), float(length)))
        beat += float(length)
    if abs(beat - BEATS_PER_BAR) > 1e-9:
        raise ValueError("bar '%s' lasts %s beats" % (text, beat))
    return notes


def chord_notes(name, low):
    """Triad of chord name ('F', 'Am', 'Bb') voiced in the octave starting at MIDI note low, plus root an octave up."""
    quality = "m" if name.endswith("m") else ""
    root = parse_note(name[:len(name) - len(quality)] + "0") % 12
    root_note = low + (root - low) % 12
    triad = [root_note + step for step in QUALITIES[quality]]
    return triad + [root_note + 12]


def close_voicing(name, low):
    # Each chord tone in the same octave window, so the pad moves little from chord to chord.
    return sorted(low + (n - low) % 12 for n in chord_notes(name, low)[:3])


# Voices: (samples for a note of count samples at freq).

def lead(freq, count):
    vibrato_start = samples_for(0.18, RATE)

    def freq_at(i):
        depth = 0.0 if i < vibrato_start else 0.004 * min(1.0, (i - vibrato_start) / RATE * 4.0)
        return freq * (1.0 + depth * math.sin(TAU * 5.2 * i / RATE))

    body = tone(freq_at, count, RATE, ((1.0, 0.7),) + soft_triangle(0.3))
    return shaped(body, envelope(count, RATE, attack=0.02, decay_tau=0.5, release=0.06, sustain=0.55))


def pad(freq, count):
    body = tone(lambda _i: freq, count, RATE, ((1.0, 1.0), (2.0, 0.12)))
    return shaped(body, envelope(count, RATE, attack=0.3, release=0.4))


def bass(freq, count):
    body = tone(lambda _i: freq, count, RATE, ((1.0, 1.0), (2.0, 0.25), (3.0, 0.06)))
    return shaped(body, envelope(count, RATE, attack=0.012, decay_tau=0.3, release=0.05, sustain=0.35))


def music_box(freq, count):
    body = tone(lambda _i: freq, count, RATE, bell())
    return shaped(body, envelope(count, RATE, attack=0.003, decay_tau=0.28, release=0.03, sustain=0.0))


class Song:
    """bars: (chord, melody bar) pairs. bass and arpeggio: (beat, chord tone index, beats) per bar;
    tone index 0-2 is the triad, 3 the root an octave up."""

    def __init__(self, path, bpm, bars, bass_pattern, arpeggio, shaker, seed):
        self.path, self.bpm, self.bars = path, bpm, bars
        self.bass_pattern, self.arpeggio, self.shaker, self.seed = bass_pattern, arpeggio, shaker, seed

    def seconds_at(self, beat):
        return beat * 60.0 / self.bpm

    @property
    def total_beats(self):
        return len(self.bars) * BEATS_PER_BAR


def render(song, rng):
    length = samples_for(song.seconds_at(song.total_beats), RATE)
    out = silence(length)

    def place(voice, note, beat, beats, gain):
        start = samples_for(song.seconds_at(beat), RATE)
        count = min(samples_for(song.seconds_at(beats), RATE), length - start)
        if count > 0:
            mix_into(out, voice(midi_to_hz(note), count), start, gain)

    for index, (chord, melody) in enumerate(song.bars):
        bar = index * BEATS_PER_BAR
        last = index == len(song.bars) - 1
        for note in close_voicing(chord, 55):
            # Chords overlap a little into the next bar, except into the loop's start.
            place(pad, note, bar, BEATS_PER_BAR + (0.0 if last else 0.5), 0.075)
        bass_notes = chord_notes(chord, 40)
        for beat, which, beats in song.bass_pattern:
            place(bass, bass_notes[which], bar + beat, beats, 0.3)
        box_notes = chord_notes(chord, 72)
        for beat, which, beats in song.arpeggio:
            place(music_box, box_notes[which], bar + beat, beats, 0.085)
        for beat, note, beats in parse_bar(melody):
            if note is not None:
                place(lead, note, bar + beat, beats, 0.3)
        if song.shaker:
            for off in (0.5, 1.5, 2.5, 3.5):
                place_shaker(out, song, rng, bar + off, length)
    return out


def place_shaker(out, song, rng, beat, length):
    start = samples_for(song.seconds_at(beat), RATE)
    count = min(samples_for(0.035, RATE), length - start)
    if count <= 0:
        return
    hiss = filtered(white_noise(rng, count), RATE, ("highpass", 5000.0), ("lowpass", 9000.0))
    env = envelope(count, RATE, attack=0.004, decay_tau=0.008, release=0.005, sustain=0.0)
    mix_into(out, shaped(hiss, env), start, rng.uniform(0.05, 0.08))


MENU = Song(
    "sounds/music/menu.wav", 104,
    [
        ("C", "E5/1 G5/1 E5/1 C5/1"),
        ("Am", "A4/1 C5/1 E5/2"),
        ("F", "F5/1 E5/1 D5/1 C5/1"),
        ("G", "D5/3 r/1"),
        ("C", "E5/1 G5/1 E5/1 C5/1"),
        ("Am", "A4/1 C5/1 E5/1 A5/1"),
        ("F", "G5/1 F5/1 E5/1 D5/1"),
        ("G", "B4/1 C5/1 D5/2"),
        ("F", "A5/1.5 G5/0.5 F5/1 A5/1"),
        ("G", "G5/1.5 F5/0.5 D5/2"),
        ("Em", "E5/1.5 D5/0.5 B4/1 E5/1"),
        ("Am", "C5/3 r/1"),
        ("F", "A4/1 C5/1 F5/1 A5/1"),
        ("G", "G5/1 F5/1 D5/1 B4/1"),
        ("C", "C5/1 E5/1 G5/2"),
        ("G", "D5/2 r/2"),
    ],
    bass_pattern=[(0.0, 0, 1.8), (2.0, 2, 1.8)],
    arpeggio=[(0.0, 0, 1.0), (0.5, 1, 1.0), (1.0, 2, 1.0), (1.5, 3, 1.0),
              (2.0, 2, 1.0), (2.5, 1, 1.0), (3.0, 2, 1.0), (3.5, 1, 0.5)],
    shaker=False,
    seed=2101,
)

PLAY = Song(
    "sounds/music/play.wav", 116,
    [
        ("F", "C5/0.5 F5/0.5 A5/1 G5/0.5 F5/0.5 C5/1"),
        ("C", "E5/0.5 G5/0.5 C6/1 Bb5/0.5 G5/0.5 E5/1"),
        ("Dm", "D5/0.5 F5/0.5 A5/1 G5/0.5 F5/0.5 D5/1"),
        ("Bb", "Bb4/1 D5/1 F5/1.5 r/0.5"),
        ("F", "C5/0.5 F5/0.5 A5/1 G5/0.5 F5/0.5 C5/1"),
        ("C", "E5/0.5 G5/0.5 C6/1 D6/0.5 C6/0.5 G5/1"),
        ("Dm", "A5/1 F5/0.5 D5/0.5 F5/1 A5/1"),
        ("C", "G5/3 r/1"),
        ("Bb", "D5/0.5 F5/0.5 Bb5/1 A5/0.5 G5/0.5 F5/1"),
        ("C", "E5/0.5 G5/0.5 C6/1 Bb5/0.5 A5/0.5 G5/1"),
        ("F", "A5/1 C6/1 A5/0.5 G5/0.5 F5/1"),
        ("Dm", "D5/2 F5/1 A5/1"),
        ("Bb", "Bb5/1 A5/0.5 G5/0.5 F5/1 D5/1"),
        ("C", "E5/1 G5/1 C6/1 E5/1"),
        ("F", "F5/1.5 A5/0.5 C6/1 A5/1"),
        ("C", "G5/0.5 E5/0.5 C5/1 r/2"),
    ],
    bass_pattern=[(0.0, 0, 0.9), (1.0, 2, 0.9), (2.0, 3, 0.9), (3.0, 2, 0.9)],
    arpeggio=[(0.5, 1, 0.5), (1.5, 2, 0.5), (2.5, 1, 0.5), (3.5, 3, 0.5)],
    shaker=True,
    seed=2102,
)

# The map and the selection: an easy stroll, as if walking between the boards.
MAP = Song(
    "sounds/music/map.wav", 92,
    [
        ("G", "B4/1 D5/1 G5/1.5 F#5/0.5"),
        ("Em", "E5/1 D5/1 B4/2"),
        ("C", "C5/1 E5/1 G5/1 E5/1"),
        ("D", "F#5/1.5 E5/0.5 D5/2"),
        ("G", "B4/1 D5/1 G5/1 B5/1"),
        ("Em", "A5/1 G5/1 E5/2"),
        ("Am", "C5/1 E5/1 A5/1 G5/1"),
        ("D", "F#5/3 r/1"),
        ("C", "E5/1 G5/1 C6/1.5 B5/0.5"),
        ("G", "B5/1 A5/1 G5/2"),
        ("Am", "A5/1 G5/1 E5/1 C5/1"),
        ("D", "D5/1 F#5/1 A5/2"),
        ("Em", "G5/1.5 F#5/0.5 E5/1 B4/1"),
        ("C", "C5/1 E5/1 G5/2"),
        ("G", "G5/1 D5/1 B4/1 D5/1"),
        ("D", "A4/2 r/2"),
    ],
    bass_pattern=[(0.0, 0, 1.4), (1.5, 2, 0.4), (2.0, 1, 1.4), (3.5, 2, 0.4)],
    arpeggio=[(0.0, 2, 1.0), (1.0, 3, 1.0), (2.0, 2, 1.0), (3.0, 1, 0.9)],
    shaker=False,
    seed=2103,
)

# The salon scenes (makeup, hair, dress-up, photo): a sweet lilt with a light shaker.
SALON = Song(
    "sounds/music/salon.wav", 100,
    [
        ("D", "F#5/0.5 A5/0.5 D6/1 A5/1 F#5/1"),
        ("Bm", "F#5/0.5 D5/0.5 B4/1 D5/1 F#5/1"),
        ("G", "G5/0.5 B5/0.5 D6/1 B5/1 G5/1"),
        ("A", "E5/1 C#5/1 A4/2"),
        ("D", "F#5/0.5 A5/0.5 D6/1 E6/1 D6/1"),
        ("Bm", "B5/1 F#5/1 D5/2"),
        ("Em", "E5/0.5 G5/0.5 B5/1 A5/1 G5/1"),
        ("A", "A5/3 r/1"),
        ("G", "B5/1 A5/0.5 G5/0.5 D5/1 G5/1"),
        ("A", "C#6/1 B5/0.5 A5/0.5 E5/1 A5/1"),
        ("F#m", "A5/1 F#5/1 C#5/1 F#5/1"),
        ("Bm", "D5/2 F#5/1 B5/1"),
        ("G", "B5/1 D6/1 B5/0.5 A5/0.5 G5/1"),
        ("A", "A5/1 E5/1 C#5/1 E5/1"),
        ("D", "D5/0.5 F#5/0.5 A5/1 D6/2"),
        ("A", "C#6/0.5 A5/0.5 E5/1 r/2"),
    ],
    bass_pattern=[(0.0, 0, 0.9), (1.0, 2, 0.9), (2.0, 0, 0.9), (3.0, 2, 0.9)],
    arpeggio=[(0.0, 0, 0.5), (0.5, 1, 0.5), (1.0, 2, 0.5), (1.5, 3, 0.5),
              (2.0, 2, 0.5), (2.5, 1, 0.5), (3.0, 2, 0.5), (3.5, 1, 0.5)],
    shaker=True,
    seed=2104,
)

# The break screen: a slow lullaby in three-quarter feel, music box and pad only.
LULLABY = Song(
    "sounds/music/lullaby.wav", 66,
    [
        ("F", "A5/2 C6/1 A5/1"),
        ("C", "G5/3 r/1"),
        ("Dm", "F5/2 A5/1 F5/1"),
        ("C", "E5/3 r/1"),
        ("Bb", "D5/2 F5/1 D5/1"),
        ("F", "C5/2 F5/2"),
        ("C", "E5/1 G5/1 E5/1 C5/1"),
        ("F", "F5/3 r/1"),
    ],
    bass_pattern=[(0.0, 0, 3.8)],
    arpeggio=[(0.0, 0, 1.0), (1.0, 1, 1.0), (2.0, 2, 1.0), (3.0, 1, 1.0)],
    shaker=False,
    seed=2105,
)

SONGS = [MENU, PLAY, MAP, SALON, LULLABY]
