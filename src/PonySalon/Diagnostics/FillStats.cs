using System.Globalization;
using System.Text;

namespace PonySalon.Diagnostics;

/// <summary>
/// Fragments the frames of a run shade, for --fill-stats: one row for every tenth of a second, giving its
/// frames and the screens of fragments (1280 x 720 each) they shaded on average, from the first frame on.
/// </summary>
public sealed class FillStats
{
    public const double ScreenFragments = 1280.0 * 720.0;
    private const double RowSeconds = 0.1;

    private readonly List<(int Frames, long Fragments)> rows = [];
    private readonly Func<double> secondsSinceStart;
    private double? firstFrameAt;

    public FillStats()
        : this(StopwatchSeconds())
    {
    }

    internal FillStats(Func<double> secondsSinceStart) => this.secondsSinceStart = secondsSinceStart;

    private static Func<double> StopwatchSeconds()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        return () => clock.Elapsed.TotalSeconds;
    }

    /// <summary>False until a counter has handed over a frame: a GL without one leaves the figures empty.</summary>
    public bool Counted => rows.Count > 0;

    public void Add(long fragments)
    {
        var now = secondsSinceStart();
        firstFrameAt ??= now;
        var row = (int)((now - firstFrameAt.Value) / RowSeconds);
        while (rows.Count <= row)
        {
            rows.Add((0, 0));
        }
        rows[row] = (rows[row].Frames + 1, rows[row].Fragments + fragments);
    }

    /// <summary>Screens a frame over the frames of rows <paramref name="from"/> up to (not including) <paramref name="to"/>; null without frames.</summary>
    public double? ScreensPerFrame(int from, int to)
    {
        var (frames, fragments) = (0, 0L);
        for (var i = Math.Max(0, from); i < Math.Min(to, rows.Count); i++)
        {
            frames += rows[i].Frames;
            fragments += rows[i].Fragments;
        }
        return frames == 0 ? null : fragments / ScreenFragments / frames;
    }

    /// <summary>"Fill T: F frames, S screens a frame" for every tenth of a second, T its start in seconds.</summary>
    public string Summary()
    {
        if (!Counted)
        {
            return "Fill stats: the GL has no fragment counter";
        }
        var text = new StringBuilder();
        for (var i = 0; i < rows.Count; i++)
        {
            var (frames, fragments) = rows[i];
            text.Append(CultureInfo.InvariantCulture,
                $"Fill {i * RowSeconds:F1}: {frames} frames, {(frames == 0 ? 0 : fragments / ScreenFragments / frames):F3} screens a frame").Append('\n');
        }
        return text.ToString().TrimEnd('\n');
    }
}
