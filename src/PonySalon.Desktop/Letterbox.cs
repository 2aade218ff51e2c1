using System.Numerics;
using PonySalon.Engine;

namespace PonySalon.Desktop;

/// <summary>
/// Where the 1280 x 720 game screen sits inside a window of any size: scaled to fit, centred,
/// with bars on the long sides.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        if (scale <= 0f || float.IsNaN(scale))
        {
            return new Letterbox(1f, Vector2.Zero);
        }
        var offset = new Vector2((windowWidth - Screen.Width * scale) / 2f, (windowHeight - Screen.Height * scale) / 2f);
        return new Letterbox(scale, offset);
    }

    /// <summary>The game's area in window pixels.</summary>
    public Rect GameArea => new(Offset.X, Offset.Y, Screen.Width * Scale, Screen.Height * Scale);

    /// <summary>A rectangle of reference pixels (top-left origin, as draw commands) in window pixels, kept inside the game area.</summary>
    public Rect ToWindow(Rect reference)
    {
        var area = GameArea;
        var x0 = Math.Clamp(reference.XMin * Scale + Offset.X, area.XMin, area.XMax);
        var y0 = Math.Clamp(reference.YMin * Scale + Offset.Y, area.YMin, area.YMax);
        var x1 = Math.Clamp(reference.XMax * Scale + Offset.X, x0, area.XMax);
        var y1 = Math.Clamp(reference.YMax * Scale + Offset.Y, y0, area.YMax);
        return Rect.FromMinMax(x0, y0, x1, y1);
    }

    /// <summary>Window pixels (top-left origin) to the engine's screen pixels (bottom-left origin), clamped to the game area.</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var x = (window.X - Offset.X) / Scale;
        var yDown = (window.Y - Offset.Y) / Scale;
        return new Vector2(Math.Clamp(x, 0f, Screen.Width), Math.Clamp(Screen.Height - yDown, 0f, Screen.Height));
    }
}
