namespace PonySalon.Engine;

/// <summary>
/// The engine's tweens filed by target: a tween of a game object or of one of its components under
/// that object (an operation on an object covers its components' tweens; one on a component picks
/// its own from the object's few), any other target under itself. Each list keeps the order the
/// tweens were filed in. Killed tweens leave in a sweep that visits each list
/// at most once, so clearing many tweens of one target stays linear.
/// </summary>
internal sealed class TweenIndex
{
    private readonly Dictionary<object, Filed> byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Filed> spare = new();
    private int sweep;

    /// <summary>The tweens filed where <paramref name="target"/>'s would be (callers still check each one's target).</summary>
    public List<TweenCore>? Find(object target) =>
        byTarget.TryGetValue(target is Component c ? c.GameObject : target, out var filed) ? filed.Tweens : null;

    public void Add(TweenCore tween)
    {
        tween.Indexed = true;
        if ((tween.TargetObject ?? tween.Target) is { } key)
        {
            FileUnder(key, tween);
        }
    }

    /// <summary>Takes a tween out from under its old key (it is being re-targeted).</summary>
    public void Remove(TweenCore tween, object? oldTarget, GameObject? oldObject)
    {
        if ((oldObject ?? oldTarget) is { } key)
        {
            Unfile(key, tween);
        }
    }

    public void BeginSweep() => sweep++;

    /// <summary>A killed tween is leaving the engine: its lists drop every killed tween, once per sweep.</summary>
    public void Sweep(TweenCore tween)
    {
        tween.Indexed = false;
        if ((tween.TargetObject ?? tween.Target) is { } key)
        {
            SweepUnder(key);
        }
    }

    private void FileUnder(object key, TweenCore tween)
    {
        if (!byTarget.TryGetValue(key, out var filed))
        {
            filed = spare.Count > 0 ? spare.Pop() : new Filed();
            byTarget.Add(key, filed);
        }
        filed.Tweens.Add(tween);
    }

    private void Unfile(object key, TweenCore tween)
    {
        if (byTarget.TryGetValue(key, out var filed))
        {
            filed.Tweens.Remove(tween);
            ForgetIfEmpty(key, filed);
        }
    }

    private void SweepUnder(object key)
    {
        if (!byTarget.TryGetValue(key, out var filed) || filed.Sweep == sweep)
        {
            return;
        }
        filed.Sweep = sweep;
        filed.Tweens.RemoveAll(static t => !t.IsActive);
        ForgetIfEmpty(key, filed);
    }

    private void ForgetIfEmpty(object key, Filed filed)
    {
        if (filed.Tweens.Count == 0)
        {
            byTarget.Remove(key);
            filed.Sweep = 0;
            spare.Push(filed);
        }
    }

    private sealed class Filed
    {
        public List<TweenCore> Tweens { get; } = [];
        public int Sweep { get; set; }
    }
}
