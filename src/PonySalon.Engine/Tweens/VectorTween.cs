using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// A tween from the value read at its start to an end value (or start + end when relative), as up
/// to three floats. Only the chosen axes are written, so a move along x leaves y to others.
/// </summary>
internal abstract class VectorTween : TweenCore
{
    private TweenAxes axes;
    private bool snapping;
    private Vector3 from;

    // The end value as given until the start, then the value to reach.
    private Vector3 to;

    private protected void ResetTo(object? target, Vector3 endValue, float duration, TweenAxes axes = TweenAxes.All, bool snapping = false)
    {
        from = default;
        to = endValue;
        this.axes = axes;
        this.snapping = snapping;
        Reset(target, duration, Ease.OutQuad);
    }

    private protected override void Capture()
    {
        from = Read();
        if (IsRelative)
        {
            to += from;
        }
    }

    private protected override void Apply(float eased)
    {
        // Written as a blend of both ends so progress 0 and 1 give them exactly.
        var value = from * (1f - eased) + to * eased;
        if (snapping)
        {
            value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        }
        if (axes != TweenAxes.All)
        {
            var current = Read();
            value = new Vector3(
                (axes & TweenAxes.X) != 0 ? value.X : current.X,
                (axes & TweenAxes.Y) != 0 ? value.Y : current.Y,
                (axes & TweenAxes.Z) != 0 ? value.Z : current.Z);
        }
        Write(value);
    }

    protected abstract Vector3 Read();

    protected abstract void Write(Vector3 value);
}
