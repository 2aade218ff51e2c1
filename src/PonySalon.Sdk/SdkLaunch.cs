namespace PonySalon.Sdk;

/// <summary>The SDKs' part of a launch plan: every game that calls the SDK types lists this reset.</summary>
public static class SdkLaunch
{
    /// <summary>Disposes the installed stand-ins and forgets every static SDK state, as at process start.</summary>
    public static void Reset() => SdkBackend.ResetForLaunch();
}
