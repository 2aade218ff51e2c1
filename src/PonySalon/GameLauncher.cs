using PonySalon.Configuration;
using PonySalon.Desktop;
using PonySalon.Diagnostics;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Logging;
using PonySalon.Engine.Platform;
using PonySalon.Replay;
using PonySalon.Sdk.Simulation;

namespace PonySalon;

/// <summary>Composes engine, backend and game for one launch and runs it.</summary>
public static class GameLauncher
{
    /// <summary>Headless runs without --frames or a script stop after this long.</summary>
    private const int DefaultHeadlessFrames = 600;
    private const int HeadlessFramesPerSecond = 60;

    public static int Run(LaunchOptions options)
    {
        Debug.ClearSinks();
        // With a state dump, standard output carries only the dump: log lines go to standard error.
        var console = new ConsoleLogSink(everythingToStandardError: options.DumpState);
        Debug.AddSink(console);
        if (options.BakeArtDir is not null || options.DesktopIconsDir is not null)
        {
            // Build steps: one run of the program does whichever are asked.
            var failed = options.BakeArtDir is not null && BakedArt.Bake(options.BakeArtDir) != 0;
            failed |= options.DesktopIconsDir is not null && DesktopIcons.Write(options.DesktopIconsDir) != 0;
            return failed ? 1 : 0;
        }
        ReplayDriver? replay = null;
        if (options.ReplayFile is not null)
        {
            try
            {
                replay = new ReplayDriver(InputScript.Parse(StrictText.Read(options.ReplayFile)), Locator.ScreenPointOf, Locator.OpenGateKeys);
            }
            catch (System.Text.DecoderFallbackException)
            {
                Debug.LogError($"Replay {options.ReplayFile}: not valid UTF-8 text.");
                return 2;
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Replay {options.ReplayFile}: {e.Message}");
                return 2;
            }
        }
        var headless = options.Headless || !RaylibFrameBackend.DisplayAvailable;
        if (!options.Headless && headless)
        {
            Debug.Log(options.Frames is null && options.ReplayFile is null && options.ScreenshotTourDir is null
                ? $"Warning: no display found: running headless for {DefaultHeadlessFrames} frames ({DefaultHeadlessFrames / HeadlessFramesPerSecond} s of game time), then quitting."
                : "Warning: no display found: running headless.");
        }
        // Kept only when asked for: a long run must not pay for them.
        var stats = options.FrameStats ? new FrameStats(options.FrameStatsAfterSeconds) : null;
        if (headless)
        {
            var launch = Prepare(options, headless);
            Debug.RemoveSink(console);
            RunHeadless(launch, options, replay, stats);
        }
        else
        {
            StartupProfile.Start(PlatformFolders.Resolve(FoldersFor(options, headless)).Cache);
            // The configuration and the scenes are read on a worker while the window opens.
            RunDesktop(Task.Run(() => Prepare(options, headless)), options, replay, stats, console);
        }
        if (stats is not null)
        {
            Console.Out.WriteLine(stats.Summary());
        }
        return 0;
    }

    /// <summary>The configuration, the platform's set-up and the game's plan: everything a host needs but its window.</summary>
    private static Launch Prepare(LaunchOptions options, bool headless)
    {
        var config = ConfigLoader.Load(options.ConfigFile ?? Path.Combine(AppContext.BaseDirectory, "config", "game.json"));
        var platform = PlatformFor(config, options, headless);
        var plan = Game.GameDefinition.Plan(config.ToGameSettings());
        return new Launch(plan, platform, config.Sdk);
    }

    private sealed record Launch(LaunchPlan Plan, PlatformOptions Platform, SdkSimulationOptions Sdk);

    /// <summary>The platform's set-up as far as the command line decides it: the kind of launch and its folders.</summary>
    private static PlatformOptions FoldersFor(LaunchOptions options, bool headless)
    {
        var basis = headless ? new PlatformOptions { Web = ServiceForm.Real } : PlatformOptions.Desktop;
        return basis with
        {
            DataDirectory = options.DataDir,
            Environment = options.Environment ?? basis.Environment,
        };
    }

    private static PlatformOptions PlatformFor(GameConfig config, LaunchOptions options, bool headless) =>
        FoldersFor(options, headless) with
        {
            ApplicationId = config.AppId,
            Device = config.Device.ToProfile(),
            PingHost = config.PingHost,
            Network = config.Network switch
            {
                "simulated-offline" => NetworkMode.SimulatedOffline,
                "real" => NetworkMode.Real,
                _ => NetworkMode.SimulatedOnline,
            },
        };

    private static void RunHeadless(Launch launch, LaunchOptions options, ReplayDriver? replay, FrameStats? stats)
    {
        // A tour needs real pixels: headless, frames are drawn by the software rasterizer.
        var host = new HeadlessHost(launch.Plan, options.Seed ?? 0, launch.Platform, renderFrames: options.RenderFrames || options.ScreenshotTourDir is not null);
        AttachLog(host.Runtime.Platform, options);
        var session = new LaunchSession(host, options, launch.Sdk, replay);
        session.Start();
        var frames = 0;
        // Without a frame count, a script runs to its end plus three seconds, so delayed scene changes land.
        var settleFrames = 180;
        while (KeepGoing())
        {
            session.BeforeFrame();
            var t = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Step();
            stats?.Add(System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalSeconds);
            options.AfterFrame?.Invoke();
            frames++;
            if (session.ReplayFinished && replay is not null)
            {
                settleFrames--;
            }
        }
        Finish(session, options);

        bool KeepGoing() => !host.Runtime.Platform.QuitRequested && (options.Frames is not { } limit || frames < limit) && (options.Seconds is { } seconds
            ? frames < seconds * HeadlessFramesPerSecond
            : options.Frames is not null || options.ScreenshotTourDir is not null || (replay is not null ? settleFrames > 0 : frames < DefaultHeadlessFrames));
    }

    private static void RunDesktop(Task<Launch> preparing, LaunchOptions options, ReplayDriver? replay, FrameStats? stats, ConsoleLogSink console)
    {
        // Frame stats measure what a frame costs, so the frame cap is off for them.
        using var desktop = new DesktopHost(ForDesktop(preparing), options.Seed ?? 0, uncapped: options.FrameStats, silent: options.Silent, wholeFrames: options.WholeFrames);
        var launch = preparing.Result;
        Debug.RemoveSink(console);
        AttachLog(desktop.Host.Runtime.Platform, options);
        if (!desktop.AudioReady && !options.Silent)
        {
            Debug.Log("Warning: no sound device found: the game runs silently.");
        }
        var session = new LaunchSession(desktop.Host, options, launch.Sdk, replay);
        desktop.BeforeFrame += session.BeforeFrame;
        // The real mouse is the player's again once the script has played out.
        desktop.ScriptedPointer = () => !session.ReplayFinished;
        if (stats is not null)
        {
            desktop.FrameFinished += stats.Add;
        }
        var fill = options.FillStats ? new FillStats() : null;
        if (fill is not null)
        {
            desktop.CountFragments(fill.Add);
        }
        if (options.Seconds is { } seconds)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            desktop.BeforeFrame += () => desktop.StopRequested |= clock.Elapsed.TotalSeconds >= seconds;
        }
        session.Start();
        desktop.Run(options.Frames);
        Finish(session, options);
        if (fill is not null)
        {
            Console.Out.WriteLine(fill.Summary());
        }
    }

    private static async Task<DesktopLaunch> ForDesktop(Task<Launch> preparing)
    {
        var launch = await preparing.ConfigureAwait(false);
        return new DesktopLaunch(launch.Plan, launch.Platform);
    }

    private static void AttachLog(PlatformServices platform, LaunchOptions options)
    {
        // The log's own console output is turned off because the sink added next writes to the
        // console.
        LaunchLog.Attach(platform, console: false);
        Debug.AddSink(new ConsoleLogSink(everythingToStandardError: options.DumpState, verbose: options.Verbose));
    }

    /// <summary>
    /// Both modes end here. The state is dumped before Stop, so that it shows the session as the
    /// last frame left it.
    /// </summary>
    private static void Finish(LaunchSession session, LaunchOptions options)
    {
        if (options.DumpState)
        {
            Console.Out.WriteLine(session.DumpState());
        }
        session.Stop();
    }
}
