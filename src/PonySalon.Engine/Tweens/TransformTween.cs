/*
 * Plugs a transform's position or scale into VectorTween: Setup picks the property, then Read and
 * Write carry that one value between the transform and the base class as a Vector3.
 */
using System.Numerics;

namespace PonySalon.Engine;

/// <summary>Moves (world or local) and scales of a transform.</summary>
internal sealed class TransformTween : VectorTween
{
    private Transform transform = null!;
    private TransformProperty property;

    public void Setup(Transform moved, TransformProperty changed, Vector3 endValue, float duration, TweenAxes axes, bool snapping)
    {
        transform = moved;
        property = changed;
        ResetTo(moved, endValue, duration, axes, snapping);
    }

    /// <summary>
    /// Must pick the same property as Write, or the tween would start from one value and change
    /// another. Both switches send unlisted values to LocalScale, so a new TransformProperty member
    /// needs a case in each.
    /// </summary>
    protected override Vector3 Read() => property switch
    {
        // A root's world position is its local one; reading it so skips rebuilding the world matrix.
        TransformProperty.Position => transform.Parent is null ? transform.LocalPosition : transform.Position,
        TransformProperty.LocalPosition => transform.LocalPosition,
        _ => transform.LocalScale,
    };

    protected override void Write(Vector3 value)
    {
        switch (property)
        {
            case TransformProperty.Position:
                transform.Position = value;
                break;
            case TransformProperty.LocalPosition:
                transform.LocalPosition = value;
                break;
            default:
                transform.LocalScale = value;
                break;
        }
    }

    /// <summary>
    /// Clears the only reference held here, so a finished tween does not keep the transform alive.
    /// </summary>
    private protected override void ReleaseTargets() => transform = null!;
}
