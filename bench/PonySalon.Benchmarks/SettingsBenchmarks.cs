using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using PonySalon.Engine.Storage;

namespace PonySalon.Benchmarks;

/// <summary>One committed write of a stored integer to a file store (goal: p99 under 2 ms).</summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class SettingsBenchmarks
{
    private string folder = "";
    private SqliteSettingsBackend store = null!;
    private int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("ponysalon-bench-").FullName;
        store = SqliteSettingsBackend.Open(Path.Combine(folder, "settings.db"));
    }

    [Benchmark]
    public void CommitOneInt() => store.SetInt("totalCoin", value++);

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig()
        {
            AddJob(Job.ShortRun.WithIterationCount(20));
            AddColumn(StatisticColumn.P95, StatisticColumn.Max);
        }
    }
}
