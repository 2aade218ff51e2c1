namespace PonySalon.Engine;

/// <summary>
/// The engine's side of one tween: an animation of a value over time. Its value is a function of
/// time on the engine clock: the tween keeps the moment its delay began and works everything out
/// from that, so where it is at a given moment does not depend on how long the frames were. The
/// start value is read when the delay is over. Tweens are advanced in step 7 of the frame, where
/// their callbacks run too. Pooled per kind: once killed and out of the engine it is recycled
/// (its generation moves on, so the <see cref="Tween"/> handles given out for it go inert).
/// </summary>
internal abstract class TweenCore
{
    private TweenEngine engine = null!;
    private TweenTimeline timeline;

    // Clock time at which the delay began (shifted on resume, so paused time does not count).
    private double origin;
    private double pausedElapsed;
    private TweenFlags flags;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;

    /// <summary>What the tween animates (a transform, a fadeable component, anything set by <see cref="SetTarget"/>).</summary>
    public object? Target { get; private set; }

    public float Duration => timeline.Duration;
    public float Delay => timeline.Delay;
    public Ease Ease { get; private set; }

    /// <summary>Passes to play; -1 plays forever.</summary>
    public int Loops => timeline.Loops;

    public LoopType LoopType => timeline.LoopType;
    public bool IsRelative { get; private set; }
    public bool UsesUnscaledTime { get; private set; }

    /// <summary>Whether the tween goes away when it completes (true unless set otherwise).</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>Updates a second the value moves in (0: every frame). A slow loop moved in steps under a
    /// pixel looks the same, and frames between its steps leave the screen as it was.</summary>
    public float StepsPerSecond { get; set; }

    /// <summary>How many even levels the eased progress keeps to between start and end (0: any value). A
    /// loop that grows a picture by N pixels needs no more than N: between two of them it stays as it is.</summary>
    public int Levels { get; set; }

    /// <summary>False once killed, or once completed when it auto-kills.</summary>
    public bool IsActive => (flags & TweenFlags.Killed) == 0;

    /// <summary>Its delay is over and its start value has been read.</summary>
    public bool HasStarted => (flags & TweenFlags.Started) != 0;

    public bool IsPaused => (flags & TweenFlags.Paused) != 0;
    public bool IsComplete => (flags & TweenFlags.Complete) != 0;

    /// <summary>Active, not paused and not complete (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying => (flags & (TweenFlags.Killed | TweenFlags.Paused | TweenFlags.Complete)) == 0;

    /// <summary>The target when it is a component (checked every frame, so kept apart from <see cref="Target"/>).</summary>
    internal Component? TargetComponent { get; private set; }

    internal GameObject? TargetObject => TargetComponent?.GameObject ?? Target as GameObject;

    /// <summary>The object it animates has been destroyed. A destroyed object marks all its components,
    /// so a component target needs no look at its object (one memory read less per tween and frame).</summary>
    internal bool TargetIsGone => TargetComponent is { } component ? component.DestroyRequested : Target is GameObject { IsDestroyed: true };

    private protected TweenEngine Engine => engine;

    private double Now => engine.Now(UsesUnscaledTime);

    private double Elapsed => IsPaused ? pausedElapsed : Now - origin;

    // ---- Settings ----

    public void SetDelay(float seconds) => timeline = timeline.WithDelay(Math.Max(0f, seconds));

    public void SetEase(Ease ease) => Ease = ease;

    /// <summary>Plays <paramref name="count"/> passes (-1: forever); the delay comes only before the first.</summary>
    public void SetLoops(int count, LoopType loopType = LoopType.Restart) =>
        timeline = timeline.WithLoops(count < 0 ? -1 : Math.Max(1, count), loopType);

    /// <summary>The end value is added to the start value instead of replacing it.</summary>
    public void SetRelative(bool relative = true) => IsRelative = relative;

    /// <summary>Runs on unscaled time, so it keeps moving while the time scale is 0 (pause screens).</summary>
    public void SetUnscaledTime(bool unscaled = true)
    {
        if (unscaled != UsesUnscaledTime)
        {
            var elapsed = Elapsed;
            UsesUnscaledTime = unscaled;
            origin = Now - elapsed;
        }
    }

    /// <summary>With false, a completed tween stays (holding its end value) so it can be restarted.</summary>
    public void SetAutoKill(bool autoKill) => AutoKill = autoKill;

    /// <summary>What the per-target operations of <see cref="Tweens"/> find this tween by.</summary>
    public void SetTarget(object? target) => Bind(target);

    /// <summary>Runs once, when the delay is over and the start value has been read.</summary>
    public void OnStart(Action? action) => onStart = action;

    /// <summary>Runs every frame the tween changes its value.</summary>
    public void OnUpdate(Action? action) => onUpdate = action;

    /// <summary>Runs once, when the last pass ends (or on <c>Kill(complete: true)</c>).</summary>
    public void OnComplete(Action? action) => onComplete = action;

    // ---- Control ----

    /// <summary>Holds the value where it is; time spent paused does not count.</summary>
    public void Pause()
    {
        if ((flags & (TweenFlags.Killed | TweenFlags.Paused)) != 0)
        {
            return;
        }
        pausedElapsed = Now - origin;
        flags |= TweenFlags.Paused;
    }

    public void Play()
    {
        if ((flags & (TweenFlags.Killed | TweenFlags.Paused)) != TweenFlags.Paused)
        {
            return;
        }
        origin = Now - pausedElapsed;
        flags &= ~TweenFlags.Paused;
    }

    /// <summary>Back to the start value, and plays again from the beginning, delay included.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }
        origin = Now;
        flags &= ~(TweenFlags.Paused | TweenFlags.Complete);
        if (HasStarted)
        {
            Apply(Eases.Evaluate(Ease, 0f));
        }
    }

    /// <summary>Stops the tween for good. With <paramref name="complete"/>, it first jumps to its end value
    /// and runs its completion callback (a tween still in its delay reads its start value first).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete && !IsComplete)
        {
            Finish();
        }
        flags |= TweenFlags.Killed;
    }

    // ---- Engine side ----

    /// <summary>Moves on each time the tween is recycled; a handle of another generation is stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Its kind's number in the engine's pools.</summary>
    internal int Kind { get; private set; }

    /// <summary>Made once per pooled object: the engine it runs in and its kind's pool.</summary>
    internal void Adopt(TweenEngine owner, int kind)
    {
        engine = owner;
        Kind = kind;
        flags = TweenFlags.Killed;
    }

    /// <summary>Sets a fresh (or recycled) tween up to start now, with every setting at its default.</summary>
    private protected void Reset(object? target, float duration, Ease ease)
    {
        timeline = new TweenTimeline(0f, Math.Max(0f, duration), 1, LoopType.Restart);
        Ease = ease;
        IsRelative = false;
        UsesUnscaledTime = false;
        AutoKill = true;
        StepsPerSecond = 0f;
        Levels = 0;
        pausedElapsed = 0;
        flags = TweenFlags.None;
        Bind(target);
        origin = engine.Now(unscaled: false);
    }

    /// <summary>The tween has left the engine for good: its callbacks and targets are dropped (so a
    /// pooled tween keeps no scene alive) and it becomes a new generation, ready for its pool.</summary>
    internal void Recycle()
    {
        onStart = null;
        onUpdate = null;
        onComplete = null;
        Target = null;
        TargetComponent = null;
        flags = TweenFlags.Killed;
        Generation++;
        ReleaseTargets();
    }

    /// <summary>Drops the kind's own references to what it animated.</summary>
    private protected abstract void ReleaseTargets();

    /// <summary>Gone without callbacks (its object was destroyed, or it failed).</summary>
    internal void KillSilently() => flags |= TweenFlags.Killed;

    internal bool BelongsTo(object target) =>
        ReferenceEquals(Target, target) || (target is GameObject go && TargetObject == go);

    internal void Advance(double scaledNow, double unscaledNow)
    {
        if ((flags & (TweenFlags.Paused | TweenFlags.Complete)) != 0)
        {
            return;
        }
        var now = UsesUnscaledTime ? unscaledNow : scaledNow;
        if (StepsPerSecond > 0f)
        {
            // On one grid of the clock for every stepped tween: their steps fall on the same frames.
            now = Math.Floor(now * StepsPerSecond) / StepsPerSecond;
        }
        var elapsed = now - origin;
        var sample = timeline.Sample(elapsed);
        if (sample.Phase == TweenPhase.Delayed || (!HasStarted && !Begin()))
        {
            return;
        }
        if (sample.Phase == TweenPhase.Finished)
        {
            Finish();
            return;
        }
        Apply(Leveled(Eases.Evaluate(Ease, sample.Progress)));
        onUpdate?.Invoke();
    }

    private float Leveled(float eased) => Levels > 0 ? MathF.Round(eased * Levels) / Levels : eased;

    /// <summary>Reads the start value; false when the start callback stopped the tween.</summary>
    private bool Begin()
    {
        flags |= TweenFlags.Started;
        Capture();
        onStart?.Invoke();
        return (flags & (TweenFlags.Killed | TweenFlags.Paused)) == 0;
    }

    private void Finish()
    {
        if (!HasStarted)
        {
            Begin();
        }
        if (!IsActive)
        {
            // Its start callback killed it.
            return;
        }
        Apply(Eases.Evaluate(Ease, timeline.FinalProgress));
        onUpdate?.Invoke();
        flags |= AutoKill ? TweenFlags.Complete | TweenFlags.Killed : TweenFlags.Complete;
        onComplete?.Invoke();
    }

    private void Bind(object? target)
    {
        var oldTarget = Target;
        var oldObject = TargetObject;
        Target = target;
        TargetComponent = target as Component;
        if (Indexed)
        {
            engine.Retarget(this, oldTarget, oldObject);
        }
    }

    /// <summary>Filed in the engine's per-target index (from its start until it leaves the engine).</summary>
    internal bool Indexed
    {
        get => (flags & TweenFlags.Indexed) != 0;
        set => flags = value ? flags | TweenFlags.Indexed : flags & ~TweenFlags.Indexed;
    }

    /// <summary>Reads the start value (the delay is over).</summary>
    private protected abstract void Capture();

    /// <summary>Sets the value for eased progress (0: start, 1: end; some eases overshoot).</summary>
    private protected abstract void Apply(float eased);

    public override string ToString() => $"{GetType().Name} on {Target}";
}
