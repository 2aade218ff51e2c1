using PonySalon.Engine.Hosting;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk;

/// <summary>
/// Installs the simulated SDKs for one launch and is where the SDK facades find them. Before
/// <see cref="Install"/> the ad network never initialises, loads fail, the mediation agent is absent and
/// analytics calls are kept in memory only.
/// </summary>
public static class SdkSimulation
{
    private static readonly IAdBackend AbsentAds = new AbsentAdBackend();
    private static SdkEventLog? detachedEvents;
    private static RemoteConfigSimulation? detachedRemoteConfig;

    static SdkSimulation() => LaunchDefaults.Register(ResetForLaunch);

    /// <summary>The installed simulation of this launch, or null.</summary>
    public static SdkSession? Current { get; private set; }

    /// <summary>Every analytics and attribution call of this launch.</summary>
    public static SdkEventLog Events => Current?.Events ?? (detachedEvents ??= new SdkEventLog(Now, null));

    internal static IAdBackend AdBackend => Current?.AdBackend ?? AbsentAds;

    internal static MediationAgent? MediationAgent => Current?.MediationAgent;

    /// <summary>The remote configuration of this launch; without one, a service whose calls never complete.</summary>
    internal static RemoteConfigSimulation RemoteConfig =>
        Current?.RemoteConfig ?? (detachedRemoteConfig ??= new RemoteConfigSimulation(new RemoteConfigSimulationOptions(), SdkCallbacks.Detached()));

    /// <summary>
    /// Creates this launch's simulated SDKs on <paramref name="runtime"/>: results are drawn from
    /// <paramref name="seed"/>, timing follows the engine clock, and the event log goes to the data folder.
    /// </summary>
    public static SdkSession Install(EngineRuntime runtime, SdkSimulationOptions options, int seed)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        Current?.Dispose();
        Current = new SdkSession(runtime, options, seed);
        return Current;
    }

    /// <summary>Forgets the installed simulation and every static SDK state, as at process start.</summary>
    public static void ResetForLaunch()
    {
        Current?.Dispose();
        Current = null;
        detachedEvents = null;
        detachedRemoteConfig = null;
        AdNetwork.ResetForLaunch();
        MediationEvents.ResetForLaunch();
        EventAnalytics.ResetForLaunch();
        GameplayAnalytics.ResetForLaunch();
    }

    internal static void Write(string sdk, string call, params (string Name, object? Value)[] fields) =>
        Events.Append(sdk, call, fields);

    internal static Task<DependencyStatus> CheckDependenciesAsync() =>
        Current?.CheckDependenciesAsync() ?? Task.FromResult(DependencyStatus.UnavailableMissing);

    internal static void CheckDependencies(Action<DependencyStatus> onMainThread)
    {
        if (Current is { } session)
        {
            session.CheckDependencies(onMainThread);
        }
        else
        {
            onMainThread(DependencyStatus.UnavailableMissing);
        }
    }

    private static double Now() => EngineRuntime.IsRunning ? EngineRuntime.Current.Time.UnscaledTime : 0;
}
