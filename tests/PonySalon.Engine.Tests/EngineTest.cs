using PonySalon.Engine.Hosting;

namespace PonySalon.Engine.Tests;

/// <summary>Base of engine tests: a fresh headless launch per test, with the log captured.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Debug.ClearSinks();
        Debug.AddSink(Log);
        Host = new HeadlessHost(LaunchPlan.EngineOnly(), seed: 1234);
    }

    protected HeadlessHost Host { get; }
    protected MemoryLogSink Log { get; } = new();

    /// <summary>Builds objects the way a scene load does (Awake after the builder has set fields).</summary>
    protected void Build(Action build)
    {
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Test", build));
        Host.LoadFirstScene("Test");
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
