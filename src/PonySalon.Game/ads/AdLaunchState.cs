/*
 * Puts the static state of the ad and analytics classes back to its launch values by calling each
 * class's own reset in turn. GameDefinition.Plan lists this among its resets, so a later launch
 * does not start with, say, an AdTimer.Instance from the scene before.
 */
using PonySalon.Game.Services;

namespace PonySalon.Game.Ads;

/// <summary>The ad and analytics singletons and flags look freshly launched at each launch in a process.</summary>
public static class AdLaunchState
{
    public static void ResetToLaunch()
    {
        AdmobAdsManager.ResetToLaunch();
        AdsManager.ResetToLaunch();
        MediationInitialization.ResetToLaunch();
        MediationInterstitial.ResetToLaunch();
        MediationRewardedVideo.ResetToLaunch();
        FirebaseInitialize.ResetToLaunch();
        RemoteSettingLoader.ResetToLaunch();
        AdTimer.ResetToLaunch();
        InAppReview.ResetToLaunch();
        AdsDefination.ResetToLaunch();
        InilizationRewardedVideo.ResetToLaunch();
        StaticRef.ResetToLaunch();
        InternetConnectivity.ResetToLaunch();
        ToastMessage.ResetToLaunch();
        Economy.RewardedVideoAdCaller.ResetToLaunch();
        Economy.WatchVideo.ResetToLaunch();
        BannerHold.ResetToLaunch();
    }
}
