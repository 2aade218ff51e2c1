using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Tests;

/// <summary>Base of game tests: a fresh headless launch of the game per test, with the log captured.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        Debug.ClearSinks();
        Debug.AddSink(Log);
        Host = new HeadlessHost(GameScenes.BuildList(), seed: 1234);
        foreach (var extra in GameScenes.Extras())
        {
            Host.Runtime.Scenes.RegisterExtra(extra);
        }
    }

    protected HeadlessHost Host { get; }
    protected MemoryLogSink Log { get; } = new();

    /// <summary>Builds a small fixture the way a scene load does (Awake after the builder has set fields).</summary>
    protected void Build(Action build)
    {
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Fixture", build));
        Host.LoadFirstScene("Fixture");
    }

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        GC.SuppressFinalize(this);
    }
}
