using System.Collections;

namespace PonySalon.Engine;

/// <summary>Handle of a running timed routine; yield it to wait for the routine to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Waiting { get; set; }
    internal double WaitUntilTime { get; set; }
    internal int ResumeFrame { get; set; }
    internal bool AtEndOfFrame { get; set; }

    public bool IsFinished { get; internal set; }
}
