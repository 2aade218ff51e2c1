using PonySalon.Game.Services;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;

namespace PonySalon.Game.Ads;

/// <summary>The mediation network's rewarded video, falling back to the ad network's rewarded chain.</summary>
public class MediationRewardedVideo : Component
{
    public static MediationRewardedVideo? Instance;

    public static string REWARDED_INSTANCE_ID = "0";

    internal static void ResetToLaunch() => Instance = null;

    protected override void Awake() => Instance = this;

    public bool IsRewardedAvailable() =>
        MediationValidity.Valid && MediationNetwork.Agent is { } agent && agent.IsRewardedVideoAvailable();

    public void ShowRewardedVideoButtonClicked()
    {
        if (!MediationValidity.Valid)
        {
            return;
        }
        if (MediationNetwork.Agent is { } agent && agent.IsRewardedVideoAvailable())
        {
            agent.ShowRewardedVideo();
            FirebaseInitialize.instance!.CustomAdEvent("rewarded_video", AdmobAdsManager.AdPlacement);
            FirebaseInitialize.instance.LogEvent("rewarded_video");
            GameplayAnalytics.NewDesignEvent("RewardedVideo");
            AdmobAdsManager.blockAppOpen = true;
            AdsManager.Instance!.StartTimer();
        }
        else
        {
            AdmobAdsManager.Instance!.ShowRewardedVideo();
        }
    }
}
