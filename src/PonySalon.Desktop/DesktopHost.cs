using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;
using PonySalon.Engine.Timing;

namespace PonySalon.Desktop;

/// <summary>Runs a game in the window until it is closed, the game quits, or a frame limit is reached.</summary>
public sealed class DesktopHost : IDisposable
{
    private readonly RaylibFrameBackend window;
    private readonly RaylibAudioPlayer audio;
    private bool focused = true;
    private bool minimized;

    /// <param name="silent">No sound device is opened: the game runs silently, as without a sound card.</param>
    public DesktopHost(LaunchPlan plan, int seed, PlatformOptions? platform = null, bool uncapped = false, bool hidden = false, bool silent = false)
        : this(Task.FromResult(new DesktopLaunch(plan, platform)), seed, uncapped, hidden, silent)
    {
    }

    /// <param name="launch">The plan and platform, which may still be in the making (on a worker) while the window
    /// opens: most of that wait is the GL driver starting up, so the two overlap.</param>
    /// <param name="silent">No sound device is opened: the game runs silently, as without a sound card.</param>
    /// <param name="wholeFrames">Every frame is swapped whole, even where the window could be shown box by box.</param>
    public DesktopHost(Task<DesktopLaunch> launch, int seed, bool uncapped = false, bool hidden = false, bool silent = false, bool wholeFrames = false)
    {
        ArgumentNullException.ThrowIfNull(launch);
        window = new RaylibFrameBackend("PonySalon", hidden, uncapped, wholeFrames);
        try
        {
            audio = new RaylibAudioPlayer(silent);
            var (plan, platform) = launch.GetAwaiter().GetResult();
            Host = new GameHost(SystemClock.SinceProcessStart(), window, plan, seed, platform);
        }
        catch
        {
            audio?.Dispose();
            window.Dispose();
            throw;
        }
        Host.Runtime.MeasureText = window.MeasureText;
        Host.Runtime.Scenes.SceneLeftBehindCollected += window.ReleaseCollectedArt;
    }

    public GameHost Host { get; }

    /// <summary>True when a touchscreen's touch points reach the game (X11 with XInput 2.2).</summary>
    internal bool ReadsTouch => window.ReadsTouch;

    /// <summary>False when no sound device could be opened: the game runs silently.</summary>
    public bool AudioReady => audio.Ready;

    /// <summary>Called before every frame (input scripts feed the engine here).</summary>
    public event Action? BeforeFrame;

    /// <summary>Called after every frame with the seconds it took (including the wait for the display, unless uncapped).</summary>
    public event Action<double>? FrameFinished;

    public bool StopRequested { get; set; }

    /// <summary>Hands the fragments each frame shades to <paramref name="counted"/>, read from the GL's own counter; false when it has none.</summary>
    public bool CountFragments(Action<long> counted) => window.CountFragments(counted);

    /// <summary>Asked each frame: true while an input script drives the pointer, so the real mouse is ignored.</summary>
    public Func<bool> ScriptedPointer
    {
        get => window.ScriptedPointer;
        set => window.ScriptedPointer = value;
    }

    public void Run(int? maxFrames = null)
    {
        var frames = 0;
        while (!window.CloseRequested && !StopRequested && !Host.Runtime.Platform.QuitRequested && (maxFrames is null || frames < maxFrames))
        {
            BeforeFrame?.Invoke();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            TrackFocus();
            Host.RunFrame();
            audio.Update(Host.Runtime.Audio);
            frames++;
            FrameFinished?.Invoke(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
    }

    private void TrackFocus()
    {
        var nowMinimized = window.Minimized;
        if (nowMinimized != minimized)
        {
            minimized = nowMinimized;
            Host.SetApplicationPaused(minimized);
        }
        var nowFocused = window.Focused;
        if (nowFocused != focused)
        {
            focused = nowFocused;
            Host.SetApplicationFocus(focused);
        }
    }

    public void Dispose()
    {
        audio.Dispose();
        window.Dispose();
    }
}
