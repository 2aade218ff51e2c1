using PonySalon.Engine.Timing;

namespace PonySalon.Engine;

/// <summary>
/// Delayed calls by method name, on scaled time. A call scheduled in frame N never runs before
/// frame N + 1 (so 0 s means "next frame"); due calls run by due time, then by order of scheduling.
/// Calls keep firing while their object is hidden and are dropped when their component is destroyed.
/// </summary>
public sealed class DelayedCallScheduler
{
    private readonly GameTime time;
    private readonly PriorityQueue<DelayedCall, (double Due, long Sequence)> queue = new();
    private readonly List<DelayedCall> pending = [];
    private long sequence;

    public DelayedCallScheduler(GameTime time) => this.time = time;

    public int PendingCount => pending.Count;

    internal void Schedule(Component owner, string methodName, float seconds, float repeatRate)
    {
        if (!MethodCaller.Has(owner.GetType(), methodName))
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        Enqueue(new DelayedCall(owner, methodName, null, repeatRate), seconds);
    }

    /// <summary>An engine-internal delayed action tied to a component's lifetime.</summary>
    internal void ScheduleAction(Component owner, Action action, float seconds) =>
        Enqueue(new DelayedCall(owner, null, action, -1f), seconds);

    private void Enqueue(DelayedCall call, float seconds)
    {
        call.Due = time.Time + Math.Max(0f, seconds);
        call.ScheduledFrame = time.FrameCount;
        call.Sequence = sequence++;
        pending.Add(call);
        queue.Enqueue(call, (call.Due, call.Sequence));
    }

    /// <summary>Cancels the owner's calls by name (all names when null); engine actions only when asked.</summary>
    internal void Cancel(Component owner, string? methodName, bool includeEngineActions = false)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var call = pending[i];
            var matches = call.Owner == owner && (call.MethodName is null
                ? includeEngineActions
                : methodName is null || call.MethodName == methodName);
            if (matches)
            {
                call.Cancelled = true;
                pending.RemoveAt(i);
            }
        }
    }

    internal bool IsPending(Component owner, string? methodName)
    {
        foreach (var call in pending)
        {
            if (call.Owner == owner && call.MethodName is not null && (methodName is null || call.MethodName == methodName))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Step 6 of the frame: runs every call that is due now.</summary>
    internal void RunDue()
    {
        var now = time.Time;
        var frame = time.FrameCount;
        // Calls that become due for this frame but were scheduled in it wait here, then go back.
        List<DelayedCall>? notYet = null;
        while (queue.TryPeek(out var call, out var key) && key.Due <= now)
        {
            queue.Dequeue();
            if (call.Cancelled)
            {
                continue;
            }
            if (call.ScheduledFrame >= frame)
            {
                (notYet ??= []).Add(call);
                continue;
            }
            if (call.Owner.Destroyed || call.Owner.DestroyRequested)
            {
                call.Cancelled = true;
                pending.Remove(call);
                continue;
            }
            Fire(call);
            if (call.RepeatRate > 0f && !call.Cancelled)
            {
                call.Due += call.RepeatRate;
                call.Sequence = sequence++;
                queue.Enqueue(call, (call.Due, call.Sequence));
            }
            else
            {
                pending.Remove(call);
            }
        }
        if (notYet is not null)
        {
            foreach (var call in notYet)
            {
                queue.Enqueue(call, (call.Due, call.Sequence));
            }
        }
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
        pending.Clear();
    }

    private sealed class DelayedCall(Component owner, string? methodName, Action? action, float repeatRate)
    {
        public Component Owner { get; } = owner;
        public string? MethodName { get; } = methodName;
        public Action? Action { get; } = action;
        public float RepeatRate { get; } = repeatRate;
        public double Due { get; set; }
        public long Sequence { get; set; }
        public int ScheduledFrame { get; set; }
        public bool Cancelled { get; set; }
    }
}
