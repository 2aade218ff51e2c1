using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// Tweens of a transform: moves (world or local, all axes or one), scales, a punch of the rotation
/// and a shake of the position. Each starts now and returns the tween for chaining settings.
/// With snapping, moved positions are rounded to whole units (pixels on a canvas).
/// </summary>
public static class TransformTweenExtensions
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration, bool snapping = false) =>
        Start(transform, TransformProperty.Position, position, duration, TweenAxes.All, snapping);

    public static Tween MoveXTo(this Transform transform, float x, float duration, bool snapping = false) =>
        Start(transform, TransformProperty.Position, new Vector3(x, 0f, 0f), duration, TweenAxes.X, snapping);

    public static Tween MoveYTo(this Transform transform, float y, float duration, bool snapping = false) =>
        Start(transform, TransformProperty.Position, new Vector3(0f, y, 0f), duration, TweenAxes.Y, snapping);

    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration, bool snapping = false) =>
        Start(transform, TransformProperty.LocalPosition, localPosition, duration, TweenAxes.All, snapping);

    public static Tween LocalMoveXTo(this Transform transform, float x, float duration, bool snapping = false) =>
        Start(transform, TransformProperty.LocalPosition, new Vector3(x, 0f, 0f), duration, TweenAxes.X, snapping);

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration, bool snapping = false) =>
        Start(transform, TransformProperty.LocalPosition, new Vector3(0f, y, 0f), duration, TweenAxes.Y, snapping);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Start(transform, TransformProperty.LocalScale, scale, duration, TweenAxes.All, snapping: false);

    /// <summary>The same scale on all three axes.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>
    /// Swings the rotation about z by up to <paramref name="punchDegrees"/> and back to where it was.
    /// <paramref name="vibrato"/>: swings per second; <paramref name="elasticity"/> in [0, 1]: how far
    /// it swings past the start (larger values count as 1). Linear unless an ease is set.
    /// </summary>
    public static Tween PunchRotation(this Transform transform, float punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var engine = transform.GameObject.Runtime.Tweens;
        var tween = engine.Take<PunchRotationTween>();
        tween.Setup(transform, punchDegrees * transform.GameObject.Runtime.Motion.SwingShare, duration, vibrato, elasticity);
        return engine.Start(tween);
    }

    /// <summary>
    /// Shakes the local position in the x-y plane by up to <paramref name="strength"/> and ends where
    /// it began. <paramref name="vibrato"/>: moves per second; <paramref name="randomness"/> in [0, 180]
    /// degrees: how far each move turns away from straight back; <paramref name="fadeOut"/>: calm down
    /// towards the end. The path comes from the engine's seeded random source.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var engine = transform.GameObject.Runtime.Tweens;
        var tween = engine.Take<ShakePositionTween>();
        tween.Setup(transform, duration, strength * transform.GameObject.Runtime.Motion.SwingShare, vibrato, randomness, snapping, fadeOut);
        return engine.Start(tween);
    }

    private static Tween Start(Transform transform, TransformProperty property, Vector3 end, float duration, TweenAxes axes, bool snapping)
    {
        var engine = transform.GameObject.Runtime.Tweens;
        var tween = engine.Take<TransformTween>();
        tween.Setup(transform, property, end, duration, axes, snapping);
        return engine.Start(tween);
    }
}
