using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// Points of a parent rectangle (fractions, y up) that UI elements are placed from. The builders use
/// the same point as the element's pivot, so a position is the offset between matching points:
/// <c>TopLeft</c> with (20, -20) puts the element's top-left corner 20 px in from the parent's.
/// </summary>
public static class UiAnchor
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
