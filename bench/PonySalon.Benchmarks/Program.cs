using BenchmarkDotNet.Running;
using PonySalon.Benchmarks;

// Pick benchmarks with --filter, e.g. `dotnet run -c Release --project bench/PonySalon.Benchmarks -- --filter '*Tween*'`;
// `-- paired [SCENE ...]` gives the drawing ratios with scene and floor measured side by side in one window.
if (args.Length > 0 && args[0] == "paired")
{
    PairedDrawing.Run(args[1..]);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
