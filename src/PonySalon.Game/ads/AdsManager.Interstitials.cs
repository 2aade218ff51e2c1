namespace PonySalon.Game.Ads;

/// <summary>The facade's interstitial and rewarded requests.</summary>
public partial class AdsManager
{
    /// <summary>The normal call from game code at a natural break; <paramref name="placement"/> labels analytics.</summary>
    public void ShowInterstitial(string placement)
    {
        AdmobAdsManager.AdPlacement = placement;
        if (AdmobFirst)
        {
            ShowAdmobAdOnTimer(placement);
        }
        else
        {
            ShowVideoAdOnTimer(placement);
        }
    }

    /// <summary>An interstitial asked from inside an activity: only where <see cref="InActivityInterstitials"/> is on.</summary>
    public void ShowInActivityInterstitial(string placement)
    {
        if (InActivityInterstitials)
        {
            ShowInterstitial(placement);
        }
    }

    /// <summary>Mediation first, once the gap has elapsed; the wrapper restarts the gap itself.</summary>
    public void ShowVideoAdOnTimer(string placement)
    {
        AdmobAdsManager.AdPlacement = placement;
        if (ShowAd && MediationInterstitial.Instance is { } mediation)
        {
            mediation.ShowInterstitial(AdmobAdsManager.AdPlacement);
        }
    }

    /// <summary>AdMob first, once the gap has elapsed; the mediation network when AdMob has nothing.</summary>
    public void ShowAdmobAdOnTimer(string placement)
    {
        AdmobAdsManager.AdPlacement = placement;
        if (!ShowAd)
        {
            return;
        }
        if (AdmobAdsManager.Instance!.HasInterstitialAvailable())
        {
            AdmobAdsManager.Instance.ShowInterstitial();
            StartTimer();
        }
        else
        {
            MediationInterstitial.Instance?.ShowAd();
        }
    }

    /// <summary>Not gated by the timer.</summary>
    public void ShowMediationInterstitial(string placement) =>
        MediationInterstitial.Instance?.ShowInterstitial(placement);

    /// <summary>Not gated by the timer and does not restart it.</summary>
    public void ShowAdmobInterstitial(string placement)
    {
        AdmobAdsManager.AdPlacement = placement;
        if (AdmobAdsManager.Instance is not { } admob)
        {
            return;
        }
        if (admob.HasInterstitialAvailable())
        {
            admob.ShowInterstitial();
        }
        else
        {
            MediationInterstitial.Instance?.ShowInterstitial(placement);
        }
    }

    /// <summary>A rewarded video, or an interstitial in its place when remote settings say so (no reward then).</summary>
    public void ShowRewardedVideo(string placement)
    {
        AdmobAdsManager.AdPlacement = placement;
        if (!UseInterstitialToUnlock)
        {
            MediationRewardedVideo.Instance!.ShowRewardedVideoButtonClicked();
        }
        else if (UseVideoInterstitialToUnlock)
        {
            MediationInterstitial.Instance?.ShowInterstitial("RewardOnInterstitial");
        }
        else
        {
            AdmobAdsManager.Instance!.ShowInterstitial();
        }
    }

    /// <summary>A rewarded interstitial nobody asked for from a confirm panel: it waits for the gap like an interstitial.</summary>
    public void ShowAdmobRewardedVideo(string placement)
    {
        AdmobAdsManager.AdPlacement = placement;
        if (!MayShowUnasked("Rewarded interstitial"))
        {
            return;
        }
        AdmobAdsManager.Instance!.ShowRewardedInterstitialVideo();
        StartTimer();
    }
}
