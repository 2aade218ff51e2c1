using BenchmarkDotNet.Running;
using PonySalon.Benchmarks;

// Pick benchmarks with --filter, e.g. `dotnet run -c Release --project bench/PonySalon.Benchmarks -- --filter '*Tween*'`;
// `-- paired [SCENE ...]` gives the drawing ratios with scene and floor measured side by side in one window;
// `-- memory-floor` the peak memory of the same window showing one picture (the floor of the tour's peak).
if (args.Length > 0 && args[0] == "paired")
{
    PairedDrawing.Run(args[1..]);
    return;
}
if (args.Length > 0 && args[0] == "memory-floor")
{
    MemoryFloor.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
