namespace PonySalon.Engine;

/// <summary>
/// The seeded random source behind <see cref="Random"/>. Integer ranges exclude the upper bound,
/// float ranges include both ends, as designers expect.
/// </summary>
public sealed class RandomSource
{
    private System.Random rng;

    public RandomSource(int seed) => rng = new System.Random(seed);

    /// <summary>A source seeded by the operating system: nothing seen in one run predicts the next.</summary>
    public RandomSource() => rng = new System.Random();

    public void Reseed(int seed) => rng = new System.Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }
        // Next(0, 2^24 + 1) / 2^24 reaches 1 exactly, so the upper bound is reachable.
        var unit = rng.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return minInclusive + (maxInclusive - minInclusive) * unit;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}

/// <summary>Game-facing random numbers from the running engine's seeded source.</summary>
public static class Random
{
    private static RandomSource Source => Hosting.EngineRuntime.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);
    public static float Value => Source.Value;
    public static void InitState(int seed) => Source.Reseed(seed);

    /// <summary>
    /// Numbers a player must not be able to foresee (a grown-ups' question): seeded afresh by the
    /// operating system for every launch, unless the launch fixes a seed for a reproducible replay.
    /// <see cref="InitState"/> leaves it alone.
    /// </summary>
    public static RandomSource Unpredictable => Hosting.EngineRuntime.Current.UnpredictableRandom;
}
