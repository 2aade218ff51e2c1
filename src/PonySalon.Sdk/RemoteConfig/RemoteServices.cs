namespace PonySalon.Sdk.RemoteConfig;

/// <summary>The remote services' start-up, which the configuration and sign-in services need first.</summary>
public static class RemoteServices
{
    /// <summary>True once <see cref="InitializeAsync"/> succeeded in this launch.</summary>
    public static bool IsInitialized => SdkBackend.RemoteConfig.ServicesInitialized;

    /// <summary>Completes on the main loop a moment later; faults when the services cannot start.</summary>
    public static Task InitializeAsync() => SdkBackend.RemoteConfig.InitializeServicesAsync();
}
