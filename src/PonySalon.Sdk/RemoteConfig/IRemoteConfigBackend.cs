namespace PonySalon.Sdk.RemoteConfig;

/// <summary>What stands behind the remote configuration types: the simulation, or a service that never answers.</summary>
internal interface IRemoteConfigBackend
{
    event Action<ConfigResponse>? FetchCompleted;

    RuntimeConfig AppConfig { get; }

    ConfigRequestStatus RequestStatus { get; }

    bool ServicesInitialized { get; }

    bool SignedIn { get; }

    Task InitializeServicesAsync();

    Task SignInAnonymouslyAsync();

    void Fetch();
}
