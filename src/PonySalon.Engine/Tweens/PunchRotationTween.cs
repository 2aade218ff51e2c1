/*
 * Swings a transform's local rotation by a PunchWave offset around the angle Capture stored.
 */
namespace PonySalon.Engine;

/// <summary>A punch of the rotation about z: swings about the start rotation and comes back to it.</summary>
internal sealed class PunchRotationTween : TweenCore
{
    private Transform transform = null!;
    private float punchDegrees;
    private float elasticity;
    private int halfSwings;
    private float start;

    public void Setup(Transform swung, float degrees, float duration, int vibrato, float farSide)
    {
        transform = swung;
        punchDegrees = degrees;
        elasticity = farSide;
        // The count is rounded half up: vibrato 10 over 0.25 s gives 2.5, so 3 half swings.
        halfSwings = PunchWave.HalfSwings(vibrato, duration);
        start = 0f;
        Reset(swung, duration, Ease.Linear);
    }

    private protected override void Capture() => start = transform.LocalRotation;

    /// <summary>
    /// Adding to the captured start, not the current rotation, stops error building up. With 30
    /// degrees and 4 half swings, progress 0.125 gives start + 30, and 0.375 gives start - 22.5
    /// times the elasticity.
    /// </summary>
    private protected override void Apply(float eased) =>
        transform.LocalRotation = start + punchDegrees * PunchWave.Offset(eased, halfSwings, elasticity);

    private protected override void ReleaseTargets() => transform = null!;
}
