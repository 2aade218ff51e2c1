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

    public EngineRuntime(IClock clock, int seed = 0)
    {
        current = this;
        Clock = clock;
        Time = new GameTime(clock);
        Random = new RandomSource(seed);
        Objects = new ObjectRegistry();
        Scenes = new SceneDirector(Objects);
        DelayedCalls = new DelayedCallScheduler(Time);
        Routines = new RoutineRunner(Time);
        Input = new InputState();
        Physics = new PhysicsWorld(Objects);
        Pointer = new PointerEventSystem(Input);
        Tweens = new TweenEngine(Time, Random);
        Audio = new AudioSystem();
        Renderer = new FrameRenderer(Objects);
    }

    /// <summary>The engine of this launch; game-facing statics read it.</summary>
    public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine is running: create a host first.");

    public static bool IsRunning => current is not null;

    public IClock Clock { get; }
    public GameTime Time { get; }
    public RandomSource Random { get; }
    public ObjectRegistry Objects { get; }
    public SceneDirector Scenes { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public RoutineRunner Routines { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public PointerEventSystem Pointer { get; }
    public TweenEngine Tweens { get; }
    public AudioSystem Audio { get; }
    public FrameRenderer Renderer { get; }

    public void MakeCurrent() => current = this;

    /// <summary>Forgets the current engine (a test's launch is over).</summary>
    public static void ClearCurrent() => current = null;
}
