namespace PonySalon;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Called after every headless frame, for audits that watch a whole run (tests only).</summary>
    internal Action? AfterFrame { get; init; }

    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds of the run: of the clock in a window, of game time headless.</summary>
    public double? Seconds { get; init; }
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public string? ConfigFile { get; init; }
    /// <summary>Seed of every random source; null: the seeded ones use 0 and the unpredictable one the operating system's.</summary>
    public int? Seed { get; init; }
    public string? ScreenshotTourDir { get; init; }
    public string? ReplayFile { get; init; }
    public bool DumpState { get; init; }
    public bool FrameStats { get; init; }

    /// <summary>Print, at exit, the fragments the window's frames shaded, a row every tenth of a second.</summary>
    public bool FillStats { get; init; }

    /// <summary>Frame stats leave out the frames of the run's first seconds (a scene's loading overlay).</summary>
    public double FrameStatsAfterSeconds { get; init; }

    /// <summary>Headless, draw every frame anyway, so the game's screen captures (the photo) work.</summary>
    public bool RenderFrames { get; init; }

    /// <summary>The environment the game sees (its pictures folder ...); null: the process's.</summary>
    public Func<string, string?>? Environment { get; init; }

    /// <summary>Every log line on the console, not only scene loads, warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Rasterize the art into this folder (the build's baked art), then exit.</summary>
    public string? BakeArtDir { get; init; }

    /// <summary>Open no sound device: the game runs silently (measurements leave the device's mixing out).</summary>
    public bool Silent { get; init; }

    /// <summary>Swap whole frames, through a kept picture of their own, even where the window could be shown box by box.</summary>
    public bool WholeFrames { get; init; }

    /// <summary>Write the program's icon for desktop menus into this folder (the build does this), then exit.</summary>
    public string? DesktopIconsDir { get; init; }
}
