namespace PonySalon.Sdk.Ads;

/// <summary>A video that grants a reward when watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(string adUnitId) : base(adUnitId, AdFormat.Rewarded)
    {
    }

    /// <summary>Loads a rewarded ad; the callback receives the ad or a load error on the main loop.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> callback) =>
        Load(new RewardedAd(adUnitId), request, callback);

    /// <summary>Puts the ad on screen; <paramref name="onReward"/> runs only when it was watched to the end.</summary>
    public void Show(Action<Reward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        Present(onReward);
    }
}
