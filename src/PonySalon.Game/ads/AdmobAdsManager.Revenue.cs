using PonySalon.Game.Services;
using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Ads;

/// <summary>Paid events of the full-screen formats, with their per-run counters.</summary>
public partial class AdmobAdsManager
{
    private int interstitialCount;
    private int rewardedvideoCount;

    /// <summary>Paid event of the app-open ad.</summary>
    public void HandlePaidEvent(AdValue adValue)
    {
        AdmobRevenue.Report(adValue, "Admob_AppOpen", "AppOpen");
        FirebaseInitialize.instance!.CustomAdEvent("AppOpen", SceneManager.ActiveSceneName);
    }

    public void HandleInterstitialPaidEvent(AdValue adValue)
    {
        AdmobRevenue.Report(adValue, "Admob_Interstitial", "Interstitial");
        interstitialCount += 1;
        AppsFlyerObjectScript.AdImperssionEvent("ad_Watched_Interstitial_" + interstitialCount);
        Debug.LogFormat("Received paid event. (currency: {0}, value: {1}", adValue.CurrencyCode, adValue.ValueMicros);
    }

    /// <summary>Paid event of rewarded videos and rewarded interstitials alike.</summary>
    public void HandleRewardedPaidEvent(AdValue adValue)
    {
        AdmobRevenue.Report(adValue, "Admob_RewardedVideo", "RewardedVideo");
        rewardedvideoCount += 1;
        AppsFlyerObjectScript.AdImperssionEvent("ad_Watched_RewardedVideo_" + rewardedvideoCount);
    }
}
