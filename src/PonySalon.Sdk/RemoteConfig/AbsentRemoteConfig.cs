namespace PonySalon.Sdk.RemoteConfig;

/// <summary>Used before an install of the SDK stand-ins: a fetch is noted and stays pending, no call ever completes.</summary>
internal sealed class AbsentRemoteConfig : IRemoteConfigBackend
{
    public event Action<ConfigResponse>? FetchCompleted
    {
        add { }
        remove { }
    }

    public RuntimeConfig AppConfig => RuntimeConfig.Empty;

    public ConfigRequestStatus RequestStatus { get; private set; } = ConfigRequestStatus.None;

    public bool ServicesInitialized => false;

    public bool SignedIn => false;

    public Task InitializeServicesAsync() => new TaskCompletionSource().Task;

    public Task SignInAnonymouslyAsync() => new TaskCompletionSource().Task;

    public void Fetch()
    {
        RequestStatus = ConfigRequestStatus.Pending;
        SdkBackend.Write("remoteConfig", "fetch", ("source", null));
    }
}
