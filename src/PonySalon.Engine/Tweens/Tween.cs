namespace PonySalon.Engine;

/// <summary>
/// A handle on one running tween: an animation of a value over time on the engine clock, advanced
/// in step 7 of the frame, where its callbacks run too. Made by the extension methods
/// (<c>transform.MoveTo(...)</c>, <c>image.FadeTo(...)</c>) and by <see cref="Tweens"/>; settings
/// chain: <c>.SetDelay(1f).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// The engine reuses a tween once it is killed (or completed while it auto-kills) and out of the
/// engine, so a handle may be kept as long as wanted: from then on it is stale, every setting and
/// control through it does nothing, and it reads as a killed tween (not active, not playing, not
/// complete, no target). <c>default(Tween)</c> is such a handle from the start.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    /// <summary>The pooled tween behind the handle, current or not (tests check reuse by it).</summary>
    internal TweenCore? Core => core;

    /// <summary>The tween this handle was given for, while it has not been reused.</summary>
    private TweenCore? Live => core is not null && core.Generation == generation ? core : null;

    /// <summary>What the tween animates (a transform, a fadeable component, anything set by <see cref="SetTarget"/>).</summary>
    public object? Target => Live?.Target;

    public float Duration => Live?.Duration ?? 0f;
    public float Delay => Live?.Delay ?? 0f;
    public Ease Ease => Live?.Ease ?? Ease.Linear;

    /// <summary>Passes to play; -1 plays forever.</summary>
    public int Loops => Live?.Loops ?? 0;

    public LoopType LoopType => Live?.LoopType ?? LoopType.Restart;
    public bool IsRelative => Live is { IsRelative: true };
    public bool UsesUnscaledTime => Live is { UsesUnscaledTime: true };

    /// <summary>Whether the tween goes away when it completes (true unless set otherwise).</summary>
    public bool AutoKill => Live is { AutoKill: true };

    /// <summary>False once killed, or once completed when it auto-kills.</summary>
    public bool IsActive => Live is { IsActive: true };

    /// <summary>Its delay is over and its start value has been read.</summary>
    public bool HasStarted => Live is { HasStarted: true };

    public bool IsPaused => Live is { IsPaused: true };

    /// <summary>Its last pass has ended (until the tween is reused: a stale handle reads false).</summary>
    public bool IsComplete => Live is { IsComplete: true };

    /// <summary>Active, not paused and not complete (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying => Live is { IsPlaying: true };

    // ---- Settings (each returns the same handle, for chaining) ----

    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1: forever); the delay comes only before the first.</summary>
    public Tween SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        Live?.SetLoops(count, loopType);
        return this;
    }

    /// <summary>The end value is added to the start value instead of replacing it.</summary>
    public Tween SetRelative(bool relative = true)
    {
        Live?.SetRelative(relative);
        return this;
    }

    /// <summary>Runs on unscaled time, so it keeps moving while the time scale is 0 (pause screens).</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        Live?.SetUnscaledTime(unscaled);
        return this;
    }

    /// <summary>Moves the value in this many steps a second instead of every frame (0: every frame).</summary>
    public Tween SetSteps(float perSecond)
    {
        if (Live is { } live)
        {
            live.StepsPerSecond = Math.Max(0f, perSecond);
        }
        return this;
    }

    /// <summary>Keeps the eased progress to this many even levels between start and end (0: any value).</summary>
    public Tween SetLevels(int levels)
    {
        if (Live is { } live)
        {
            live.Levels = Math.Max(0, levels);
        }
        return this;
    }

    /// <summary>With false, a completed tween stays (holding its end value) so it can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        Live?.SetAutoKill(autoKill);
        return this;
    }

    /// <summary>What the per-target operations of <see cref="Tweens"/> find this tween by.</summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Runs once, when the delay is over and the start value has been read.</summary>
    public Tween OnStart(Action? action)
    {
        Live?.OnStart(action);
        return this;
    }

    /// <summary>Runs every frame the tween changes its value.</summary>
    public Tween OnUpdate(Action? action)
    {
        Live?.OnUpdate(action);
        return this;
    }

    /// <summary>Runs once, when the last pass ends (or on <c>Kill(complete: true)</c>).</summary>
    public Tween OnComplete(Action? action)
    {
        Live?.OnComplete(action);
        return this;
    }

    // ---- Control ----

    /// <summary>Holds the value where it is; time spent paused does not count.</summary>
    public void Pause() => Live?.Pause();

    public void Play() => Live?.Play();

    /// <summary>Back to the start value, and plays again from the beginning, delay included.</summary>
    public void Restart() => Live?.Restart();

    /// <summary>Stops the tween for good. With <paramref name="complete"/>, it first jumps to its end value
    /// and runs its completion callback (a tween still in its delay reads its start value first).</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, generation);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    public override string ToString() => Live?.ToString() ?? "Tween (gone)";
}
