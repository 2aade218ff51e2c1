/*
 * Checks FrameStats by feeding it frame times in seconds and reading back percentiles in
 * milliseconds, the count of frames and the count over budget. The cases cover exact ranks, frames
 * too long for the histogram, and a start-up period that is not counted.
 */
using PonySalon.Diagnostics;

namespace PonySalon.Tests;

public sealed class FrameStatsTests
{
    [Fact]
    public void Percentiles_are_nearest_rank_and_frames_over_the_budget_are_counted()
    {
        var stats = new FrameStats();
        foreach (var ms in Enumerable.Range(1, 100))
        {
            // The nth frame lasts n × 0.2 ms, so a percentile's rank gives its value: rank 95 is
            // 19.0 ms. Frames 84 to 100 make the 17 over budget.
            stats.Add(ms / 1000.0 / 5.0); // 0.2 ms ... 20 ms
        }
        Assert.Equal(10.0, stats.Percentile(50), 6);
        Assert.Equal(19.0, stats.Percentile(95), 6);
        Assert.Equal(19.8, stats.Percentile(99), 6);
        Assert.Equal(17, stats.OverBudget); // 16.8 ms ... 20 ms
        Assert.Equal(0, new FrameStats().Percentile(99));
    }

    [Fact]
    public void Frames_beyond_the_histogram_report_the_slowest_one_and_times_keep_their_10_microseconds()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 98; i++)
        {
            stats.Add(0.004_123); // 4.123 ms
        }
        stats.Add(0.250);
        stats.Add(1.5);

        Assert.Equal(4.12, stats.Percentile(50), 6);
        // Of 100 frames, 99.5 rounds up to rank 100, the 1.5 s frame, not the 0.25 s one at rank
        // 99.
        Assert.Equal(1500.0, stats.Percentile(99.5), 6);
        Assert.Equal(1500.0, stats.Percentile(100), 6);
        Assert.Equal(100, stats.Count);
        Assert.Equal(2, stats.OverBudget);
    }

    [Fact]
    public void Frames_before_the_counting_starts_are_left_out_but_the_first_frame_is_timed()
    {
        var now = 0.0;
        // The lambda reads the variable now itself, so the loop below moves the clock: six frames
        // fall at 0 to 2.5 s, and the last two at 3 s count.
        var stats = new FrameStats(countAfterSeconds: 3, () => now);
        for (; now < 3; now += 0.5)
        {
            stats.Add(0.050); // overlay frames
        }
        stats.Add(0.002);
        stats.Add(0.004);

        Assert.Equal(2, stats.Count);
        Assert.Equal(4.0, stats.Percentile(99), 6);
        Assert.Equal(0, stats.OverBudget);
        Assert.NotNull(stats.FirstFrameMilliseconds);
    }
}
