namespace PonySalon.Sdk.Ads;

/// <summary>The result handed to the initialisation callback.</summary>
public sealed record InitializationStatus(bool IsReady);
