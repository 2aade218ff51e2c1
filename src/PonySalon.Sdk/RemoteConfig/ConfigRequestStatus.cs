namespace PonySalon.Sdk.RemoteConfig;

/// <summary>How a configuration fetch ended.</summary>
public enum ConfigRequestStatus
{
    None,
    Pending,
    Success,
    Failed,
}
