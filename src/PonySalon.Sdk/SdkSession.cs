using PonySalon.Engine.Hosting;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk;

/// <summary>The simulated SDKs of one launch: options, the seeded randomness, and the event log.</summary>
public sealed class SdkSession : IDisposable
{
    internal SdkSession(EngineRuntime runtime, SdkSimulationOptions options, int seed)
    {
        Runtime = runtime;
        Options = options;
        Seed = seed;
        var fileName = options.Analytics.EventLogFileName;
        var file = fileName is null ? null : new SdkEventFile(Path.Combine(runtime.Platform.PersistentDataPath, fileName));
        Events = new SdkEventLog(() => runtime.Time.UnscaledTime, file);
        AdBackend = new AbsentAdBackend();
    }

    public EngineRuntime Runtime { get; }

    public SdkSimulationOptions Options { get; }

    /// <summary>The seed every simulated outcome is drawn from.</summary>
    public int Seed { get; }

    /// <summary>Every analytics and attribution call of this launch.</summary>
    public SdkEventLog Events { get; }

    internal IAdBackend AdBackend { get; }

    internal MediationAgent? MediationAgent { get; }

    internal Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(Options.Analytics.DependencyStatus);

    public void Dispose()
    {
    }
}
