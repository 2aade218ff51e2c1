/*
 * Runs loud and quiet stereo buffers through OutputLimiter and measures them with Peak. Input
 * comes from Synthesize, which makes test tones, or from Mix, which sums the shipped clips as a
 * device would. Process changes the buffer in place, so a test measures the same array before and
 * after the call. The limiter carries its gain from one call to the next, so the order of calls on
 * one instance matters.
 */
using PonySalon.Engine.Assets;

namespace PonySalon.Engine.Tests.Audio;

public sealed class OutputLimiterTests
{
    private const int Rate = 48000;

    [Theory]
    // Voices summed at full scale, each a sine of its own pitch; a square wave far past full scale; a burst over a quiet bed.
    [InlineData("sines 2")]
    [InlineData("sines 12")]
    [InlineData("square 3")]
    [InlineData("burst 4")]
    public void No_sample_of_a_loud_mix_reaches_full_scale(string mix)
    {
        var parts = mix.Split(' ');
        var samples = Synthesize(parts[0], float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), seconds: 1f);
        // Without this check a mix that was already quiet would pass the test with no limiting at
        // all.
        Assert.True(Peak(samples) > 1f, "the mix should be past full scale before the limiter");

        new OutputLimiter(2, Rate).Process(samples);

        Assert.True(Peak(samples) <= OutputLimiter.Ceiling, $"peak {Peak(samples)}");
    }

    [Fact]
    public void Every_shipped_sound_at_once_stays_below_full_scale()
    {
        var root = ResourceLibrary.FindDefaultRoot(AppContext.BaseDirectory)!;
        var library = new ResourceLibrary(root);
        // LoadClip takes a name relative to the root, without extension and with forward slashes,
        // so sounds/a.wav is asked for as sounds/a on any system.
        var clips = Directory.EnumerateFiles(Path.Combine(root, "sounds"), "*.wav", SearchOption.AllDirectories)
            .Select(file => library.LoadClip(Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'))!)
            .ToList();
        Assert.True(clips.Count > 10);
        var mix = Mix(clips, seconds: 3f);
        Assert.True(Peak(mix) > 1f, "every sound at once should be past full scale before the limiter");

        var limiter = new OutputLimiter(2, Rate);
        // The device hands the mix over in small blocks.
        for (var start = 0; start < mix.Length; start += 2 * 441)
        {
            limiter.Process(mix.AsSpan(start, Math.Min(2 * 441, mix.Length - start)));
        }

        Assert.True(Peak(mix) < 1f, $"peak {Peak(mix)}");
    }

    [Fact]
    public void A_mix_below_the_ceiling_passes_unchanged_and_full_gain_comes_back_after_a_burst()
    {
        var quiet = Synthesize("sines", 0.4f, seconds: 0.5f);
        // Process overwrites its input, so the comparison needs a copy taken beforehand.
        var original = quiet.ToArray();
        var limiter = new OutputLimiter(2, Rate);
        limiter.Process(quiet);
        Assert.Equal(original, quiet);

        // The burst's own output is thrown away; it is there to pull the limiter's gain down.
        limiter.Process(Synthesize("square", 3f, seconds: 0.1f));
        // Two seconds later the same quiet mix is back at (almost) its own level.
        limiter.Process(new float[2 * Rate * 2]);
        limiter.Process(quiet);
        Assert.InRange(Peak(quiet) / Peak(original), 0.99f, 1f);
    }

    /// <summary>Stereo at the device rate: the clips summed at full volume, as the device mixes them.</summary>
    private static float[] Mix(IEnumerable<AudioClip> clips, float seconds)
    {
        var frames = (int)(seconds * Rate);
        var mix = new float[frames * 2];
        foreach (var clip in clips)
        {
            var samples = clip.Samples;
            for (var f = 0; f < frames; f++)
            {
                // Picks the nearest earlier source frame: for a 24000 Hz clip, output frame 3
                // reads source frame 1. The cast to long is needed because 144000 frames times
                // 44100 overflows an int.
                var source = (int)((long)f * clip.Frequency / Rate);
                if (source >= clip.SampleFrames)
                {
                    break;
                }
                var left = samples[source * clip.Channels];
                // The last channel serves as the right side, so a mono clip gives the same sample
                // to both.
                var right = samples[(source * clip.Channels) + clip.Channels - 1];
                mix[f * 2] += left;
                mix[(f * 2) + 1] += right;
            }
        }
        return mix;
    }

    private static float[] Synthesize(string kind, float level, float seconds)
    {
        var frames = (int)(seconds * Rate);
        var samples = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            var t = f / (float)Rate;
            var value = kind switch
            {
                "sines" => Enumerable.Range(0, (int)MathF.Ceiling(level)).Sum(v => MathF.Sin(2 * MathF.PI * (220 + (57 * v)) * t)) * (level / MathF.Ceiling(level)),
                "square" => MathF.Sin(2 * MathF.PI * 330 * t) >= 0 ? level : -level,
                "burst" => t is > 0.3f and < 0.32f ? level : 0.3f * MathF.Sin(2 * MathF.PI * 440 * t),
                _ => throw new ArgumentException(kind),
            };
            samples[f * 2] = value;
            samples[(f * 2) + 1] = -value;
        }
        return samples;
    }

    /// <summary>
    /// Returns 0 for an empty span. A NaN sample carries through MathF.Max and then fails the
    /// comparisons in the asserts.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }
}
