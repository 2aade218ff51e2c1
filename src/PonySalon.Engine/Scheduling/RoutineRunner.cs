using System.Collections;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine;

/// <summary>
/// Runs timed routines. A routine runs to its first yield when started, then resumes in step 6 of
/// a later frame when its wait is over (end-of-frame waits: step 10 of the same frame).
/// Routines stop when their object is hidden or destroyed.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameTime time;
    private readonly List<Coroutine> running = [];
    private readonly List<Coroutine> scratch = [];

    public RoutineRunner(GameTime time) => this.time = time;

    public int RunningCount => running.Count;

    internal Coroutine? Start(Component owner, IEnumerator routine)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.GameObject.IsDestroyed)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            return null;
        }
        var co = new Coroutine(owner, routine);
        running.Add(co);
        Advance(co, endOfFramePhase: false);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co is null || co.IsFinished)
        {
            return;
        }
        co.IsFinished = true;
        running.Remove(co);
    }

    internal void StopAll(Component owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner == owner)
            {
                running[i].IsFinished = true;
                running.RemoveAt(i);
            }
        }
    }

    internal void StopAllOn(GameObject go)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner.GameObject == go)
            {
                running[i].IsFinished = true;
                running.RemoveAt(i);
            }
        }
    }

    /// <summary>Step 6: resumes every routine whose wait is over.</summary>
    internal void RunFrame() => Run(endOfFramePhase: false);

    /// <summary>Step 10: resumes routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrame() => Run(endOfFramePhase: true);

    private void Run(bool endOfFramePhase)
    {
        // A snapshot: routines started while we go have run their first step and wait for later,
        // and routines stopped by another routine are skipped.
        scratch.Clear();
        scratch.AddRange(running);
        foreach (var co in scratch)
        {
            if (co.AtEndOfFrame == endOfFramePhase && IsReady(co))
            {
                Advance(co, endOfFramePhase);
            }
        }
        scratch.Clear();
    }

    private bool IsReady(Coroutine co)
    {
        if (co.IsFinished || time.FrameCount < co.ResumeFrame)
        {
            return false;
        }
        switch (co.Waiting)
        {
            case WaitForSeconds:
                return time.Time >= co.WaitUntilTime;
            case WaitForSecondsRealtime:
                return time.RealtimeSinceStartup >= co.WaitUntilTime;
            case WaitUntil until:
                return until.Condition();
            case WaitWhile whileWait:
                return !whileWait.Condition();
            case CustomYieldInstruction custom:
                return !custom.KeepWaiting;
            case Coroutine inner:
                return inner.IsFinished;
            case Task task:
                return task.IsCompleted;
            default:
                return true;
        }
    }

    private void Advance(Coroutine co, bool endOfFramePhase)
    {
        co.Waiting = null;
        co.AtEndOfFrame = false;
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"Routine on {co.Owner.GameObject.Name} ({co.Owner.GetType().Name}) stopped: {e.GetType().Name}: {e.Message}");
                Finish(co);
                return;
            }
            if (co.IsFinished)
            {
                // The routine stopped itself (or its object went) inside MoveNext.
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            Wait(co, top.Current, endOfFramePhase);
            return;
        }
        Finish(co);
    }

    private void Wait(Coroutine co, object? yielded, bool endOfFramePhase)
    {
        co.Waiting = yielded;
        co.ResumeFrame = time.FrameCount + 1;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.WaitUntilTime = time.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.WaitUntilTime = time.RealtimeSinceStartup + r.Seconds;
                break;
            case WaitForEndOfFrame:
                co.AtEndOfFrame = true;
                // Yielded before this frame's end: resume at this frame's end.
                co.ResumeFrame = endOfFramePhase ? time.FrameCount + 1 : time.FrameCount;
                break;
        }
    }

    private void Finish(Coroutine co)
    {
        co.IsFinished = true;
        running.Remove(co);
    }

    internal void Clear()
    {
        foreach (var co in running)
        {
            co.IsFinished = true;
        }
        running.Clear();
    }
}
