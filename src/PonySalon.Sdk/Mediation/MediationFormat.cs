namespace PonySalon.Sdk.Mediation;

/// <summary>The full-screen formats the mediation network serves.</summary>
internal enum MediationFormat
{
    Interstitial,
    RewardedVideo,
}
