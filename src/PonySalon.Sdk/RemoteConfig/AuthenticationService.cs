namespace PonySalon.Sdk.RemoteConfig;

/// <summary>Sign-in for the remote services; the game only ever signs in anonymously.</summary>
public sealed class AuthenticationService
{
    private AuthenticationService()
    {
    }

    public static AuthenticationService Instance { get; } = new();

    public bool IsSignedIn => SdkBackend.RemoteConfig.SignedIn;

    /// <summary>Completes on the main loop a moment later; faults when the services were not initialised.</summary>
    public Task SignInAnonymouslyAsync() => SdkBackend.RemoteConfig.SignInAnonymouslyAsync();
}
