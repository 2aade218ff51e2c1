using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>A drawable UI element on a <see cref="RectTransform"/>: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Component, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this graphic catches the pointer (and so hides what is below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour's alpha, what fades animate.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Set by a button on the same object for its press feedback.</summary>
    internal Button? Feedback { get; set; }

    /// <summary>Colour as drawn: own colour, button feedback, then the alpha of the groups above.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var c = Feedback is { } button ? Color * button.CurrentTint : Color;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>The rectangle as drawn: a pressed button's graphic sinks about its centre.</summary>
    internal Rect PressedRect(Rect rect)
    {
        if (Feedback is not { } button || button.CurrentPressScale is var scale && scale == 1f)
        {
            return rect;
        }
        var size = rect.Size * scale;
        var corner = rect.Center - size / 2f;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    internal abstract void Emit(DrawList list, in RenderView view, float groupAlpha);
}
