"""Writing and reading 16-bit PCM mono WAV files."""

import struct
import wave

FULL_SCALE = 32767


def peak_gain(samples, peak_dbfs):
    """Gain that brings the loudest sample to peak_dbfs."""
    loudest = max((abs(s) for s in samples), default=0.0)
    if loudest == 0.0:
        return 0.0
    return (10.0 ** (peak_dbfs / 20.0)) / loudest


def normalise(samples, peak_dbfs=-3.0):
    gain = peak_gain(samples, peak_dbfs)
    return [s * gain for s in samples]


def to_pcm16(samples):
    # Rounding (no dither) keeps the output byte-identical from run to run.
    clipped = (max(-1.0, min(1.0, s)) for s in samples)
    return [int(round(s * FULL_SCALE)) for s in clipped]


def write_mono16(path, samples, rate):
    path.parent.mkdir(parents=True, exist_ok=True)
    frames = to_pcm16(samples)
    with wave.open(str(path), "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(rate)
        out.writeframes(struct.pack("<%dh" % len(frames), *frames))


def read_mono16(path):
    """(rate, samples as ints) of a 16-bit mono file."""
    with wave.open(str(path), "rb") as src:
        if src.getnchannels() != 1 or src.getsampwidth() != 2:
            raise ValueError("%s is not 16-bit mono" % path)
        count = src.getnframes()
        data = src.readframes(count)
        return src.getframerate(), list(struct.unpack("<%dh" % count, data))
