using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;
using PonySalon.Engine.Storage;

namespace PonySalon.Benchmarks;

/// <summary>
/// One committed SetInt on a store file (WAL, synchronous NORMAL). Each iteration is a single commit
/// and no outlier is dropped, so P95 / P99 are the tail a player could feel; the goal is P99 within 2 ms.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SingleCommitConfig))]
public class SettingsBenchmarks
{
    private string folder = "";
    private SettingsBackend store = null!;
    private int coins;

    [GlobalSetup]
    public void OpenStore()
    {
        folder = Directory.CreateTempSubdirectory("ponysalon-bench-").FullName;
        store = new SettingsBackend(TimeProvider.System);
        store.Open(Path.Combine(folder, "settings.db"));
    }

    [GlobalCleanup]
    public void CloseStore()
    {
        store.Close();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SetIntCommit() => store.SetInt("totalCoin", ++coins);

    private sealed class SingleCommitConfig : ManualConfig
    {
        public SingleCommitConfig()
        {
            AddJob(Job.Default
                .WithWarmupCount(50)
                .WithIterationCount(3000)
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(StatisticColumn.Median, StatisticColumn.P95, new PercentileColumn(99), StatisticColumn.Max);
        }
    }
}
