using System.Numerics;
using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// Drags its content inside a viewport, kept so the content always covers the viewport (content
/// smaller than the viewport stays at the top left). The viewport clips the content when drawn.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float StopSpeed = 1f;

    private Vector2 velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Keep gliding after a flick, slowing down by <see cref="DecelerationRate"/> per second.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Current glide speed in content-parent units per second.</summary>
    public Vector2 Velocity => velocity;

    internal RectTransform? ClipRect => Viewport ?? GameObject.RectTransform;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content?.Parent is not { } parent)
        {
            return;
        }
        var view = Camera.MainView;
        var now = parent.InverseTransformPoint(view.ScreenToWorld(eventData.Position));
        var before = parent.InverseTransformPoint(view.ScreenToWorld(eventData.Position - eventData.Delta));
        var moved = Move(now - before);
        var dt = EngineRuntime.Current.Time.UnscaledDeltaTime;
        velocity = dt > 0f ? moved / dt : Vector2.Zero;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        if (!Inertia)
        {
            velocity = Vector2.Zero;
        }
    }

    /// <summary>Scrolls by a content-parent offset; returns the offset that stuck after clamping.</summary>
    public Vector2 Move(Vector2 offset)
    {
        if (Content is null)
        {
            return Vector2.Zero;
        }
        offset = new Vector2(Horizontal ? offset.X : 0f, Vertical ? offset.Y : 0f);
        var start = Content.AnchoredPosition;
        Content.AnchoredPosition = start + offset;
        Clamp();
        return Content.AnchoredPosition - start;
    }

    protected override void Update()
    {
        if (dragging || velocity == Vector2.Zero)
        {
            return;
        }
        var dt = EngineRuntime.Current.Time.UnscaledDeltaTime;
        var wanted = velocity * dt;
        var moved = Move(wanted);
        velocity *= MathF.Pow(DecelerationRate, dt);
        // Hitting an edge ends the glide on that axis.
        if (MathF.Abs(moved.X) < MathF.Abs(wanted.X) * 0.5f) velocity.X = 0f;
        if (MathF.Abs(moved.Y) < MathF.Abs(wanted.Y) * 0.5f) velocity.Y = 0f;
        if (velocity.Length() < StopSpeed)
        {
            velocity = Vector2.Zero;
        }
    }

    private void Clamp()
    {
        if (Content is null || ClipRect is not { } viewport || Content.Parent is not { } parent)
        {
            return;
        }
        var v = LocalBounds(viewport, parent);
        var c = LocalBounds(Content, parent);
        var shift = new Vector2(
            Horizontal ? ScrollClamp.Shift(c.XMin, c.XMax, v.XMin, v.XMax, pinToMax: false) : 0f,
            Vertical ? ScrollClamp.Shift(c.YMin, c.YMax, v.YMin, v.YMax, pinToMax: true) : 0f);
        if (shift != Vector2.Zero)
        {
            Content.AnchoredPosition += shift;
        }
    }

    /// <summary>A rectangle's bounds in another transform's local space (no rotation expected).</summary>
    private static Rect LocalBounds(RectTransform rect, Transform space)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var a = space.InverseTransformPoint(corners[0]);
        var b = space.InverseTransformPoint(corners[2]);
        return Rect.FromMinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
