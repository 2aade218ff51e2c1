using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Ads;

/// <summary>
/// Rewarded videos over three ad units: loaded High first, a load error steps down a unit, and every close
/// reloads from High.
/// </summary>
public partial class AdmobAdsManager
{
    public string RewardedAdIDHigh = "";
    public string RewardedAdIDMedium = "";
    public string RewardedAdIDLow = "";

    private RewardedAd? rewardedAdHigh;
    private RewardedAd? rewardedAdMedium;
    private RewardedAd? rewardedAd;

    /// <summary>The full-screen rewarded ad of either family now on screen; its slot is not reloaded under it.</summary>
    private FullScreenAd? rewardedOnScreen;

    /// <summary>The rewarded video a tier holds (loaded, or spent until the tier is requested again).</summary>
    internal RewardedAd? RewardedVideoIn(AdTier tier) => tier switch
    {
        AdTier.High => rewardedAdHigh,
        AdTier.Medium => rewardedAdMedium,
        _ => rewardedAd,
    };

    public void LoadRewardedVideo() => RequestRewardedVideoHigh();

    /// <summary>Start of the rewarded-video chain; called by name a few seconds after start-up and after every show.</summary>
    public void RequestRewardedVideoHigh()
    {
        if (!UseRewardedVideo)
        {
            return;
        }
        if (!UseRewarded3Ids)
        {
            RequestRewardedVideoLow();
            return;
        }
        if (!IsValidSDK())
        {
            return;
        }
        // A new High ad simply takes the slot when it arrives; the old one is never destroyed here.
        LoadRewardedVideoFor(AdTier.High);
    }

    public void RequestRewardedVideoMedium() => ReloadRewardedVideo(AdTier.Medium);

    public void RequestRewardedVideoLow() => ReloadRewardedVideo(AdTier.Low);

    public bool IsRewardedVideoAvaialable() => ReadyRewardedVideo(AdTier.High) is not null
        || ReadyRewardedVideo(AdTier.Medium) is not null || ReadyRewardedVideo(AdTier.Low) is not null;

    public void ShowRewardedVideoAPI()
    {
        if (IsRewardedVideoAvaialable())
        {
            ShowRewardedVideo();
        }
    }

    private RewardedAd? ReadyRewardedVideo(AdTier tier) => RewardedVideoIn(tier) is { } ad && ad.CanShowAd() ? ad : null;

    private void ReloadRewardedVideo(AdTier tier)
    {
        if (!IsValidSDK())
        {
            return;
        }
        if (RewardedVideoIn(tier) is { } old)
        {
            // Destroying the ad on screen would take the child's video away unrewarded; its close restarts the chain.
            if (old == rewardedOnScreen)
            {
                Debug.Log($"Rewarded {tier} reload waits: its ad is on screen.");
                return;
            }
            old.Destroy();
            KeepRewardedVideo(tier, null);
        }
        LoadRewardedVideoFor(tier);
    }

    private void LoadRewardedVideoFor(AdTier tier)
    {
        var adUnit = tier switch
        {
            AdTier.High => RewardedAdIDHigh,
            AdTier.Medium => RewardedAdIDMedium,
            _ => RewardedAdIDLow,
        };
        RewardedAd.Load(adUnit, BuildRequest(), (ad, error) => OnRewardedVideoLoaded(tier, ad, error));
    }

    private void OnRewardedVideoLoaded(AdTier tier, RewardedAd? ad, LoadAdError? error)
    {
        if (error is not null)
        {
            Debug.Log("Rewarded ad failed to load an ad with error : " + error.GetMessage());
            if (tier == AdTier.High)
            {
                RequestRewardedVideoMedium();
            }
            else if (tier == AdTier.Medium)
            {
                RequestRewardedVideoLow();
            }
            return;
        }
        if (ad is null)
        {
            Debug.Log("Unexpected error: Rewarded load event fired with null ad and null error.");
            return;
        }
        KeepRewardedVideo(tier, ad);
        ad.OnAdFullScreenContentOpened += () =>
        {
            Debug.Log("HandleRewardedAdOpening event received");
            rewardedOnScreen = ad;
            blockAppOpen = true;
            OnAdShow.Invoke();
        };
        ad.OnAdFullScreenContentFailed += failure =>
        {
            Debug.Log("HandleRewardedAdFailedToShow event received with message: " + failure.GetMessage());
            if (tier == AdTier.Medium)
            {
                Debug.Log("Rewarded Video Medium Failed ");
            }
            RewardedShowFailed();
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Debug.Log("HandleRewardedAdClosed event received");
            ReportRewardedClose();
            Invoke(nameof(unblockAppOpen), 1f);
            RequestRewardedVideoHigh();
            OnAdDismissed.Invoke();
        };
        ad.OnAdPaid += HandleRewardedPaidEvent;
    }

    private void KeepRewardedVideo(AdTier tier, RewardedAd? ad)
    {
        switch (tier)
        {
            case AdTier.High:
                rewardedAdHigh = ad;
                break;
            case AdTier.Medium:
                rewardedAdMedium = ad;
                break;
            default:
                rewardedAd = ad;
                break;
        }
    }
}
