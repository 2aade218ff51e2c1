using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.RemoteConfig;
using PonySalon.Sdk.Review;

namespace PonySalon.Sdk;

/// <summary>The installed SDK stand-ins of one launch, as the SDK types see them; disposed when the next launch starts.</summary>
internal interface ISdkBackend : IDisposable
{
    SdkEventLog Events { get; }

    IAdBackend AdBackend { get; }

    MediationAgent? MediationAgent { get; }

    IRemoteConfigBackend RemoteConfigBackend { get; }

    IReviewBackend ReviewBackend { get; }

    void CheckDependencies(Action<DependencyStatus> onMainThread);
}
