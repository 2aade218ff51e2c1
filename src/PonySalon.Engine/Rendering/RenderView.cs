using System.Numerics;

namespace PonySalon.Engine.Rendering;

/// <summary>
/// World units to screen pixels for one frame: an orthographic view of <see cref="OrthographicSize"/>
/// world units above and below <see cref="Center"/>. Screen pixels here have their origin top-left
/// (y down), which is how backends draw.
/// </summary>
public readonly record struct RenderView(Vector2 Center, float OrthographicSize)
{
    /// <summary>The view with no camera: centred on the origin, 5 units up and down (72 px per unit).</summary>
    public static readonly RenderView Default = new(Vector2.Zero, 5f);

    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    /// <summary>World point to screen pixels (top-left origin).</summary>
    public Vector2 WorldToDrawPixels(Vector2 world) => new(
        (world.X - Center.X) * PixelsPerUnit + Screen.Width / 2f,
        Screen.Height / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    /// <summary>Input-style screen point (bottom-left origin) to world.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => new(
        (screen.X - Screen.Width / 2f) / PixelsPerUnit + Center.X,
        (screen.Y - Screen.Height / 2f) / PixelsPerUnit + Center.Y);

    /// <summary>World to input-style screen point (bottom-left origin).</summary>
    public Vector2 WorldToScreen(Vector2 world) => new(
        (world.X - Center.X) * PixelsPerUnit + Screen.Width / 2f,
        (world.Y - Center.Y) * PixelsPerUnit + Screen.Height / 2f);
}
