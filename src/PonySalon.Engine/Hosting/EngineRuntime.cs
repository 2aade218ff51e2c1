using PonySalon.Engine.Platform;
using PonySalon.Engine.Assets;
using PonySalon.Engine.Rendering;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Hosting;

/// <summary>
/// One running engine: the clock and every subsystem, wired together. Hosts create one per launch
/// and make it current; the game-facing statics (<c>Time</c>, <c>Input</c>, ...) read the current one.
/// </summary>
public sealed class EngineRuntime
{
    private static EngineRuntime? current;

    /// <param name="platform">Folders, device and network of this launch; null: everything simulated in a scratch folder.</param>
    public EngineRuntime(IClock clock, LaunchPlan plan, int seed = 0, PlatformOptions? platform = null)
    {
        current = this;
        Clock = clock;
        Plan = plan;
        Time = new GameTime(clock);
        Random = new RandomSource(seed);
        Objects = new ObjectRegistry();
        Scenes = new SceneDirector(Objects);
        DelayedCalls = new DelayedCallScheduler(Time);
        Routines = new RoutineRunner(Time);
        Input = new InputState();
        Physics = new PhysicsWorld();
        Pointer = new PointerEventSystem(Input, Objects);
        Tweens = new TweenEngine(Time, Random);
        Audio = new AudioSystem(Time);
        Renderer = new FrameRenderer(Objects);
        Platform = new PlatformServices(platform ?? PlatformOptions.Isolated(), Time);
        Resources = new ResourceLibrary(ResourceLibrary.FindDefaultRoot(AppContext.BaseDirectory));
        Capture = new FrameCapture();
        Scenes.Library = () => Resources;
        Scenes.ForgetLastFrame = Renderer.ForgetLastFrame;
        // An engine rule: a press that began in one scene never reaches the next.
        Scenes.SceneLoaded += _ =>
        {
            Input.BeginScene();
            Pointer.ForgetPress();
        };
    }

    /// <summary>The engine of this launch; game-facing statics read it.</summary>
    public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine is running: create a host first.");

    public static bool IsRunning => current is not null;

    public IClock Clock { get; }

    /// <summary>What this launch runs: the game's scenes, resets and settings.</summary>
    public LaunchPlan Plan { get; }
    public GameTime Time { get; }
    public RandomSource Random { get; }

    /// <summary>Seeded by the operating system; a launch with a fixed seed reseeds it (<see cref="Engine.Random.Unpredictable"/>).</summary>
    public RandomSource UnpredictableRandom { get; } = new();
    public ObjectRegistry Objects { get; }
    public SceneDirector Scenes { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public RoutineRunner Routines { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public PointerEventSystem Pointer { get; }
    public TweenEngine Tweens { get; }

    /// <summary>How lively effects may be (the grown-ups' calm motion).</summary>
    public MotionPolicy Motion { get; } = new();
    public AudioSystem Audio { get; }
    public FrameRenderer Renderer { get; }
    public PlatformServices Platform { get; }

    /// <summary>The calendar clock (the device's date and time); tests put a <see cref="ManualWallClock"/> here.</summary>
    public TimeProvider WallClock { get; set; } = TimeProvider.System;

    /// <summary>The persistent settings; in memory until <see cref="OpenSettings"/> gives them a file.</summary>
    public Storage.SettingsBackend Settings { get; } = new(TimeProvider.System);

    /// <summary>Backs the settings with the store file at <paramref name="path"/> (created when missing).</summary>
    public void OpenSettings(string path) => Settings.Open(path);

    /// <summary>Art and sound by path. Hosts replace it to set the folder, the disk cache or the scale.</summary>
    public ResourceLibrary Resources { get; set; }

    public FrameCapture Capture { get; }

    /// <summary>The logical screen in pixels (<see cref="Screen"/>): the reference layout unless a test gives another.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>Width of a text as the host draws it (reference pixels), for UI that sizes itself to its text; an estimate where the host sets none.</summary>
    public Func<string, float, float> MeasureText { get; set; } = Rendering.TextWrapping.EstimateWidth;

    public void MakeCurrent() => current = this;

    /// <summary>Forgets the current engine (a test's launch is over).</summary>
    public static void ClearCurrent() => current = null;
}
