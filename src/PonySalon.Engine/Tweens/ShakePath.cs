using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// The path of a shake: straight runs through random points around the start, from the start
/// back to it. Each point lies roughly opposite the previous one, turned by up to the randomness
/// (degrees); with fade-out the points come closer to the start as it goes. Points come from a
/// seed, so the offset is a function of progress alone; the current run's two ends are kept, as
/// a run lasts several frames.
/// </summary>
internal struct ShakePath
{
    private readonly int seed;
    private readonly int segments;
    private readonly float spread;
    private readonly bool fadeOut;
    private readonly float firstDegrees;
    private int run;
    private Vector2 runStart;
    private Vector2 runEnd;

    public ShakePath(int seed, int segments, float randomness, bool fadeOut)
    {
        this.seed = seed;
        this.segments = segments;
        this.fadeOut = fadeOut;
        spread = Math.Clamp(randomness, 0f, 180f);
        firstDegrees = Unit(seed, 0) * 360f;
        run = -1;
    }

    /// <summary>Runs between points for a vibrato (runs per second) over a duration; at least two.</summary>
    public static int Segments(int vibrato, float duration) =>
        Math.Max(2, (int)MathF.Round(vibrato * duration, MidpointRounding.AwayFromZero));

    /// <summary>The offset at <paramref name="progress"/> in [0, 1], as a fraction of the strength (length at most 1).</summary>
    public Vector2 Offset(float progress)
    {
        if (progress <= 0f || progress >= 1f)
        {
            return Vector2.Zero;
        }
        var position = progress * segments;
        var current = Math.Min((int)position, segments - 1);
        if (current != run)
        {
            // Moving on to a neighbouring run shares one end with it (either way, for yoyo loops).
            if (current == run + 1)
            {
                runStart = runEnd;
                runEnd = Point(current + 1);
            }
            else if (current == run - 1)
            {
                runEnd = runStart;
                runStart = Point(current);
            }
            else
            {
                runStart = Point(current);
                runEnd = Point(current + 1);
            }
            run = current;
        }
        return Vector2.Lerp(runStart, runEnd, position - current);
    }

    private readonly Vector2 Point(int index)
    {
        if (index <= 0 || index >= segments)
        {
            return Vector2.Zero;
        }
        var degrees = firstDegrees + index * 180f + (Unit(seed, index) * 2f - 1f) * spread;
        var length = fadeOut ? (segments - index) / (float)(segments - 1) : 1f;
        var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        return new Vector2(cos, sin) * length;
    }

    /// <summary>A well-mixed number in [0, 1) from the seed and an index.</summary>
    private static float Unit(int seed, int index)
    {
        var z = unchecked((ulong)(uint)seed * 0x9E3779B97F4A7C15UL + (ulong)(index + 1) * 0xD1B54A32D192ED03UL);
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }
}
