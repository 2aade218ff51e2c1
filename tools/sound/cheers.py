"""The pony's wordless voice and the celebration sounds: giggles, a soft "not that one",
confetti, fireworks, the board chime, the fly-by whoosh and the grand-finish tune.

Same rules as effects.py: each recipe takes (rng, rate) and returns float samples.
"""

import math

from dsp import (
    TAU, bell, constant, envelope, filtered, glide, midi_to_hz, mix_into, samples_for, shaped,
    silence, soft_triangle, tone, white_noise,
)


def _voiced(rate, start_hz, end_hz, seconds, vowel):
    """One sung syllable: a bright pulse-like tone through two vowel formants, with a little vibrato."""
    count = samples_for(seconds, rate)
    sweep = glide(start_hz, end_hz, count)
    partials = [(k, 1.0 / k) for k in range(1, 12)]
    body = tone(lambda i: sweep(i) * (1.0 + 0.02 * math.sin(TAU * 9.0 * i / rate)), count, rate, partials)
    low, high = vowel
    voiced = [a + 0.6 * b for a, b in zip(filtered(body, rate, ("bandpass", low, 1.4)),
                                         filtered(body, rate, ("bandpass", high, 2.0)))]
    return shaped(voiced, envelope(count, rate, attack=0.012, decay_tau=seconds * 0.7, release=0.02, sustain=0.2))


def _breath(rng, rate, seconds):
    count = samples_for(seconds, rate)
    air = filtered(white_noise(rng, count), rate, ("bandpass", 2500.0, 0.7))
    return shaped(air, envelope(count, rate, attack=0.004, decay_tau=seconds * 0.4, release=0.005, sustain=0.0))


def _giggle(rng, rate, syllables, pitch, step, vowel, gap):
    out = silence(samples_for(syllables * (0.085 + gap) + 0.15, rate))
    at = 0.0
    for k in range(syllables):
        start = samples_for(at, rate)
        hz = pitch * (1.0 - step * k) * rng.uniform(0.98, 1.02)
        mix_into(out, _breath(rng, rate, 0.03), start, 0.12)
        mix_into(out, _voiced(rate, hz * 1.08, hz, 0.085, vowel), start + samples_for(0.012, rate), 0.5)
        at += 0.085 + gap * rng.uniform(0.85, 1.15)
    return out


def giggle_hee(rng, rate):
    return _giggle(rng, rate, 5, 820.0, 0.05, (600.0, 2700.0), 0.045)


def giggle_hihi(rng, rate):
    return _giggle(rng, rate, 3, 900.0, 0.02, (480.0, 2500.0), 0.06)


def giggle_tehe(rng, rate):
    out = _giggle(rng, rate, 2, 760.0, -0.12, (650.0, 2300.0), 0.08)
    tail = _voiced(rate, 980.0, 760.0, 0.22, (600.0, 2600.0))
    return mix_into(out, tail, samples_for(0.29, rate), 0.45)


def nope(rng, rate):
    """A tool tapped out of turn: two soft falling notes, nothing harsh."""
    out = silence(samples_for(0.42, rate))
    for k, (a, b) in enumerate(((520.0, 470.0), (400.0, 340.0))):
        n = samples_for(0.17, rate)
        body = tone(glide(a, b, n), n, rate, ((1.0, 1.0), (2.0, 0.12)) + soft_triangle(0.2))
        mix_into(out, shaped(body, envelope(n, rate, 0.01, 0.07, 0.03, 0.2)), samples_for(0.2 * k, rate), 0.5)
    return out


def confetti(rng, rate):
    out = silence(samples_for(1.1, rate))
    count = samples_for(0.08, rate)
    pop = tone(glide(240.0, 900.0, count), count, rate, ((1.0, 1.0), (2.0, 0.1)))
    mix_into(out, shaped(pop, envelope(count, rate, 0.003, 0.03, 0.01, 0.0)), gain=0.6)
    for _ in range(40):
        flutter = filtered(white_noise(rng, samples_for(0.02, rate)), rate, ("bandpass", rng.uniform(3000.0, 6000.0), 1.2))
        flutter = shaped(flutter, envelope(len(flutter), rate, 0.002, 0.006, 0.004, 0.0))
        mix_into(out, flutter, samples_for(rng.uniform(0.05, 0.95), rate), rng.uniform(0.1, 0.3))
    return out


def _bell_note(rate, note, seconds, decay):
    count = samples_for(seconds, rate)
    body = tone(constant(midi_to_hz(note)), count, rate, bell())
    return shaped(body, envelope(count, rate, attack=0.003, decay_tau=decay, release=0.02, sustain=0.0))


def firework(rng, rate):
    """A rising whistle, a soft round burst and a crackle of sparks (kept gentle for small ears)."""
    out = silence(samples_for(1.6, rate))
    rise = samples_for(0.45, rate)
    whistle = tone(glide(700.0, 1600.0, rise), rise, rate)
    mix_into(out, shaped(whistle, envelope(rise, rate, 0.05, None, 0.03)), gain=0.12)
    burst_at = samples_for(0.45, rate)
    boom_n = samples_for(0.5, rate)
    boom = filtered(white_noise(rng, boom_n), rate, ("lowpass", 500.0))
    mix_into(out, shaped(boom, envelope(boom_n, rate, 0.004, 0.12, 0.05, 0.0)), burst_at, 0.9)
    for _ in range(26):
        spark = filtered(white_noise(rng, samples_for(0.012, rate)), rate, ("bandpass", rng.uniform(2500.0, 5000.0), 1.0))
        mix_into(out, spark, burst_at + samples_for(rng.uniform(0.1, 1.0), rate), rng.uniform(0.08, 0.22))
    for k, note in enumerate((91, 96, 100)):
        mix_into(out, _bell_note(rate, note, 0.6, 0.2), burst_at + samples_for(0.05 + 0.08 * k, rate), 0.08)
    return out


def chime(rng, rate):
    """A board that opens: three rising bells and a shimmer."""
    out = silence(samples_for(1.2, rate))
    for k, note in enumerate((79, 84, 88, 91)):
        mix_into(out, _bell_note(rate, note, 0.8, 0.3), samples_for(0.11 * k, rate), 0.35)
    shimmer = filtered(white_noise(rng, len(out)), rate, ("highpass", 6500.0), ("lowpass", 9500.0))
    return mix_into(out, shaped(shimmer, envelope(len(out), rate, 0.2, 0.3, 0.2, 0.0)), gain=0.03)


def whoosh(rng, rate):
    count = samples_for(1.0, rate)
    air = filtered(white_noise(rng, count), rate, ("bandpass", 1200.0, 0.6))
    swell = [math.sin(math.pi * i / count) ** 2 for i in range(count)]
    return shaped(air, swell)


def grand_finish(rng, rate):
    """The tune for the end of the whole run: a little fanfare rising to a held major chord."""
    out = silence(samples_for(3.2, rate))
    lead = ((1.0, 1.0), (2.0, 0.25)) + soft_triangle(0.3)
    melody = [(72, 0.0, 0.18), (76, 0.2, 0.18), (79, 0.4, 0.18), (84, 0.6, 0.36),
              (79, 1.0, 0.16), (84, 1.2, 0.16), (88, 1.4, 0.9)]
    for note, at, seconds in melody:
        n = samples_for(seconds, rate)
        body = tone(lambda i, f=midi_to_hz(note): f * (1.0 + 0.004 * math.sin(TAU * 5.0 * i / rate)), n, rate, lead)
        mix_into(out, shaped(body, envelope(n, rate, 0.006, seconds * 0.8, 0.04, 0.4)), samples_for(at, rate), 0.34)
    start = samples_for(1.4, rate)
    held = len(out) - start
    for note in (60, 64, 67, 72):
        body = tone(constant(midi_to_hz(note)), held, rate, soft_triangle())
        mix_into(out, shaped(body, envelope(held, rate, 0.05, 0.7, 0.4, 0.2)), start, 0.14)
    for k in range(12):
        note = (96, 98, 100, 103, 105, 108)[k % 6]
        mix_into(out, _bell_note(rate, note, 0.4, 0.1), start + samples_for(0.08 * k, rate), 0.06)
    return out


CHEERS = [
    ("sounds/voice/giggle_hee.wav", giggle_hee, False),
    ("sounds/voice/giggle_hihi.wav", giggle_hihi, False),
    ("sounds/voice/giggle_tehe.wav", giggle_tehe, False),
    ("sounds/nope.wav", nope, False),
    ("sounds/confetti.wav", confetti, False),
    ("sounds/firework.wav", firework, False),
    ("sounds/chime.wav", chime, False),
    ("sounds/whoosh.wav", whoosh, False),
    ("sounds/grand_finish.wav", grand_finish, False),
]
