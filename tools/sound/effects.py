"""The game's sound effects, one small recipe each.

Every recipe takes (rng, rate) and returns float samples; generate.py normalises, fades and writes them.
Recipes stay soft on purpose: rounded attacks, low-passed noise, nothing above a gentle shimmer.
"""

import math

from dsp import (
    TAU, bell, constant, envelope, filtered, glide, midi_to_hz, mix_into, quietest_seam,
    samples_for, seamless_loop, shaped, silence, smooth_random, soft_triangle,
    sweeping_lowpass, tone, white_noise,
)


def _blip(rate, start_hz, end_hz, seconds, sweep, decay, partials=((1.0, 1.0),), attack=0.002):
    count = samples_for(seconds, rate)
    body = tone(glide(start_hz, end_hz, samples_for(sweep, rate)), count, rate, partials)
    return shaped(body, envelope(count, rate, attack=attack, decay_tau=decay, release=0.008, sustain=0.0))


def _noise_burst(rng, rate, seconds, decay, *stages):
    # Shaped first, filtered after: the filter also rounds off the burst's sharp onset.
    count = samples_for(seconds, rate)
    noise = shaped(white_noise(rng, count), envelope(count, rate, attack=0.001, decay_tau=decay, release=0.004, sustain=0.0))
    return filtered(noise, rate, *stages)


def _swell(count, rate, start, length):
    """A sin^2 hump from start to start+length seconds: a stroke of a brush or towel."""
    out = [0.0] * count
    first, span = samples_for(start, rate), samples_for(length, rate)
    for i in range(span):
        if first + i < count:
            out[first + i] = math.sin(math.pi * i / span) ** 2
    return out


def _bell_note(rate, note, seconds, decay):
    count = samples_for(seconds, rate)
    body = tone(constant(midi_to_hz(note)), count, rate, bell())
    return shaped(body, envelope(count, rate, attack=0.003, decay_tau=decay, release=0.02, sustain=0.0))


def click(rng, rate):
    out = _blip(rate, 1900.0, 1150.0, 0.07, 0.02, 0.012)
    tick = _noise_burst(rng, rate, 0.02, 0.003, ("bandpass", 3200.0, 0.8))
    return mix_into(out, tick, gain=0.25)


def common_click(rng, rate):
    # The button sound: a round little "boop" that rises, friendlier than a hard tick.
    out = _blip(rate, 520.0, 860.0, 0.13, 0.04, 0.035, ((1.0, 1.0), (2.0, 0.15)), attack=0.003)
    tick = _noise_burst(rng, rate, 0.015, 0.002, ("lowpass", 2500.0))
    return mix_into(out, tick, gain=0.15)


def pop(rng, rate):
    out = _blip(rate, 280.0, 1250.0, 0.15, 0.05, 0.03, ((1.0, 1.0), (2.0, 0.1)), attack=0.003)
    puff = _noise_burst(rng, rate, 0.03, 0.006, ("lowpass", 1800.0))
    return mix_into(out, puff, gain=0.3)


def sparkle(rng, rate):
    out = silence(samples_for(1.0, rate))
    pentatonic = [84, 86, 88, 91, 93, 96, 98, 100]
    at = 0.0
    for step in range(8):
        note = pentatonic[min(len(pentatonic) - 1, step + rng.choice((-1, 0, 0, 1)))]
        mix_into(out, _bell_note(rate, note, 0.55, 0.16), samples_for(at, rate), 0.5 - 0.03 * step)
        at += rng.uniform(0.045, 0.07)
    shimmer = filtered(white_noise(rng, len(out)), rate, ("highpass", 6000.0), ("lowpass", 9000.0))
    return mix_into(out, shaped(shimmer, _swell(len(out), rate, 0.0, 0.7)), gain=0.04)


def coin_tick(rng, rate):
    # Short enough to repeat quickly while a counter runs up.
    out = _blip(rate, 1568.0, 1568.0, 0.18, 0.001, 0.045, ((1.0, 1.0), (2.0, 0.25), (3.0, 0.08)))
    lead = _blip(rate, 1175.0, 1175.0, 0.05, 0.001, 0.015, ((1.0, 1.0), (2.0, 0.2)))
    return mix_into(out, lead, gain=0.6)


def chest(rng, rate):
    out = silence(samples_for(1.4, rate))
    mix_into(out, _blip(rate, 140.0, 70.0, 0.25, 0.2, 0.07, attack=0.006), gain=0.5)
    mix_into(out, _noise_burst(rng, rate, 0.15, 0.04, ("lowpass", 700.0)), gain=0.3)
    for k, note in enumerate((72, 76, 79, 84, 88)):
        mix_into(out, _bell_note(rate, note, 0.7, 0.25), samples_for(0.12 + 0.075 * k, rate), 0.32)
    chord_start = samples_for(0.5, rate)
    chord_len = len(out) - chord_start
    shimmer = silence(chord_len)
    for note in (84, 88, 91):
        voice = tone(lambda i, f=midi_to_hz(note): f * (1.0 + 0.003 * math.sin(TAU * 5.5 * i / rate)),
                     chord_len, rate, soft_triangle())
        mix_into(shimmer, voice, gain=0.12)
    shimmer = shaped(shimmer, envelope(chord_len, rate, attack=0.08, decay_tau=0.35, release=0.2, sustain=0.0))
    mix_into(out, shimmer, chord_start)
    for _ in range(10):
        at = rng.uniform(0.45, 1.1)
        mix_into(out, _bell_note(rate, rng.choice((96, 98, 100, 103)), 0.3, 0.07), samples_for(at, rate), 0.08)
    return out


def _loop(rng, rate, seconds, make):
    """Renders make(count) with room to spare and folds it into a seamless loop near seconds long."""
    target = samples_for(seconds, rate)
    crossfade = samples_for(0.25, rate)
    search = samples_for(0.01, rate)
    raw = make(target + crossfade + search)
    return seamless_loop(raw, quietest_seam(raw, target, search), crossfade)


def _periodic(length, rate, around_hz, partials, wobble_depth=0.0, wobble_cycles=1):
    # Whole cycles per loop, starting at phase zero, so the hum wraps without a seam.
    cycles = max(1, round(around_hz * length / rate))
    out = [0.0] * length
    for i in range(length):
        phase = TAU * cycles * i / length
        value = sum(amp * math.sin(phase * ratio) for ratio, amp in partials)
        wobble = 1.0 + wobble_depth * math.sin(TAU * wobble_cycles * i / length)
        out[i] = value * wobble
    return out


def shower(rng, rate):
    def water(count):
        hiss = filtered(white_noise(rng, count), rate, ("highpass", 500.0), ("lowpass", 5500.0), ("lowpass", 7000.0))
        splash = filtered(white_noise(rng, count), rate, ("bandpass", 1400.0, 0.6))
        splash = shaped(splash, smooth_random(rng, count, rate, 6.0))
        out = [0.5 * h + 0.6 * s for h, s in zip(hiss, splash)]
        for _ in range(int(28 * count / rate)):
            drop = _blip(rate, rng.uniform(1400.0, 2600.0), rng.uniform(2800.0, 4200.0), 0.025, 0.02, 0.007)
            mix_into(out, drop, rng.randrange(count), rng.uniform(0.03, 0.1))
        return filtered(out, rate, ("lowpass", 6000.0), ("lowpass", 6000.0))

    return _loop(rng, rate, 2.5, water)


def dryer(rng, rate):
    def air(count):
        rush = filtered(white_noise(rng, count), rate, ("lowpass", 1400.0), ("lowpass", 1800.0))
        whistle = filtered(white_noise(rng, count), rate, ("bandpass", 750.0, 1.5))
        breathe = smooth_random(rng, count, rate, 1.5)
        return [(0.8 * r + 0.4 * w) * (0.85 + 0.15 * b) for r, w, b in zip(rush, whistle, breathe)]

    out = _loop(rng, rate, 2.5, air)
    loudest = max(abs(s) for s in out)
    hum = _periodic(len(out), rate, 150.0, ((1.0, 1.0), (2.0, 0.35), (3.0, 0.12)), wobble_depth=0.15, wobble_cycles=2)
    return mix_into(out, hum, gain=0.12 * loudest)


def sponge(rng, rate):
    count = samples_for(0.45, rate)
    def cutoff(i):
        return 500.0 + 1700.0 * math.sin(math.pi * i / count) ** 3

    squish = filtered(white_noise(rng, count), rate, ("highpass", 150.0))
    squish = sweeping_lowpass(sweeping_lowpass(squish, rate, cutoff), rate, cutoff)
    squish = filtered(squish, rate, ("lowpass", 3000.0))
    out = shaped(squish, _swell(count, rate, 0.0, 0.43))
    loudest = max(abs(s) for s in out)
    for _ in range(5):
        bubble = _blip(rate, rng.uniform(350.0, 500.0), rng.uniform(700.0, 1000.0), 0.05, 0.03, 0.012)
        mix_into(out, bubble, samples_for(rng.uniform(0.08, 0.33), rate), 0.35 * loudest)
    return out


def comb(rng, rate):
    count = samples_for(0.8, rate)
    bristles = filtered(white_noise(rng, count), rate, ("highpass", 1500.0), ("lowpass", 5000.0), ("lowpass", 6000.0))
    strokes = [a + b for a, b in zip(_swell(count, rate, 0.01, 0.36), _swell(count, rate, 0.41, 0.37))]
    out = shaped(bristles, strokes)
    loudest = max(abs(s) for s in out)
    for _ in range(40):
        at = rng.uniform(0.02, 0.76)
        tick = _noise_burst(rng, rate, 0.008, 0.0015, ("bandpass", rng.uniform(3000.0, 5000.0), 1.2))
        mix_into(out, tick, samples_for(at, rate), 0.6 * loudest * strokes[samples_for(at, rate)])
    return out


def munch(rng, rate):
    out = silence(samples_for(0.62, rate))
    for bite in (0.0, 0.2, 0.4):
        start = samples_for(bite, rate)
        mix_into(out, _blip(rate, 190.0, 120.0, 0.12, 0.08, 0.03, attack=0.004), start, 0.5)
        for _ in range(9):
            grain = _noise_burst(rng, rate, 0.012, 0.003, ("lowpass", 2600.0), ("highpass", 300.0))
            mix_into(out, grain, start + samples_for(rng.uniform(0.0, 0.09), rate), rng.uniform(0.3, 0.7))
    return out


def success(rng, rate):
    out = silence(samples_for(1.3, rate))
    lead = ((1.0, 1.0), (2.0, 0.2)) + soft_triangle(0.3)
    for k, note in enumerate((72, 76, 79)):
        n = samples_for(0.16, rate)
        body = shaped(tone(constant(midi_to_hz(note)), n, rate, lead), envelope(n, rate, 0.005, 0.08, 0.03, 0.3))
        mix_into(out, body, samples_for(0.13 * k, rate), 0.35)
    start = samples_for(0.39, rate)
    held = len(out) - start
    for note in (76, 79, 84):
        body = tone(lambda i, f=midi_to_hz(note): f * (1.0 + 0.004 * math.sin(TAU * 5.0 * i / rate)),
                    held, rate, lead)
        mix_into(out, shaped(body, envelope(held, rate, 0.008, 0.3, 0.25, 0.25)), start, 0.22)
    for k, note in enumerate((96, 100, 103, 108)):
        mix_into(out, _bell_note(rate, note, 0.5, 0.12), start + samples_for(0.05 + 0.06 * k, rate), 0.07)
    return out


def oops(rng, rate):
    # Something did not work: two soft low bell notes stepping down, gentle rather than alarming.
    out = silence(samples_for(0.9, rate))
    mix_into(out, _bell_note(rate, 67, 0.6, 0.22), 0, 0.3)
    mix_into(out, _bell_note(rate, 64, 0.7, 0.26), samples_for(0.22, rate), 0.3)
    return out


def towel(rng, rate):
    count = samples_for(0.7, rate)
    cloth = filtered(white_noise(rng, count), rate, ("bandpass", 900.0, 0.5), ("lowpass", 2500.0))
    return shaped(cloth, [a + b for a, b in zip(_swell(count, rate, 0.0, 0.34), _swell(count, rate, 0.33, 0.36))])


def leaf(rng, rate):
    count = samples_for(0.35, rate)
    rustle = filtered(white_noise(rng, count), rate, ("bandpass", 2800.0, 0.9))
    out = shaped(rustle, _swell(count, rate, 0.0, 0.3))
    loudest = max(abs(s) for s in out)
    for _ in range(12):
        crackle = _noise_burst(rng, rate, 0.006, 0.001, ("bandpass", rng.uniform(2000.0, 4000.0), 1.0))
        mix_into(out, crackle, samples_for(rng.uniform(0.02, 0.25), rate), loudest * rng.uniform(0.3, 0.8))
    return mix_into(out, _blip(rate, 900.0, 1300.0, 0.08, 0.04, 0.02), samples_for(0.22, rate), 0.4 * loudest)


def wait(rng, rate):
    # "Not now, a little later": two low, slow bells falling a third, with no sparkle to invite another tap.
    out = silence(samples_for(1.6, rate))
    for k, note in enumerate((67, 64)):
        mix_into(out, _bell_note(rate, note, 1.0, 0.35), samples_for(0.45 * k, rate), 0.4)
    hum = filtered(white_noise(rng, len(out)), rate, ("lowpass", 500.0))
    return mix_into(out, shaped(hum, _swell(len(out), rate, 0.0, 1.4)), gain=0.02)


# Output path under the resource folder, recipe, and whether the file is a seamless loop.
EFFECTS = [
    ("Common Click.wav", common_click, False),
    ("sounds/click.wav", click, False),
    ("sounds/pop.wav", pop, False),
    ("sounds/sparkle.wav", sparkle, False),
    ("sounds/coin_tick.wav", coin_tick, False),
    ("sounds/chest.wav", chest, False),
    ("sounds/shower.wav", shower, True),
    ("sounds/sponge.wav", sponge, False),
    ("sounds/dryer.wav", dryer, True),
    ("sounds/comb.wav", comb, False),
    ("sounds/munch.wav", munch, False),
    ("sounds/success.wav", success, False),
    ("sounds/towel.wav", towel, False),
    ("sounds/leaf.wav", leaf, False),
    ("sounds/wait.wav", wait, False),
    ("sounds/oops.wav", oops, False),
]
