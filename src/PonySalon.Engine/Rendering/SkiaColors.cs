using SkiaSharp;

namespace PonySalon.Engine.Rendering;

internal static class SkiaColors
{
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public static SKColor From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The colour with its alpha ignored, as a screen shows a clear colour.</summary>
    public static SKColor Opaque(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B));
}
