using PonySalon.Desktop;
using PonySalon.Diagnostics;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon;

/// <summary>Composes engine, backend and game for one launch and runs it.</summary>
public static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        Debug.ClearSinks();
        Debug.AddSink(new ConsoleLogSink());
        var buildList = BuildList.Scenes();
        var stats = new FrameStats();
        if (options.Headless || !RaylibFrameBackend.DisplayAvailable)
        {
            if (!options.Headless)
            {
                Debug.LogError("No display found: running headless.");
            }
            var host = new HeadlessHost(buildList, options.Seed);
            Start(host, options);
            var limit = options.Frames ?? 600;
            for (var i = 0; i < limit; i++)
            {
                var t = System.Diagnostics.Stopwatch.GetTimestamp();
                host.Step();
                stats.Add(System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalSeconds);
            }
        }
        else
        {
            using var desktop = new DesktopHost(buildList, options.Seed);
            desktop.FrameFinished += stats.Add;
            Start(desktop.Host, options);
            desktop.Run(options.Frames);
        }
        if (options.FrameStats)
        {
            Console.Out.WriteLine(stats.Summary());
        }
        return 0;
    }

    private static void Start(GameHost host, LaunchOptions options)
    {
        host.Runtime.Scenes.SceneLoaded += name => Debug.Log($"Scene loaded: {name}");
        foreach (var extra in BuildList.Extras())
        {
            host.Runtime.Scenes.RegisterExtra(extra);
        }
        var first = host.Runtime.Scenes.BuildList.Count > 0 ? host.Runtime.Scenes.BuildList[0].Name : BuildList.GalleryName;
        host.LoadFirstScene(first);
        if (options.Scene is not null && options.Scene != first)
        {
            host.Runtime.Scenes.Load(options.Scene);
        }
    }
}
