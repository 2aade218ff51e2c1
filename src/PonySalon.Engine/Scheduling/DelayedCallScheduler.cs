using PonySalon.Engine.Timing;

namespace PonySalon.Engine;

/// <summary>
/// Delayed calls by method name or action, on scaled time (or unscaled, for a scheduler of its own). A call scheduled in frame N never runs before
/// frame N + 1 (so 0 s means "next frame"); due calls run by due time, then by order of scheduling.
/// Calls keep firing while their object is hidden and are dropped when their component is destroyed.
/// Calls are filed by owner, so cancelling touches only that owner's calls; cancelled calls leave
/// the queue once they outnumber the live ones, so cancelling never makes the queue grow.
/// </summary>
public sealed class DelayedCallScheduler
{
    // Below this many cancelled entries the queue is left alone: skipping them costs less than a rebuild.
    private const int CompactionFloor = 32;

    private readonly GameTime time;
    private readonly bool unscaled;
    private readonly bool holdUntilNextFrame;
    private readonly PriorityQueue<DelayedCall, (double Due, long Sequence)> queue = new();
    private readonly Dictionary<Component, List<DelayedCall>> byOwner = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<DelayedCall> spareCalls = new();
    private readonly Stack<List<DelayedCall>> spareLists = new();
    private readonly List<DelayedCall> notYet = [];
    private long sequence;
    private int cancelledInQueue;
    private bool running;

    /// <param name="unscaled">Due times follow unscaled time, so pausing the game (time scale 0) never holds the calls.</param>
    /// <param name="holdUntilNextFrame">
    /// True: a call never runs in the frame it was scheduled in. False (for a scheduler run from its own driver): a
    /// call made earlier in the frame may run at the driver's turn; only calls made while running wait for the next run.
    /// </param>
    public DelayedCallScheduler(GameTime time, bool unscaled = false, bool holdUntilNextFrame = true)
    {
        this.time = time;
        this.unscaled = unscaled;
        this.holdUntilNextFrame = holdUntilNextFrame;
    }

    /// <summary>The moment due times are measured against.</summary>
    public double Now => unscaled ? time.UnscaledTime : time.Time;

    /// <summary>Calls scheduled and not yet run or cancelled.</summary>
    public int PendingCount { get; private set; }

    /// <summary>Entries in the due-time queue, cancelled ones not yet dropped included.</summary>
    internal int QueuedCount => queue.Count;

    internal void Schedule(Component owner, string methodName, float seconds, float repeatRate)
    {
        if (!MethodCaller.Has(owner.GetType(), methodName))
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        Enqueue(Rent(owner, methodName, null, repeatRate), seconds);
    }

    /// <summary>An engine-internal delayed action tied to a component's lifetime.</summary>
    internal void ScheduleAction(Component owner, Action action, float seconds) =>
        Enqueue(Rent(owner, null, action, -1f), seconds);

    /// <summary>
    /// Runs <paramref name="action"/> once, at least <paramref name="seconds"/> later (0: next frame), unless
    /// <paramref name="owner"/> is destroyed first.
    /// </summary>
    public void After(Component owner, double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(Rent(owner, null, action, -1f), seconds);
    }

    private void Enqueue(DelayedCall call, double seconds)
    {
        call.Due = Now + Math.Max(0d, seconds);
        call.ScheduledFrame = time.FrameCount;
        call.Sequence = sequence++;
        if (!byOwner.TryGetValue(call.Owner, out var calls))
        {
            calls = spareLists.Count > 0 ? spareLists.Pop() : [];
            byOwner.Add(call.Owner, calls);
        }
        calls.Add(call);
        PendingCount++;
        queue.Enqueue(call, (call.Due, call.Sequence));
    }

    /// <summary>Cancels the owner's calls by name (all names when null); engine actions only when asked.</summary>
    internal void Cancel(Component owner, string? methodName, bool includeEngineActions = false)
    {
        if (!byOwner.TryGetValue(owner, out var calls))
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            var matches = call.MethodName is null
                ? includeEngineActions
                : methodName is null || call.MethodName == methodName;
            if (matches)
            {
                // It stays queued until due or compacted, but lets go of its owner at once: a destroyed
                // scene's calls would otherwise keep that whole scene in memory until then.
                call.Cancelled = true;
                call.Owner = null!;
                call.MethodName = null;
                call.Action = null;
                cancelledInQueue++;
                PendingCount--;
            }
            else
            {
                calls[kept++] = call;
            }
        }
        calls.RemoveRange(kept, calls.Count - kept);
        ForgetOwnerIfIdle(owner, calls);
        CompactIfMostlyCancelled();
    }

    internal bool IsPending(Component owner, string? methodName)
    {
        if (!byOwner.TryGetValue(owner, out var calls))
        {
            return false;
        }
        foreach (var call in calls)
        {
            if (call.MethodName is not null && (methodName is null || call.MethodName == methodName))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Runs every call that is due now: step 6 of the frame for the engine's own scheduler; a scheduler made
    /// elsewhere is run by whoever made it.
    /// </summary>
    public void RunDue()
    {
        var now = Now;
        var frame = time.FrameCount;
        var firstOfThisRun = sequence;
        running = true;
        try
        {
            while (queue.TryPeek(out var call, out var key) && key.Due <= now)
            {
                queue.Dequeue();
                if (call.Cancelled)
                {
                    cancelledInQueue--;
                    Return(call);
                    continue;
                }
                if (holdUntilNextFrame ? call.ScheduledFrame >= frame : call.Sequence >= firstOfThisRun)
                {
                    // Due now but scheduled too recently: waits here, then goes back.
                    notYet.Add(call);
                    continue;
                }
                if (call.Owner.Destroyed || call.Owner.DestroyRequested)
                {
                    Detach(call);
                    Return(call);
                    continue;
                }
                var repeats = call.RepeatRate > 0f;
                if (!repeats)
                {
                    Detach(call);
                }
                Fire(call);
                if (!repeats)
                {
                    Return(call);
                }
                else if (call.Cancelled)
                {
                    // Cancelled by its own call: it is out of the queue already.
                    cancelledInQueue--;
                    Return(call);
                }
                else
                {
                    call.Due += call.RepeatRate;
                    call.Sequence = sequence++;
                    queue.Enqueue(call, (call.Due, call.Sequence));
                }
            }
            foreach (var call in notYet)
            {
                queue.Enqueue(call, (call.Due, call.Sequence));
            }
        }
        finally
        {
            notYet.Clear();
            running = false;
        }
        CompactIfMostlyCancelled();
    }

    private static void Fire(DelayedCall call)
    {
        if (call.Action is not null)
        {
            call.Action();
            return;
        }
        MethodCaller.TryCall(call.Owner, call.MethodName!);
    }

    internal void Clear()
    {
        queue.Clear();
        byOwner.Clear();
        PendingCount = 0;
        cancelledInQueue = 0;
    }

    /// <summary>Takes a call that is leaving the queue off its owner's list.</summary>
    private void Detach(DelayedCall call)
    {
        if (byOwner.TryGetValue(call.Owner, out var calls) && calls.Remove(call))
        {
            PendingCount--;
            ForgetOwnerIfIdle(call.Owner, calls);
        }
    }

    private void ForgetOwnerIfIdle(Component owner, List<DelayedCall> calls)
    {
        if (calls.Count == 0)
        {
            byOwner.Remove(owner);
            spareLists.Push(calls);
        }
    }

    /// <summary>Rebuilds the queue from its live entries once cancelled ones are the majority (amortised O(1) per cancel).</summary>
    private void CompactIfMostlyCancelled()
    {
        if (running || cancelledInQueue < CompactionFloor || cancelledInQueue * 2 < queue.Count)
        {
            return;
        }
        notYet.Clear();
        foreach (var (call, _) in queue.UnorderedItems)
        {
            if (call.Cancelled)
            {
                Return(call);
            }
            else
            {
                notYet.Add(call);
            }
        }
        queue.Clear();
        foreach (var call in notYet)
        {
            queue.Enqueue(call, (call.Due, call.Sequence));
        }
        notYet.Clear();
        cancelledInQueue = 0;
    }

    private DelayedCall Rent(Component owner, string? methodName, Action? action, float repeatRate)
    {
        var call = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        call.Owner = owner;
        call.MethodName = methodName;
        call.Action = action;
        call.RepeatRate = repeatRate;
        call.Cancelled = false;
        return call;
    }

    private void Return(DelayedCall call)
    {
        call.Owner = null!;
        call.MethodName = null;
        call.Action = null;
        spareCalls.Push(call);
    }

    // Pooled: a call is only reused once it has left the queue and its owner's list.
    private sealed class DelayedCall
    {
        public Component Owner { get; set; } = null!;
        public string? MethodName { get; set; }
        public Action? Action { get; set; }
        public float RepeatRate { get; set; }
        public double Due { get; set; }
        public long Sequence { get; set; }
        public int ScheduledFrame { get; set; }
        public bool Cancelled { get; set; }
    }
}
