using System.Numerics;
using PonySalon.Engine.Platform;
using PonySalon.Engine.Rendering;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Hosting;

/// <summary>
/// A host with no window and a manual clock: tests and headless runs step frames, advance time,
/// tap, drag and press keys, then read any object.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly ManualClock clock;

    /// <param name="renderFrames">Draw every frame offscreen, so screen captures and read-back work
    /// (costs a software raster of each frame).</param>
    public HeadlessHost(LaunchPlan plan, int seed = 0, PlatformOptions? platform = null, bool renderFrames = false)
        : this(new ManualClock(), plan, seed, platform, renderFrames ? new SoftwareFrameBackend() : new NullFrameBackend())
    {
    }

    private HeadlessHost(ManualClock clock, LaunchPlan plan, int seed, PlatformOptions? platform, IFrameBackend backend)
        : base(clock, backend, plan, seed, platform) => this.clock = clock;

    public float FrameSeconds { get; set; } = DefaultFrameSeconds;

    public InputState Input => Runtime.Input;

    /// <summary>Runs frames, moving the clock one frame's time before each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(FrameSeconds);
            RunFrame();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Step(Math.Max(1, frames));
    }

    /// <summary>Moves the clock without running a frame (a stall, a slow machine).</summary>
    public void Stall(double seconds) => clock.Advance(seconds);

    /// <summary>Press and release at a screen point (pixels, origin bottom-left), a frame apart.</summary>
    public void TapScreen(Vector2 screen)
    {
        Input.QueuePointerDown(screen);
        Step();
        Input.QueuePointerUp(screen);
        Step();
    }

    /// <summary>Press at the first point, move through the rest one frame each, release at the last.</summary>
    public void DragScreen(IReadOnlyList<Vector2> path)
    {
        if (path.Count == 0)
        {
            return;
        }
        Input.QueuePointerDown(path[0]);
        Step();
        for (var i = 1; i < path.Count; i++)
        {
            Input.QueuePointerMove(path[i]);
            Step();
        }
        Input.QueuePointerUp(path[^1]);
        Step();
    }

    /// <summary>Where an object shows on screen (pixels, origin bottom-left): a UI rect's centre, else its position.</summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        Runtime.MakeCurrent();
        return ScreenLocator.CentreOf(target);
    }

    /// <summary>Taps the centre of the first active object of that name (or path).</summary>
    public void Tap(string nameOrPath) => TapScreen(ScreenPointOf(Find(nameOrPath)));

    public void PressKey(KeyCode key)
    {
        Input.QueueKeyPress(key);
        Step();
    }

    /// <summary>The first active object of that name (or path); throws when there is none.</summary>
    public GameObject Find(string nameOrPath)
    {
        Runtime.MakeCurrent();
        return Runtime.Objects.Find(nameOrPath) ?? throw new InvalidOperationException($"No active object '{nameOrPath}' in scene '{Runtime.Scenes.ActiveSceneName}'.");
    }
}
