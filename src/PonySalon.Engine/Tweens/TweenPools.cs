using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// An engine's spare tweens, one stack per kind, so starting a tween reuses one that has left the
/// engine instead of allocating. A kind finds its stack through a number given to it once per
/// process, so taking a spare is an array read and a pop.
/// </summary>
internal sealed class TweenPools(TweenEngine engine)
{
    // Spares kept per kind; past a burst of more running tweens, the rest go to the collector.
    private const int SparesPerKind = 1024;

    [KeptAcrossLaunches("a process-wide count of tween kinds, each numbered once for its stack's place")]
    private static int kinds;
    private Stack<TweenCore>?[] stacks = new Stack<TweenCore>?[8];

    /// <summary>A tween of kind <typeparamref name="T"/> out of the engine, to be set up and started.</summary>
    public T Take<T>() where T : TweenCore, new()
    {
        var kind = Kind<T>.Number;
        if (kind >= stacks.Length)
        {
            Array.Resize(ref stacks, Math.Max(kind + 1, stacks.Length * 2));
        }
        var stack = stacks[kind] ??= new Stack<TweenCore>();
        if (stack.TryPop(out var spare))
        {
            return (T)spare;
        }
        var made = new T();
        made.Adopt(engine, kind);
        return made;
    }

    /// <summary>A recycled tween waits for the next start of its kind (unless enough already wait).</summary>
    public void Return(TweenCore tween)
    {
        var stack = stacks[tween.Kind]!;
        if (stack.Count < SparesPerKind)
        {
            stack.Push(tween);
        }
    }

    private static class Kind<T>
    {
        public static readonly int Number = Interlocked.Increment(ref kinds) - 1;
    }
}
