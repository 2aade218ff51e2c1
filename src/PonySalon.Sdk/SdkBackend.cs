using PonySalon.Engine.Hosting;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.RemoteConfig;
using PonySalon.Sdk.Review;

namespace PonySalon.Sdk;

/// <summary>
/// Where the SDK types find what stands behind them. Until the composition installs the stand-ins the ad network
/// never initialises, loads fail, the mediation agent is absent, remote calls never complete and analytics calls
/// are kept in memory only.
/// </summary>
internal static class SdkBackend
{
    private static readonly IAdBackend AbsentAds = new AbsentAdBackend();
    private static SdkEventLog? detachedEvents;
    private static AbsentRemoteConfig? detachedRemoteConfig;

    /// <summary>The installed stand-ins of this launch, or null.</summary>
    public static ISdkBackend? Current { get; set; }

    /// <summary>Every analytics and attribution call of this launch.</summary>
    public static SdkEventLog Events => Current?.Events ?? (detachedEvents ??= new SdkEventLog(Now, null));

    public static IAdBackend AdBackend => Current?.AdBackend ?? AbsentAds;

    public static MediationAgent? MediationAgent => Current?.MediationAgent;

    public static IRemoteConfigBackend RemoteConfig => Current?.RemoteConfigBackend ?? (detachedRemoteConfig ??= new AbsentRemoteConfig());

    public static IReviewBackend? Review => Current?.ReviewBackend;

    /// <summary>Forgets the stand-ins and every static SDK state, as at process start.</summary>
    public static void ResetForLaunch()
    {
        Current?.Dispose();
        Current = null;
        detachedEvents = null;
        detachedRemoteConfig = null;
        AdNetwork.ResetForLaunch();
        FullScreenContent.ResetForLaunch();
        MediationEvents.ResetForLaunch();
        EventAnalytics.ResetForLaunch();
        GameplayAnalytics.ResetForLaunch();
    }

    public static void Write(string sdk, string call, params (string Name, object? Value)[] fields) =>
        Events.Append(sdk, call, fields);

    public static Task<DependencyStatus> CheckDependenciesAsync()
    {
        var completion = new TaskCompletionSource<DependencyStatus>();
        CheckDependencies(completion.SetResult);
        return completion.Task;
    }

    public static void CheckDependencies(Action<DependencyStatus> onMainThread)
    {
        if (Current is { } backend)
        {
            backend.CheckDependencies(onMainThread);
        }
        else
        {
            onMainThread(DependencyStatus.UnavailableMissing);
        }
    }

    private static double Now() => EngineRuntime.IsRunning ? EngineRuntime.Current.Time.UnscaledTime : 0;
}
