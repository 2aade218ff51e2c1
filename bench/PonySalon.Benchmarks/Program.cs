using BenchmarkDotNet.Running;
using PonySalon.Benchmarks;

// Pick benchmarks with --filter, e.g. `dotnet run -c Release --project bench/PonySalon.Benchmarks -- --filter '*Tween*'`;
// `settings-latency` measures the store's per-write tail instead.
if (args is ["settings-latency"])
{
    SettingsLatency.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
