using System.Numerics;

namespace PonySalon.Engine;

/// <summary>A shake of the local position in the x-y plane; it ends where it began.</summary>
internal sealed class ShakePositionTween : TweenCore
{
    private Transform transform = null!;
    private float strength;
    private int vibrato;
    private float randomness;
    private bool snapping;
    private bool fadeOut;
    private Vector3 start;
    private ShakePath path;

    public void Setup(Transform shaken, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        transform = shaken;
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = randomness;
        this.snapping = snapping;
        this.fadeOut = fadeOut;
        start = default;
        path = default;
        Reset(shaken, duration, Ease.Linear);
    }

    private protected override void Capture()
    {
        start = transform.LocalPosition;
        // One draw from the engine's seeded source fixes the whole path, so a seeded run repeats.
        var seed = Engine.Random.Range(int.MinValue, int.MaxValue);
        path = new ShakePath(seed, ShakePath.Segments(vibrato, Duration), randomness, fadeOut);
    }

    private protected override void Apply(float eased)
    {
        var offset = strength * path.Offset(eased);
        if (snapping)
        {
            // Snap the offset, not the position, so it still ends exactly on a fractional start.
            offset = new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y));
        }
        transform.LocalPosition = start + new Vector3(offset, 0f);
    }

    private protected override void ReleaseTargets() => transform = null!;
}
