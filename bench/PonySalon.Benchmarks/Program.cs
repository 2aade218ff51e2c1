using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g. `dotnet run -c Release --project bench/PonySalon.Benchmarks -- --filter '*Tween*'`.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
