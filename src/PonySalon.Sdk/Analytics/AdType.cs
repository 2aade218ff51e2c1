namespace PonySalon.Sdk.Analytics;

/// <summary>The kind of ad an analytics client B ad event is about.</summary>
public enum AdType
{
    Undefined = 0,
    Video = 1,
    RewardedVideo = 2,
    Playable = 3,
    Interstitial = 4,
    OfferWall = 5,
    Banner = 6,
}
