using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;
using PonySalon.Desktop;
using PonySalon.Engine;
using PonySalon.Game;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Benchmarks;

/// <summary>
/// One windowed frame (vsync and frame cap off) of every scene, beside the machine's floor: the same
/// window and drawing path showing one full-screen picture and nothing else. Frame times depend on
/// cores and load, so the figure to read is the ratio to the floor in the same run. Each iteration is
/// one frame and no outlier is dropped, so P95 and P99 are frames a player would see. Needs a display
/// (run under xvfb-run); each scene runs in its own process, as raylib has one window.
/// </summary>
[Config(typeof(OneFrameConfig))]
public class DrawingBenchmarks
{
    internal const string FloorScene = "Floor";

    private DesktopHost desktop = null!;

    [ParamsSource(nameof(SceneNames))]
    public string Scene { get; set; } = FloorScene;

    /// <summary>Every scene, or only those named in DRAWING_SCENES (comma-separated; the floor always runs).</summary>
    public static IEnumerable<string> SceneNames()
    {
        var all = GameScenes.BuildList().Skip(2).Concat(GameScenes.Extras()).Select(s => s.Name);
        var only = Environment.GetEnvironmentVariable("DRAWING_SCENES")?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return new[] { FloorScene }.Concat(only is { Length: > 0 } ? all.Where(only.Contains) : all);
    }

    [GlobalSetup]
    public void OpenWindow()
    {
        desktop = new DesktopHost(GameDefinition.Plan(), seed: 1, uncapped: true, silent: true);
        var runtime = desktop.Host.Runtime;
        foreach (var extra in GameScenes.Extras())
        {
            runtime.Scenes.RegisterExtra(extra);
        }
        runtime.Scenes.RegisterExtra(new SceneDefinition(FloorScene, BuildFloor));
        SdkSimulation.Install(runtime, new SdkSimulationOptions { Analytics = new AnalyticsSimulationOptions { EventLogFileName = null } }, seed: 1);
        // As a launch with --scene: the start-up objects first, then the scene; then let it settle.
        desktop.Host.LoadFirstScene(Scene == FloorScene ? FloorScene : GameScenes.BuildList()[0].Name);
        if (Scene != FloorScene)
        {
            runtime.Scenes.Load(Scene);
        }
        var settleUntil = System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency * 4;
        while (System.Diagnostics.Stopwatch.GetTimestamp() < settleUntil)
        {
            desktop.Run(maxFrames: 1);
        }
    }

    [GlobalCleanup]
    public void CloseWindow() => desktop.Dispose();

    [Benchmark]
    public void WindowedFrame() => desktop.Run(maxFrames: 1);

    /// <summary>A camera and one opaque 1280 x 720 picture.</summary>
    internal static void BuildFloor()
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var picture = new Texture2D(Screen.Width, Screen.Height);
        for (var i = 0; i < picture.Pixels.Length; i += 4)
        {
            var x = i / 4 % Screen.Width;
            picture.Pixels[i] = (byte)(x * 255 / Screen.Width);
            picture.Pixels[i + 1] = 180;
            picture.Pixels[i + 2] = 220;
            picture.Pixels[i + 3] = 255;
        }
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var image = GameObject.CreateUI("Picture", canvas.Transform);
        image.RectTransform!.Layout(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        image.AddComponent<Image>().Sprite = Sprite.Create(picture, 100f);
    }

    private sealed class OneFrameConfig : ManualConfig
    {
        public OneFrameConfig()
        {
            AddJob(Job.Default
                .WithWarmupCount(30)
                .WithIterationCount(600)
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(StatisticColumn.Median, StatisticColumn.P95, new PercentileColumn(99), new MedianToFloorColumn(nameof(Scene), FloorScene));
        }
    }
}
