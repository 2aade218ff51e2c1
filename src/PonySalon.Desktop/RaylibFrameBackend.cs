using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Rendering;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// The one window: resizable, letterboxed, vsync at 60 Hz; F11 or Alt+Enter toggles borderless
/// full screen. Escape is the game's back key, so it never closes the window.
/// </summary>
public sealed class RaylibFrameBackend : IFrameBackend, IScreenReadback, IDisposable
{
    private const int TargetFramesPerSecond = 60;
    private readonly DrawListPresenter presenter;
    private readonly X11.RawButtonEvents? rawButtons;
    private readonly MissedClicks missedClicks = new();
    private readonly KeyPresses keyPresses = new();
    private readonly X11.TouchEvents? touches;
    private readonly TouchFinger touchFinger = new();
    private readonly List<TouchPoint> touchPoints = [];

    /// <param name="uncapped">No vsync and no frame cap: frames run flat out, so their cost can be measured.</param>
    /// <param name="wholeFrames">Swap whole frames even where the window could be shown box by box.</param>
    public RaylibFrameBackend(string title, bool hidden = false, bool uncapped = false, bool wholeFrames = false)
    {
        var flags = ConfigFlags.ResizableWindow | (uncapped ? 0 : ConfigFlags.VSyncHint);
        if (hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Screen.Width, Screen.Height, title);
        // The window library adds each window's flags to the last one's: a window after a hidden one would stay
        // hidden (and miss the pointer), one meant to run uncapped would keep the vsync.
        if (!hidden && Raylib.IsWindowState(ConfigFlags.HiddenWindow))
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        if (uncapped && Raylib.IsWindowState(ConfigFlags.VSyncHint))
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        Raylib.SetWindowMinSize(Screen.Width / 4, Screen.Height / 4);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : TargetFramesPerSecond);
        presenter = new DrawListPresenter(uncapped ? 0 : TargetFramesPerSecond, wholeFrames);
        rawButtons = X11.RawButtonEvents.TryOpen();
        touches = X11.TouchEvents.TryOpen();
    }

    /// <summary>True when a display exists and answers, so a window can open (InitWindow without one kills the process).</summary>
    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display && X11.XServerProbe.Answers(display));

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool Focused => Raylib.IsWindowFocused();
    public bool Minimized => Raylib.IsWindowMinimized();

    public Letterbox Letterbox => Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Asked each frame: true while an input script drives the pointer, so the real mouse is not read (keys still are).</summary>
    public Func<bool> ScriptedPointer { get; set; } = () => false;

    public void PollInput(InputState input)
    {
        keyPresses.Drain();
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (keyPresses.WentDown(KeyboardKey.F11) || (alt && keyPresses.WentDown(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        var scripted = ScriptedPointer();
        touchPoints.Clear();
        touches?.Drain(touchPoints);
        if (!scripted)
        {
            foreach (var touch in touchPoints)
            {
                touchFinger.Apply(touch, input, Letterbox);
            }
        }
        // While a touch is the finger, the mouse (which the touch may drag along) is not read.
        var touching = touchPoints.Count > 0 || touchFinger.Down;
        InputMapper.Poll(input, Letterbox, rawButtons, missedClicks, keyPresses, pointer: !scripted && !touching);
    }

    /// <summary>Width of a text as the window draws it, in reference pixels.</summary>
    public float MeasureText(string text, float fontSize) => presenter.MeasureText(text, fontSize);

    public void Present(DrawList frame) => presenter.Present(frame, Letterbox);

    /// <summary>Whether frames draw and show only where they changed, in the window's own back buffer.</summary>
    internal bool ShowsBoxes => presenter.ShowsBoxes;

    /// <summary>Hands the fragments each frame shades to <paramref name="counted"/>; false when the GL cannot count them.</summary>
    public bool CountFragments(Action<long> counted) => presenter.CountFragments(counted);

    /// <summary>Frees the GPU copies of art collected since the last frame; call between frames.</summary>
    public void ReleaseCollectedArt() => presenter.ReleaseCollectedArt();

    /// <summary>The last drawn frame at the reference size, upright.</summary>
    public Engine.Texture2D? ReadLastFrame() => presenter.ReadFrame();

    /// <summary>For tests: the last frame's list drawn again for the read-back, whatever the window keeps.</summary>
    internal Engine.Texture2D? ReadLastFrameDrawnAgain() => presenter.ReadFrame(drawnAgain: true);

    /// <summary>Read-backs that copied the window's kept picture (for tests).</summary>
    internal int KeptPictureReads => presenter.KeptPictureReads;

    /// <summary>True when the window's touch points are read (X11 with XInput 2.2).</summary>
    internal bool ReadsTouch => touches is not null;

    /// <summary>Bytes of the GPU copies of art held now.</summary>
    internal long TextureBytes => presenter.TextureBytes;

    /// <summary>Pictures sent up whole and in part so far (for tests).</summary>
    internal (int Whole, int InPart) TextureUploads => presenter.TextureUploads;

    /// <summary>For tests: hands over a copy of the whole window as the next present draws it.</summary>
    internal void TakeWindowImageOnNextPresent(Action<Raylib_cs.Image> take) => presenter.TakeWindowImage = take;

    public void Dispose()
    {
        presenter.Dispose();
        rawButtons?.Dispose();
        touches?.Dispose();
        Raylib.CloseWindow();
    }
}
