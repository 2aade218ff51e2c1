namespace PonySalon.Sdk.Ads;

/// <summary>The kinds of ad the network serves; the simulation is configured per kind.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    Banner,
}
