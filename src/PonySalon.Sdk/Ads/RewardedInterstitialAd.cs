namespace PonySalon.Sdk.Ads;

/// <summary>An interstitial that also grants a reward when watched to the end.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private RewardedInterstitialAd(string adUnitId) : base(adUnitId, AdFormat.RewardedInterstitial)
    {
    }

    /// <summary>Loads a rewarded interstitial; the callback receives the ad or a load error on the main loop.</summary>
    public static void Load(
        string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, LoadAdError?> callback) =>
        Load(new RewardedInterstitialAd(adUnitId), request, callback);

    /// <summary>Puts the ad on screen; <paramref name="onReward"/> runs only when it was watched to the end.</summary>
    public void Show(Action<Reward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        Present(onReward);
    }
}
