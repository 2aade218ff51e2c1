using System.Diagnostics;
using PonySalon.Desktop;
using PonySalon.Engine;
using PonySalon.Game;
using PonySalon.Game.Scenes;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Benchmarks;

/// <summary>
/// The drawing ratios on a shared machine: each scene and the floor in one window, in alternating
/// blocks of frames, so both see the same load (the benchmark proper runs each scene in its own
/// process, minutes apart, and a changing load moves its ratios by a whole unit). Each block loads
/// its scene, lets it settle past its loading overlay, then times 60 frames.
/// <c>dotnet run -c Release -- paired [SCENE ...]</c> under xvfb-run; no scene names: every scene.
/// </summary>
internal static class PairedDrawing
{
    private const int Rounds = 8;
    private const int FramesPerBlock = 60;
    private const double SettleSeconds = 3.5;

    public static void Run(IReadOnlyList<string> names)
    {
        using var desktop = new DesktopHost(GameDefinition.Plan(), seed: 1, uncapped: true, silent: true);
        var runtime = desktop.Host.Runtime;
        foreach (var extra in GameScenes.Extras())
        {
            runtime.Scenes.RegisterExtra(extra);
        }
        runtime.Scenes.RegisterExtra(new SceneDefinition(DrawingBenchmarks.FloorScene, DrawingBenchmarks.BuildFloor));
        SdkSimulation.Install(runtime, new SdkSimulationOptions { Analytics = new AnalyticsSimulationOptions { EventLogFileName = null } }, seed: 1);
        desktop.Host.LoadFirstScene(GameScenes.BuildList()[0].Name);
        var scenes = names.Count > 0 ? names : DrawingBenchmarks.SceneNames().Skip(1).ToList();
        Console.WriteLine($"| Scene | Floor median ms | Scene median ms | xFloor | Scene P99 ms | ({Rounds} rounds of {FramesPerBlock} frames each) |");
        Console.WriteLine("|---|---:|---:|---:|---:|---|");
        foreach (var scene in scenes)
        {
            var floor = new List<double>();
            var drawn = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                Block(desktop, DrawingBenchmarks.FloorScene, floor);
                Block(desktop, scene, drawn);
            }
            Console.WriteLine($"| {scene} | {Percentile(floor, 50):F2} | {Percentile(drawn, 50):F2} | {Percentile(drawn, 50) / Percentile(floor, 50):F2} | {Percentile(drawn, 99):F2} | |");
        }
    }

    private static void Block(DesktopHost desktop, string scene, List<double> times)
    {
        desktop.Host.Runtime.Scenes.Load(scene);
        var settleUntil = Stopwatch.GetTimestamp() + (long)(Stopwatch.Frequency * SettleSeconds);
        while (Stopwatch.GetTimestamp() < settleUntil)
        {
            desktop.Run(maxFrames: 1);
        }
        for (var i = 0; i < FramesPerBlock; i++)
        {
            var start = Stopwatch.GetTimestamp();
            desktop.Run(maxFrames: 1);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Percentile(List<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(percent / 100.0 * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
