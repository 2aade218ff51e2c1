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
            stats.Add(ms / 1000.0 / 5.0); // 0.2 ms ... 20 ms
        }
        Assert.Equal(10.0, stats.Percentile(50), 3);
        Assert.Equal(19.0, stats.Percentile(95), 3);
        Assert.Equal(19.8, stats.Percentile(99), 3);
        Assert.Equal(17, stats.OverBudget); // 16.8 ms ... 20 ms
        Assert.Equal(0, new FrameStats().Percentile(99));
    }
}
