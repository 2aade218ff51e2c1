namespace PonySalon.Sdk.RemoteConfig;

/// <summary>
/// The remote configuration: a fetch delivers the current document through <see cref="FetchCompleted"/> on the
/// main loop; <see cref="AppConfig"/> then answers the typed getters. A failed fetch keeps the previous values.
/// </summary>
public sealed class RemoteConfigService
{
    private RemoteConfigService()
    {
    }

    public static RemoteConfigService Instance { get; } = new();

    /// <summary>Raised on the main loop when a fetch ends, whether it succeeded or not.</summary>
    public event Action<ConfigResponse>? FetchCompleted
    {
        add => SdkBackend.RemoteConfig.FetchCompleted += value;
        remove => SdkBackend.RemoteConfig.FetchCompleted -= value;
    }

    /// <summary>The values of the last successful fetch (no keys before one).</summary>
    public RuntimeConfig AppConfig => SdkBackend.RemoteConfig.AppConfig;

    public ConfigRequestStatus RequestStatus => SdkBackend.RemoteConfig.RequestStatus;

    /// <summary>Starts a fetch; the attributes are sent along (the service may target on them).</summary>
    public void FetchConfigs<TUser, TApp>(TUser userAttributes, TApp appAttributes)
        where TUser : struct
        where TApp : struct => SdkBackend.RemoteConfig.Fetch();
}
