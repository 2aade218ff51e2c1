using System.Globalization;

namespace PonySalon.Diagnostics;

/// <summary>
/// Frame durations of a run and their percentiles, for --frame-stats. Frames are counted in a
/// histogram of fixed size (10 µs steps up to 100 ms, one bucket above), so a run of any length
/// costs the same memory.
/// </summary>
public sealed class FrameStats
{
    public const double BudgetMilliseconds = 1000.0 / 60.0;
    public const double StepMilliseconds = 0.01;
    public const double RangeMilliseconds = 100.0;

    private const int Steps = (int)(RangeMilliseconds / StepMilliseconds);

    // One bucket per step, and a last one for every frame at or above the range.
    private readonly long[] buckets = new long[Steps + 1];
    private readonly double countAfterSeconds;
    private readonly Func<double> secondsSinceStart;
    private double slowestMilliseconds;

    /// <param name="countAfterSeconds">Frames that end earlier in the run are left out of the figures (a
    /// scene's loading overlay, to measure the scene itself); the first frame's time is kept either way.</param>
    public FrameStats(double countAfterSeconds = 0)
        : this(countAfterSeconds, StopwatchSeconds())
    {
    }

    internal FrameStats(double countAfterSeconds, Func<double> secondsSinceStart)
    {
        this.countAfterSeconds = countAfterSeconds;
        this.secondsSinceStart = secondsSinceStart;
    }

    private static Func<double> StopwatchSeconds()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        return () => clock.Elapsed.TotalSeconds;
    }

    public long Count { get; private set; }

    public long OverBudget { get; private set; }

    /// <summary>Milliseconds from process start to the end of the first frame.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    public void Add(double seconds)
    {
        if (FirstFrameMilliseconds is null)
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            FirstFrameMilliseconds = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        }
        if (secondsSinceStart() < countAfterSeconds)
        {
            return;
        }
        var milliseconds = Math.Max(0, seconds * 1000.0);
        // Rounded to the nearest step, so a frame of exactly 10 ms lands in the 10.00 ms bucket.
        buckets[(int)Math.Min(Steps, Math.Round(milliseconds / StepMilliseconds))]++;
        slowestMilliseconds = Math.Max(slowestMilliseconds, milliseconds);
        if (milliseconds > BudgetMilliseconds + 1e-9)
        {
            OverBudget++;
        }
        Count++;
    }

    /// <summary>Nearest-rank percentile in milliseconds, to the nearest 10 µs (the slowest frame above 100 ms); 0 with no frames.</summary>
    public double Percentile(double p)
    {
        if (Count == 0)
        {
            return 0;
        }
        var rank = Math.Clamp((long)Math.Ceiling(p / 100.0 * Count), 1, Count);
        long seen = 0;
        for (var i = 0; i < Steps; i++)
        {
            seen += buckets[i];
            if (seen >= rank)
            {
                return i * StepMilliseconds;
            }
        }
        return slowestMilliseconds;
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"Frame stats: {Count} frames, p50 {Percentile(50):F2} ms, p95 {Percentile(95):F2} ms, p99 {Percentile(99):F2} ms, {OverBudget} over {BudgetMilliseconds:F1} ms, first frame {FirstFrameMilliseconds ?? 0:F0} ms after start");
}
