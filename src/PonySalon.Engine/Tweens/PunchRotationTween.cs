namespace PonySalon.Engine;

/// <summary>A punch of the rotation about z: swings about the start rotation and comes back to it.</summary>
internal sealed class PunchRotationTween(TweenEngine engine, Transform transform, float punchDegrees, float duration, int vibrato, float elasticity)
    : Tween(engine, transform, duration, Ease.Linear)
{
    private readonly int halfSwings = PunchWave.HalfSwings(vibrato, duration);
    private float start;

    private protected override void Capture() => start = transform.LocalRotation;

    private protected override void Apply(float eased) =>
        transform.LocalRotation = start + punchDegrees * PunchWave.Offset(eased, halfSwings, elasticity);
}
