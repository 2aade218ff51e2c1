using System.Collections;

namespace PonySalon.Game.Promo;

/// <summary>Runs a timed routine of <c>owner</c> and keeps the last value it yielded (its answer).</summary>
public sealed class RoutineWithData
{
    private readonly IEnumerator target;

    public RoutineWithData(Component owner, IEnumerator target)
    {
        this.target = target;
        routine = owner.StartCoroutine(Run());
    }

    /// <summary>The last value the routine yielded; null until it yields.</summary>
    public object? result { get; private set; }

    /// <summary>The running routine; yield it to wait for the end.</summary>
    public Coroutine? routine { get; }

    private IEnumerator Run()
    {
        while (target.MoveNext())
        {
            result = target.Current;
            yield return target.Current;
        }
    }
}
