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
    // Stopped routines stay here, marked finished, until the next pass sweeps them out in one go.
    private readonly List<Coroutine> running = [];
    private readonly List<Coroutine> scratch = [];
    private readonly Dictionary<Component, List<Coroutine>> byOwner = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Coroutine>> spareLists = new();

    public RoutineRunner(GameTime time) => this.time = time;

    public int RunningCount { get; private set; }

    internal Coroutine? Start(Component owner, IEnumerator routine)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.GameObject.IsDestroyed)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            return null;
        }
        var co = new Coroutine(owner, routine);
        running.Add(co);
        RunningCount++;
        if (!byOwner.TryGetValue(owner, out var owned))
        {
            owned = spareLists.Count > 0 ? spareLists.Pop() : [];
            byOwner.Add(owner, owned);
        }
        owned.Add(co);
        Advance(co, endOfFramePhase: false);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co is not null)
        {
            Finish(co);
        }
    }

    internal void StopAll(Component owner)
    {
        if (!byOwner.Remove(owner, out var owned))
        {
            return;
        }
        foreach (var co in owned)
        {
            if (!co.IsFinished)
            {
                co.IsFinished = true;
                RunningCount--;
            }
        }
        owned.Clear();
        spareLists.Push(owned);
    }

    /// <summary>Stops the routines of every component on the object (it was hidden or destroyed).</summary>
    internal void StopAllOn(GameObject go)
    {
        if (byOwner.Count == 0)
        {
            return;
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            StopAll(components[i]);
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
        if (running.Count > RunningCount)
        {
            running.RemoveAll(static co => co.IsFinished);
        }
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
        if (co.IsFinished)
        {
            return;
        }
        co.IsFinished = true;
        RunningCount--;
        if (byOwner.TryGetValue(co.Owner, out var owned))
        {
            owned.Remove(co);
            if (owned.Count == 0)
            {
                byOwner.Remove(co.Owner);
                spareLists.Push(owned);
            }
        }
    }

    internal void Clear()
    {
        foreach (var co in running)
        {
            co.IsFinished = true;
        }
        running.Clear();
        byOwner.Clear();
        RunningCount = 0;
    }
}
