namespace PonySalon.Engine;

internal enum TweenPhase
{
    Delayed,
    Running,
    Finished,
}

/// <summary>Where a tween stands: its phase and its progress through the current pass, before easing.</summary>
internal readonly record struct TweenSample(TweenPhase Phase, float Progress);

/// <summary>
/// A tween's timing, sampled as a pure function of the time since its delay began: the delay,
/// then <see cref="Loops"/> passes of <see cref="Duration"/> each (negative loops: forever), yoyo
/// passes running backwards.
/// </summary>
internal readonly struct TweenTimeline
{
    // Kept so a frame multiplies instead of divides, 10,000 times over.
    private readonly double passesPerSecond;

    public TweenTimeline(float delay, float duration, int loops, LoopType loopType)
    {
        Delay = delay;
        Duration = duration;
        Loops = loops;
        LoopType = loopType;
        passesPerSecond = duration > 0f ? 1.0 / duration : 0.0;
    }

    public float Delay { get; }
    public float Duration { get; }
    public int Loops { get; }
    public LoopType LoopType { get; }

    public TweenTimeline WithDelay(float delay) => new(delay, Duration, Loops, LoopType);

    public TweenTimeline WithLoops(int loops, LoopType loopType) => new(Delay, Duration, loops, loopType);

    /// <summary>Progress at the end of the last pass: an even number of yoyo passes ends where it began.</summary>
    public float FinalProgress => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    public TweenSample Sample(double elapsed)
    {
        var playing = elapsed - Delay;
        if (playing < 0)
        {
            return new TweenSample(TweenPhase.Delayed, 0f);
        }
        var passes = playing * passesPerSecond;
        if (Loops >= 0 && (Duration <= 0f || passes >= Loops))
        {
            return new TweenSample(TweenPhase.Finished, FinalProgress);
        }
        if (Duration <= 0f)
        {
            // An endless loop of nothing: sit on the end value.
            return new TweenSample(TweenPhase.Running, 1f);
        }
        var pass = Math.Floor(passes);
        var progress = (float)(passes - pass);
        // Parity through an integer: a floating-point remainder is a slow library call.
        if (LoopType == LoopType.Yoyo && ((long)pass & 1) == 1)
        {
            progress = 1f - progress;
        }
        return new TweenSample(TweenPhase.Running, progress);
    }
}
