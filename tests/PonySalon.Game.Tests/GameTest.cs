using PonySalon.Sdk;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Game.Scenes;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests;

/// <summary>Base of game tests: a fresh headless launch of the game per test, with the log captured.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        Debug.ClearSinks();
        Debug.AddSink(Log);
        Host = Launch(GameSettings.Default);
    }

    /// <summary>Starts this test over in a fresh launch with other settings (the last launch's objects are gone).</summary>
    protected void Relaunch(GameSettings settings) => Host = Launch(settings);

    private HeadlessHost Launch(GameSettings settings)
    {
        var host = new HeadlessHost(GameDefinition.Plan(settings), seed: 1234, Platform, RenderFrames);
        SdkSimulation.Install(host.Runtime, QuietAds, seed: 1234);
        return host;
    }

    /// <summary>The name of every scene the game can load: the build list, then the extras.</summary>
    public static TheoryData<string> EveryScene()
    {
        var names = new TheoryData<string>();
        foreach (var scene in GameScenes.BuildList().Concat(GameScenes.Extras()))
        {
            names.Add(scene.Name);
        }
        return names;
    }

    /// <summary>Draw every frame, for tests that read the screen back (set by a field initializer: it runs before this constructor).</summary>
    protected virtual bool RenderFrames => false;

    /// <summary>The launch's platform options; null: the defaults.</summary>
    protected virtual PonySalon.Engine.Platform.PlatformOptions? Platform => null;

    /// <summary>Simulated SDKs whose ad units never fill, so no ad covers the scenes under test.</summary>
    protected static SdkSimulationOptions QuietAds => new()
    {
        Ads = new AdSimulationOptions { Defaults = new AdUnitSimulation { FillRate = 0 } },
        Analytics = new AnalyticsSimulationOptions { EventLogFileName = null },
    };

    /// <summary>Replaces this launch's simulated SDKs; call before the first scene loads.</summary>
    protected void InstallSdk(SdkSimulationOptions options) => SdkSimulation.Install(Host.Runtime, options, seed: 1234);

    protected HeadlessHost Host { get; private set; }
    protected MemoryLogSink Log { get; } = new();

    /// <summary>Builds objects the way a scene load does (Awake after the builder has set fields).</summary>
    protected void Build(Action build)
    {
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Test", build));
        Host.LoadFirstScene("Test");
    }

    /// <summary>Waits until the scene's loading overlay has gone and its controls answer.</summary>
    protected void PastOverlay() => Host.Advance(Core.LoadingForEveryScene.SecondsUp + 0.1f);

    /// <summary>Loads a scene as the launch's first and waits past its loading overlay.</summary>
    protected void Enter(string scene)
    {
        Host.LoadFirstScene(scene);
        PastOverlay();
    }

    /// <summary>Where a UI rectangle lies on screen, in reference pixels with the origin top-left (as art is measured).</summary>
    protected static Rect ScreenRectOf(RectTransform rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        var view = Camera.MainView;
        var bottomLeft = view.WorldToDrawPixels(corners[0]);
        var topRight = view.WorldToDrawPixels(corners[2]);
        return Rect.FromMinMax(bottomLeft.X, topRight.Y, topRight.X, bottomLeft.Y);
    }

    protected static void AssertNear(Rect expected, Rect actual, string what = "")
    {
        var error = MathF.Max(
            MathF.Max(MathF.Abs(expected.X - actual.X), MathF.Abs(expected.Y - actual.Y)),
            MathF.Max(MathF.Abs(expected.Width - actual.Width), MathF.Abs(expected.Height - actual.Height)));
        Assert.True(error < 0.01f, $"{what}: expected {expected}, was {actual}");
    }

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        GC.SuppressFinalize(this);
        // A test that never looked at the log expects no error line in it.
        if (!Log.Inspected && Log.UnreadErrors.ToList() is { Count: > 0 } errors)
        {
            throw new Xunit.Sdk.XunitException("Unexpected error lines in the log:\n" + string.Join("\n", errors));
        }
    }
}
