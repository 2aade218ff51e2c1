using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// A tween set up in scene data. Whenever the component is enabled it starts its tween from the
/// object's current values (paused unless <see cref="AutoPlay"/>); when disabled it kills it, leaving
/// the object where the tween had got to. The tween is not auto-killed at its end, so
/// <c>Tweens.Restart(gameObject)</c> replays it while the component is on; <c>Tweens.Pause</c>
/// and <c>Tweens.Play</c> reach it the same way.
/// </summary>
public sealed class TweenAnimation : Component
{
    public TweenKind Kind { get; set; } = TweenKind.LocalMove;

    /// <summary>The end value. One-axis moves read their own axis; a fade (alpha), a punch (degrees)
    /// and a shake (strength) read X.</summary>
    public Vector3 EndValue { get; set; }

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }

    /// <summary>Null: the kind's own ease (out-quad; linear for punch and shake).</summary>
    public Ease? Ease { get; set; }

    /// <summary>Passes to play; -1 plays forever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }
    public bool Relative { get; set; }
    public bool AutoPlay { get; set; } = true;
    public bool UnscaledTime { get; set; }

    /// <summary>Updates a second the value moves in; 0 (the default) moves it every frame.</summary>
    public float StepsPerSecond { get; set; }

    /// <summary>Even levels the eased progress keeps to; 0 (the default) lets it take any value.</summary>
    public int Levels { get; set; }

    /// <summary>Punch and shake: swings (moves) per second.</summary>
    public int Vibrato { get; set; } = 10;

    /// <summary>Punch: how far it swings past the start, in [0, 1].</summary>
    public float Elasticity { get; set; } = 1f;

    /// <summary>Shake: how far each move turns away from straight back, in degrees.</summary>
    public float Randomness { get; set; } = 90f;

    /// <summary>Moves and shake: round positions to whole units.</summary>
    public bool Snapping { get; set; }

    /// <summary>The tween playing now; an empty handle (not active) while the component is off.</summary>
    public Tween CurrentTween { get; private set; }

    protected override void OnEnable()
    {
        if (Create() is not { } tween)
        {
            return;
        }
        tween.SetDelay(Delay).SetLoops(PlayedLoops, LoopType).SetRelative(Relative).SetUnscaledTime(UnscaledTime).SetAutoKill(false).SetSteps(StepsPerSecond).SetLevels(Levels);
        if (Ease is { } ease)
        {
            tween.SetEase(ease);
        }
        if (!AutoPlay)
        {
            tween.Pause();
        }
        CurrentTween = tween;
    }

    protected override void OnDisable()
    {
        CurrentTween.Kill();
        CurrentTween = default;
    }

    // A fade that loops is a blink; calm motion plays it once and holds it.
    private int PlayedLoops => Kind == TweenKind.Fade && Loops != 1 && !GameObject.Runtime.Motion.MayFlash ? 1 : Loops;

    // A move or pulse that loops is decoration: calm motion plays it a quarter as wide. A tween played once
    // still reaches its end, since something is being put in place.
    private Vector3 Looping(Vector3 from)
    {
        var share = GameObject.Runtime.Motion.SwingShare;
        if (Loops == 1 || share >= 1f)
        {
            return EndValue;
        }
        return Relative ? EndValue * share : Vector3.Lerp(from, EndValue, share);
    }

    private Tween? Create()
    {
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.Move: return t.MoveTo(EndValue, Duration, Snapping);
            case TweenKind.MoveX: return t.MoveXTo(EndValue.X, Duration, Snapping);
            case TweenKind.MoveY: return t.MoveYTo(EndValue.Y, Duration, Snapping);
            case TweenKind.LocalMove: return t.LocalMoveTo(Looping(t.LocalPosition), Duration, Snapping);
            case TweenKind.LocalMoveX: return t.LocalMoveXTo(Looping(t.LocalPosition).X, Duration, Snapping);
            case TweenKind.LocalMoveY: return t.LocalMoveYTo(Looping(t.LocalPosition).Y, Duration, Snapping);
            case TweenKind.Scale: return t.ScaleTo(Looping(t.LocalScale), Duration);
            case TweenKind.PunchRotation: return t.PunchRotation(EndValue.X, Duration, Vibrato, Elasticity);
            case TweenKind.ShakePosition: return t.ShakePosition(Duration, EndValue.X, Vibrato, Randomness, Snapping);
            default:
                if (GetComponent<IAlphaTarget>() is { } fadeable)
                {
                    return fadeable.FadeTo(EndValue.X, Duration);
                }
                Debug.LogError($"TweenAnimation on {Name} fades, but the object has no image, text or canvas group.");
                return null;
        }
    }
}
