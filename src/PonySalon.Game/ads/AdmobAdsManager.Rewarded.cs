namespace PonySalon.Game.Ads;

/// <summary>
/// The rewarded formats' entry points. Their ad units are configured already; the rewarded waterfall that
/// loads them comes in a later step, so for now no rewarded ad is ever held and a request finds nothing.
/// </summary>
public partial class AdmobAdsManager
{
    public string RewardedAdIDHigh = "";
    public string RewardedAdIDMedium = "";
    public string RewardedAdIDLow = "";
    public string Rewarded_Interstitial_High = "";
    public string Rewarded_Interstitial_Medium = "";
    public string Rewarded_Interstitial_Default = "";

    /// <summary>Start of the rewarded-video chain; called by name a few seconds after start-up.</summary>
    public void RequestRewardedVideoHigh()
    {
    }

    /// <summary>Start of the rewarded-interstitial chain; called by name a few seconds after start-up.</summary>
    public void RequestRewardedInterstitialHigh()
    {
    }

    public bool IsRewardedVideoAvaialable() => false;

    /// <summary>Nothing is held yet, so this reports "no video" the way an empty waterfall does.</summary>
    public void ShowRewardedVideo()
    {
        if (!IsValidSDK())
        {
            return;
        }
        ReportNoVideo();
    }

    public void ShowRewardedInterstitialVideo()
    {
        if (!IsValidSDK())
        {
            return;
        }
        ReportNoVideo();
    }

    private void ReportNoVideo()
    {
        blockAppOpen = true;
        Debug.Log("No Video Available!");
        NoVideoAvailble.Invoke();
        blockAppOpen = false;
        RequestRewardedVideoHigh();
        RequestRewardedInterstitialHigh();
    }
}
