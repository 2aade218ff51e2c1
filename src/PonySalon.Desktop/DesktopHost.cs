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

    public DesktopHost(IEnumerable<SceneDefinition> buildList, int seed, PlatformOptions? platform = null, string title = "PonySalon", bool hidden = false)
    {
        window = new RaylibFrameBackend(title, hidden);
        audio = new RaylibAudioPlayer();
        Host = new GameHost(new SystemClock(), window, buildList, seed, platform);
    }

    public GameHost Host { get; }

    /// <summary>Called after every frame with the frame's duration in seconds.</summary>
    public event Action<double>? FrameFinished;

    public bool StopRequested { get; set; }

    public void Run(int? maxFrames = null)
    {
        var frames = 0;
        while (!window.CloseRequested && !StopRequested && !Host.Runtime.Platform.QuitRequested && (maxFrames is null || frames < maxFrames))
        {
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
