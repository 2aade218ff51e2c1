namespace PonySalon.Engine;

/// <summary>One axis of the scroll clamp.</summary>
internal static class ScrollClamp
{
    /// <summary>
    /// How far content [cMin, cMax] must move to cover viewport [vMin, vMax]; content shorter than
    /// the viewport sits at its start (the minimum, or the maximum when <paramref name="pinToMax"/>).
    /// </summary>
    public static float Shift(float cMin, float cMax, float vMin, float vMax, bool pinToMax)
    {
        if (cMax - cMin <= vMax - vMin)
        {
            return pinToMax ? vMax - cMax : vMin - cMin;
        }
        if (cMin > vMin)
        {
            return vMin - cMin;
        }
        if (cMax < vMax)
        {
            return vMax - cMax;
        }
        return 0f;
    }
}
