"""Small signal helpers: oscillators, envelopes, filters, mixing and loop seams."""

import math

TAU = 2.0 * math.pi


def samples_for(seconds, rate):
    return int(round(seconds * rate))


def midi_to_hz(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


def silence(count):
    return [0.0] * count


def mix_into(target, source, offset=0, gain=1.0):
    """Adds source into target from offset; whatever runs past the end of target is dropped."""
    for i, value in enumerate(source[:max(0, len(target) - offset)]):
        target[offset + i] += value * gain
    return target


def white_noise(rng, count):
    return [rng.uniform(-1.0, 1.0) for _ in range(count)]


def tone(freq_at, count, rate, partials=((1.0, 1.0),)):
    """Additive tone; freq_at(i) gives the base frequency at sample i (sweeps and vibrato).

    partials: (frequency ratio, amplitude) pairs.
    """
    # Partials that would fold back past the Nyquist frequency are left out.
    partials = [(ratio, amp) for ratio, amp in partials if ratio * freq_at(0) < 0.45 * rate]
    out = [0.0] * count
    base_phase = 0.0
    step = TAU / rate
    for i in range(count):
        value = 0.0
        for ratio, amp in partials:
            value += amp * math.sin(base_phase * ratio)
        out[i] = value
        base_phase += freq_at(i) * step
    return out


def constant(freq):
    return lambda _i: freq


def glide(start_hz, end_hz, count):
    """Exponential pitch sweep over count samples, then holds end_hz."""
    if count <= 1:
        return constant(end_hz)
    ratio = end_hz / start_hz
    return lambda i: start_hz * ratio ** (min(i, count - 1) / (count - 1))


def soft_triangle(amp=1.0):
    # A few odd harmonics: triangle-like, without the buzz of a sharp corner.
    return ((1.0, amp), (3.0, -amp / 9.0), (5.0, amp / 25.0))


def bell(amp=1.0):
    return ((1.0, amp), (2.0, amp * 0.18), (2.76, amp * 0.12), (5.4, amp * 0.04))


def envelope(count, rate, attack=0.005, decay_tau=None, release=0.01, sustain=1.0):
    """Attack ramp, optional exponential decay towards sustain, release ramp at the very end.

    The release sits inside count, so nothing sounds after the last sample.
    """
    attack_n = max(1, samples_for(attack, rate))
    release_n = max(1, samples_for(release, rate))
    out = [0.0] * count
    for i in range(count):
        level = 1.0
        if decay_tau is not None:
            level = sustain + (1.0 - sustain) * math.exp(-i / (decay_tau * rate))
        if i < attack_n:
            level *= 0.5 - 0.5 * math.cos(math.pi * i / attack_n)
        left = count - 1 - i
        if left < release_n:
            level *= 0.5 - 0.5 * math.cos(math.pi * left / release_n)
        out[i] = level
    return out


def shaped(samples, env):
    return [s * e for s, e in zip(samples, env)]


def fade_edges(samples, rate, fade_in=0.003, fade_out=0.01):
    """Raised-cosine fades so a one-shot starts and ends at silence."""
    out = list(samples)
    n_in = min(len(out), samples_for(fade_in, rate))
    n_out = min(len(out), samples_for(fade_out, rate))
    for i in range(n_in):
        out[i] *= 0.5 - 0.5 * math.cos(math.pi * i / n_in)
    for i in range(n_out):
        out[-1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / n_out)
    return out


class Biquad:
    """Second-order filter after the well-known audio-EQ cookbook formulas."""

    def __init__(self, kind, freq, rate, q=0.7071):
        w = TAU * freq / rate
        cos_w, alpha = math.cos(w), math.sin(w) / (2.0 * q)
        if kind == "lowpass":
            b = ((1 - cos_w) / 2, 1 - cos_w, (1 - cos_w) / 2)
        elif kind == "highpass":
            b = ((1 + cos_w) / 2, -(1 + cos_w), (1 + cos_w) / 2)
        elif kind == "bandpass":
            b = (alpha, 0.0, -alpha)
        else:
            raise ValueError(kind)
        a0 = 1 + alpha
        self.b = tuple(x / a0 for x in b)
        self.a = (-2 * cos_w / a0, (1 - alpha) / a0)

    def run(self, samples):
        b0, b1, b2 = self.b
        a1, a2 = self.a
        x1 = x2 = y1 = y2 = 0.0
        out = [0.0] * len(samples)
        for i, x in enumerate(samples):
            y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
            x2, x1, y2, y1 = x1, x, y1, y
            out[i] = y
        return out


def filtered(samples, rate, *stages):
    """Runs samples through (kind, freq[, q]) stages in order."""
    for stage in stages:
        samples = Biquad(stage[0], stage[1], rate, *stage[2:]).run(samples)
    return samples


def sweeping_lowpass(samples, rate, cutoff_at):
    """One-pole low-pass whose cutoff follows cutoff_at(i): squishy, vowel-like sweeps."""
    out = [0.0] * len(samples)
    y = 0.0
    for i, x in enumerate(samples):
        k = 1.0 - math.exp(-TAU * cutoff_at(i) / rate)
        y += k * (x - y)
        out[i] = y
    return out


def smooth_random(rng, count, rate, wobble_hz):
    """Slowly wandering positive level around 1, for textures that breathe."""
    raw = white_noise(rng, count + rate)
    slow = filtered(raw, rate, ("lowpass", wobble_hz), ("lowpass", wobble_hz))[rate:]
    loudest = max(abs(s) for s in slow) or 1.0
    return [1.0 + 0.5 * s / loudest for s in slow]


def quietest_seam(samples, target, search):
    """Loop length near target whose seam samples (the last kept and the first dropped) sit closest to zero."""
    best, best_cost = target, float("inf")
    for length in range(target - search, target + search):
        cost = abs(samples[length - 1]) + abs(samples[length])
        if cost < best_cost:
            best, best_cost = length, cost
    return best


def seamless_loop(samples, length, crossfade):
    """Folds the material after length back over the start with an equal-power crossfade.

    Sample length-1 is followed in the source by sample length, and the loop's first sample
    is exactly that one, so the wrap continues the sound instead of jumping.
    """
    if len(samples) < length + crossfade:
        raise ValueError("need crossfade samples beyond the loop length")
    out = samples[:length]
    for i in range(crossfade):
        w = (math.pi / 2.0) * i / crossfade
        out[i] = samples[i] * math.sin(w) + samples[length + i] * math.cos(w)
    return out
