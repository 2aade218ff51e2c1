namespace PonySalon.Engine;

/// <summary>
/// The last stage of the mix, before the sound device: music, effects and voice lines summed can pass
/// full scale, and the device would clip them (an audible click each time). The gain drops at once to
/// keep every sample at or below <see cref="Ceiling"/>, then recovers smoothly; below the ceiling the
/// mix passes unchanged. The channels share one gain, so the stereo image stays put.
/// </summary>
public sealed class OutputLimiter
{
    /// <summary>About -1 dBFS: room for the device's own conversion to integer samples.</summary>
    public const float Ceiling = 0.89f;

    private const float ReleaseSeconds = 0.25f;

    private readonly int channels;
    private readonly float recovery;
    private float gain = 1f;

    public OutputLimiter(int channels, int frequency)
    {
        this.channels = Math.Max(1, channels);
        // Per frame, the share of the distance back to full gain that is made up.
        recovery = 1f - MathF.Exp(-1f / (ReleaseSeconds * Math.Max(1, frequency)));
    }

    /// <summary>Limits interleaved samples in place.</summary>
    public void Process(Span<float> samples)
    {
        for (var start = 0; start + channels <= samples.Length; start += channels)
        {
            var frame = samples.Slice(start, channels);
            var peak = 0f;
            foreach (var s in frame)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            // One step down from the quotient, so rounding never lifts a sample past the ceiling.
            var allowed = peak > Ceiling ? MathF.BitDecrement(Ceiling / peak) : 1f;
            gain = MathF.Min(allowed, gain + ((1f - gain) * recovery));
            if (gain < 1f)
            {
                foreach (ref var s in frame)
                {
                    s *= gain;
                }
            }
        }
    }
}
