using System.Diagnostics;
using PonySalon.Desktop;
using PonySalon.Engine;
using PonySalon.Game;
using PonySalon.Game.Scenes;

namespace PonySalon.Benchmarks;

/// <summary>
/// The machine's floor for memory: the same host and window (silent, as the measured tour runs) showing one full-screen
/// picture for a few seconds, then its peak resident size (what /usr/bin/time reports for the tour).
/// The runtime, the window system and a software GL come to most of it, before any of the game.
/// <c>dotnet run -c Release -- memory-floor</c> under xvfb-run.
/// </summary>
internal static class MemoryFloor
{
    private const double Seconds = 8;

    public static void Run()
    {
        using (var desktop = new DesktopHost(GameDefinition.Plan(), seed: 1, silent: true))
        {
            desktop.Host.Runtime.Scenes.RegisterExtra(new SceneDefinition(DrawingBenchmarks.FloorScene, DrawingBenchmarks.BuildFloor));
            desktop.Host.LoadFirstScene(DrawingBenchmarks.FloorScene);
            var until = Stopwatch.GetTimestamp() + (long)(Stopwatch.Frequency * Seconds);
            while (Stopwatch.GetTimestamp() < until)
            {
                desktop.Run(maxFrames: 1);
            }
        }
        Console.WriteLine($"floor peak {PeakKilobytes()} KB");
    }

    /// <summary>The process's peak resident size so far (Linux).</summary>
    private static long PeakKilobytes() =>
        File.ReadLines("/proc/self/status").Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();
}
