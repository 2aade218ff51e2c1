namespace PonySalon.Sdk.Simulation;

/// <summary>
/// SDK callbacks due at a moment of unscaled game time. The driver runs the due ones once per frame on the main
/// loop, in order of due time, then of scheduling.
/// </summary>
internal sealed class SdkScheduler(Func<double> now)
{
    private readonly List<Entry> pending = [];
    private readonly List<Entry> due = [];
    private long sequence;

    public double Now => now();

    public int PendingCount => pending.Count;

    /// <summary>Runs <paramref name="action"/> once at least <paramref name="seconds"/> have passed (0: next frame).</summary>
    public void After(double seconds, Action action) =>
        pending.Add(new Entry(now() + Math.Max(0, seconds), sequence++, action));

    public void RunDue()
    {
        var time = now();
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Due <= time)
            {
                due.Add(pending[i]);
                pending.RemoveAt(i);
            }
        }
        if (due.Count == 0)
        {
            return;
        }
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        for (var i = 0; i < due.Count; i++)
        {
            due[i].Action();
        }
        due.Clear();
    }

    private readonly record struct Entry(double Due, long Sequence, Action Action);
}
