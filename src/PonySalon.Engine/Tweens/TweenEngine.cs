using System.Runtime.CompilerServices;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine;

/// <summary>
/// Runs every tween from the engine clock, in the order they were made (so when two tweens drive
/// the same value, the newer one is applied last and wins). Tweens made or killed by a callback
/// take effect at once; killed tweens leave the list at the end of the pass. A tween whose object
/// has been destroyed is dropped without callbacks. Tweens are also filed under their target (and
/// its game object), so per-target operations touch only that target's tweens. A tween that has
/// left the list goes back to its kind's pool and is reused by a later start (so starts allocate
/// nothing); the <see cref="Tween"/> handles given out for it go stale then.
/// </summary>
public sealed class TweenEngine
{
    private readonly GameTime time;
    private readonly List<TweenCore> tweens = [];
    private readonly TweenIndex index = new();
    private readonly TweenPools pools;

    public TweenEngine(GameTime time, RandomSource random)
    {
        this.time = time;
        Random = random;
        pools = new TweenPools(this);
    }

    internal RandomSource Random { get; }

    /// <summary>Tweens not yet killed (paused ones and completed ones that do not auto-kill included).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                if (IsLive(tween))
                {
                    count++;
                }
            }
            return count;
        }
    }

    internal double Now(bool unscaled) => unscaled ? time.UnscaledTime : time.Time;

    /// <summary>A tween of kind <typeparamref name="T"/> to set up and <see cref="Start"/> (a spare when there is one).</summary>
    internal T Take<T>() where T : TweenCore, new() => pools.Take<T>();

    internal Tween Start(TweenCore tween)
    {
        tweens.Add(tween);
        index.Add(tween);
        return new Tween(tween);
    }

    /// <summary>A started tween got a new target (<see cref="Tween.SetTarget"/>).</summary>
    internal void Retarget(TweenCore tween, object? oldTarget, GameObject? oldObject)
    {
        index.Remove(tween, oldTarget, oldObject);
        index.Add(tween);
    }

    // ---- Per target: a transform, a component, or a game object (which covers all its components) ----

    /// <summary>Pauses the target's tweens; returns how many it found.</summary>
    public int Pause(object target) => ForTarget(target, static t => t.Pause());

    public int Play(object target) => ForTarget(target, static t => t.Play());

    /// <summary>Puts the target's tweens back to their start values and plays them again, delays included.</summary>
    public int Restart(object target) => ForTarget(target, static t => t.Restart());

    public int Kill(object target, bool complete = false) =>
        complete ? ForTarget(target, static t => t.Kill(complete: true)) : ForTarget(target, static t => t.Kill());

    /// <summary>Whether the target has active tweens (paused ones, and finished ones kept for a restart, too).</summary>
    public bool IsTweening(object target)
    {
        if (index.Find(target) is not { } filed)
        {
            return false;
        }
        foreach (var tween in filed)
        {
            if (IsLive(tween) && tween.BelongsTo(target))
            {
                return true;
            }
        }
        return false;
    }

    public void KillAll(bool complete = false)
    {
        // By index: completion callbacks may start new tweens, which stay.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (IsLive(tweens[i]))
            {
                tweens[i].Kill(complete);
            }
        }
    }

    private int ForTarget(object target, Action<TweenCore> action)
    {
        if (index.Find(target) is not { } filed)
        {
            return 0;
        }
        // By index up to the count at entry: tweens started by callbacks are not touched, and the
        // filed list only ever grows until the end of the tween step.
        var found = 0;
        var count = filed.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = filed[i];
            if (IsLive(tween) && tween.BelongsTo(target))
            {
                action(tween);
                found++;
            }
        }
        return found;
    }

    private static bool IsLive(TweenCore tween)
    {
        if (!tween.IsActive)
        {
            return false;
        }
        if (tween.TargetIsGone)
        {
            tween.KillSilently();
            return false;
        }
        return true;
    }

    /// <summary>Step 7 of the frame.</summary>
    internal void Update()
    {
        var scaledNow = time.Time;
        var unscaledNow = time.UnscaledTime;
        var next = 0;
        var anyGone = false;
        while (true)
        {
            try
            {
                anyGone |= AdvanceFrom(ref next, scaledNow, unscaledNow);
                break;
            }
            catch (Exception e)
            {
                // A failing callback or setter stops its own tween only; the pass goes on after it.
                var failed = tweens[next];
                Debug.LogError($"{failed} stopped: {e.GetType().Name}: {e.Message}");
                failed.KillSilently();
                anyGone = true;
                next++;
            }
        }
        if (anyGone)
        {
            RemoveKilled();
        }
    }

    /// <summary>Advances tweens from <paramref name="next"/> on, keeping it at the one being advanced;
    /// true when any tween is gone. Kept out of line, away from the exception handling, so the loop keeps
    /// its values in registers.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool AdvanceFrom(ref int next, double scaledNow, double unscaledNow)
    {
        var anyGone = false;
        // By index and re-reading Count: tweens started by callbacks join this same pass.
        for (var i = next; i < tweens.Count; i++)
        {
            next = i;
            var tween = tweens[i];
            if (!IsLive(tween))
            {
                anyGone = true;
                continue;
            }
            tween.Advance(scaledNow, unscaledNow);
            anyGone |= !tween.IsActive;
        }
        return anyGone;
    }

    /// <summary>Drops killed tweens, keeping the order of the others, and recycles them: nothing refers
    /// to them any more but the handles given out, which their new generation makes stale.</summary>
    private void RemoveKilled()
    {
        index.BeginSweep();
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive)
            {
                index.Sweep(tween);
                tween.Recycle();
                pools.Return(tween);
                continue;
            }
            if (kept != i)
            {
                tweens[kept] = tween;
            }
            kept++;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
