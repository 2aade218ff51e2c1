namespace PonySalon.Sdk.Simulation;

/// <summary>The full-screen formats the mediation network serves.</summary>
internal enum MediationFormat
{
    Interstitial,
    RewardedVideo,
}
