using System.Numerics;

namespace PonySalon.Engine.Rendering;

/// <summary>Turns a rectangle in an object's local space into a placed screen quad.</summary>
internal static class QuadPlacement
{
    /// <summary>
    /// Position, size, origin, rotation and flips for <paramref name="local"/> (local units, y up,
    /// the object's origin as pivot). A negative scale mirrors the quad about the pivot.
    /// </summary>
    public static DrawCommand Place(Transform t, Rect local, in RenderView view)
    {
        var ppu = view.PixelsPerUnit;
        var scale = t.LossyScale;
        var sx = scale.X * ppu;
        var sy = scale.Y * ppu;
        var left = sx >= 0f ? local.XMin * sx : local.XMax * sx;
        var top = sy >= 0f ? local.YMax * sy : local.YMin * sy;
        return new DrawCommand
        {
            Position = view.WorldToDrawPixels(t.TransformPoint(Vector2.Zero)),
            Size = new Vector2(local.Width * MathF.Abs(sx), local.Height * MathF.Abs(sy)),
            Origin = new Vector2(-left, top),
            Rotation = -t.Rotation,
            FlipX = sx < 0f,
            FlipY = sy < 0f,
        };
    }

    /// <summary>A sprite's rect in texture pixels counted from the top row, as draw commands want it.</summary>
    public static Rect TopLeftSource(Sprite sprite)
    {
        var r = sprite.Rect;
        return new Rect(r.X, sprite.Texture.Height - r.Y - r.Height, r.Width, r.Height);
    }

    /// <summary>The screen rectangle (top-left origin) around a UI rectangle, for clipping.</summary>
    public static Rect ScreenBounds(RectTransform rect, in RenderView view)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = view.WorldToDrawPixels(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
