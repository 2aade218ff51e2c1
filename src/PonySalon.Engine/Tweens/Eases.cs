namespace PonySalon.Engine;

/// <summary>
/// Ease curves as pure functions of progress in [0, 1]; every curve maps 0 to 0 and 1 to 1
/// (Back and Elastic overshoot in between). Each family is written once as its "In" curve:
/// Out is the In curve played backwards and upside down, InOut is In for the first half and Out
/// for the second, so the three shapes of a family always agree.
/// </summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        if (ease == Ease.Linear)
        {
            return t;
        }
        var index = (int)ease - 1;
        var family = index / 3;
        switch (index % 3)
        {
            case 0:
                return In(family, t);
            case 1:
                return 1f - In(family, 1f - t);
            default:
                return t < 0.5f
                    ? In(family, 2f * t) / 2f
                    : 1f - In(family, 2f - 2f * t) / 2f;
        }
    }

    // Families in the order of the Ease enum: Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Back, Elastic, Bounce.
    private static float In(int family, float t) => family switch
    {
        0 => 1f - MathF.Cos(t * MathF.PI / 2f),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        5 => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        6 => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        7 => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        8 => t <= 0f || t >= 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        _ => 1f - OutBounce(1f - t),
    };

    // A ball dropped on the floor: four arcs, each a parabola, each lower than the last.
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
