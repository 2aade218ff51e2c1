namespace PonySalon.Sdk.RemoteConfig;

/// <summary>What a finished fetch reports; <see cref="Error"/> says why a failed one failed.</summary>
public sealed record ConfigResponse(ConfigRequestStatus Status, string? Error = null);
