namespace PonySalon.Engine;

/// <summary>
/// The shape of a punch: a swing out to the full punch, then smaller swings to alternate sides,
/// each half swing a sine arch whose height falls off linearly, ending at rest. Swings to the
/// far side are scaled by the elasticity (0: never past the start; 1: as far as the near side).
/// </summary>
internal static class PunchWave
{
    /// <summary>Half swings for a vibrato (swings per second) over a duration; at least one.</summary>
    public static int HalfSwings(int vibrato, float duration) =>
        Math.Max(1, (int)MathF.Round(vibrato * duration, MidpointRounding.AwayFromZero));

    /// <summary>The offset at <paramref name="progress"/> in [0, 1], as a fraction of the punch.</summary>
    public static float Offset(float progress, int halfSwings, float elasticity)
    {
        if (progress <= 0f || progress >= 1f)
        {
            return 0f;
        }
        var position = progress * halfSwings;
        var swing = Math.Min((int)position, halfSwings - 1);
        var height = (halfSwings - swing) / (float)halfSwings;
        var side = swing % 2 == 0 ? 1f : -Mathf.Clamp01(elasticity);
        return side * height * SineArch(position - swing);
    }

    /// <summary>sin(pi x) on [0, 1] by Bhaskara's rational formula: within 0.2 %, exact at 0, 1/2 and 1,
    /// and several times cheaper than the library sine, which matters with thousands of punches.</summary>
    private static float SineArch(float x)
    {
        var a = x * (1f - x);
        return 16f * a / (5f - 4f * a);
    }
}
