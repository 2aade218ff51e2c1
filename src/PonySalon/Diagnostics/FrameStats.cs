namespace PonySalon.Diagnostics;

/// <summary>Frame durations of a run and their percentiles, for --frame-stats.</summary>
public sealed class FrameStats
{
    public const double BudgetMilliseconds = 1000.0 / 60.0;

    private readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    /// <summary>Milliseconds from process start to the end of the first frame.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    public void Add(double seconds)
    {
        if (milliseconds.Count == 0)
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            FirstFrameMilliseconds = (DateTime.Now - process.StartTime).TotalMilliseconds;
        }
        milliseconds.Add(seconds * 1000.0);
    }

    /// <summary>Nearest-rank percentile in milliseconds; 0 with no frames.</summary>
    public double Percentile(double p)
    {
        if (milliseconds.Count == 0)
        {
            return 0;
        }
        var sorted = milliseconds.Order().ToArray();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public int OverBudget => milliseconds.Count(ms => ms > BudgetMilliseconds + 1e-9);

    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"Frame stats: {Count} frames, p50 {Percentile(50):F2} ms, p95 {Percentile(95):F2} ms, p99 {Percentile(99):F2} ms, {OverBudget} over {BudgetMilliseconds:F1} ms, first frame {FirstFrameMilliseconds ?? 0:F0} ms after start");
}
