using PonySalon.Game.Services;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Ads;

/// <summary>
/// Which rewarded ad a request gets: the order of preference over both families, the reward events, and
/// "no video" when nothing is ready. Every request restarts both chains from High, whatever it found.
/// </summary>
public partial class AdmobAdsManager
{
    private const string RewardedImpression = "RewardedVideo";

    /// <summary>A rewarded ad closed before its reward was earned: nothing was granted.</summary>
    public CallbackEvent OnRewardedClosedEarly = new();

    // Whether the rewarded ad on screen has granted its reward; one full-screen ad shows at a time.
    private bool rewardGrantedOnScreen;

    /// <summary>The main entry point: rewarded videos first, rewarded interstitials in between.</summary>
    public void ShowRewardedVideo()
    {
        if (!IsValidSDK())
        {
            return;
        }
        blockAppOpen = true;
        if (ReadyRewardedVideo(AdTier.High) is { } high)
        {
            Debug.Log("Show Rewarded Video High");
            PresentRewardedVideo(high, RewardWithAnalytics);
        }
        else if (ReadyRewardedVideo(AdTier.Medium) is { } medium)
        {
            Debug.Log("Show Rewarded Video Medium");
            PresentRewardedVideo(medium, RewardWithAnalytics);
        }
        else if (ReadyRewardedInterstitial(AdTier.High) is { } interHigh)
        {
            Debug.Log("Show Rewarded IntersTitial Video High");
            PresentRewardedInterstitial(AdTier.High, interHigh, _ => SendRewardedShowAnalytics());
        }
        else if (ReadyRewardedInterstitial(AdTier.Medium) is { } interMedium)
        {
            Debug.Log("Show Rewarded IntersTitial Video Medium");
            PresentRewardedInterstitial(AdTier.Medium, interMedium, _ => SendRewardedShowAnalytics());
        }
        else if (ReadyRewardedVideo(AdTier.Low) is { } low)
        {
            Debug.Log("Show Rewarded  Video Low");
            PresentRewardedVideo(low, RewardWithAnalytics);
        }
        else if (ReadyRewardedInterstitial(AdTier.Low) is { } interDefault)
        {
            PresentRewardedInterstitial(AdTier.Low, interDefault, _ => SendRewardedShowAnalytics());
            Debug.Log("Show Rewarded Interstitial  Video Low");
        }
        else
        {
            ReportNoVideo();
        }
        RequestRewardedVideoHigh();
        RequestRewardedInterstitialHigh();
    }

    /// <summary>Rewarded interstitials first, then the mediation network's video, then rewarded videos.</summary>
    public void ShowRewardedInterstitialVideo()
    {
        if (!IsValidSDK())
        {
            return;
        }
        blockAppOpen = true;
        if (ReadyRewardedInterstitial(AdTier.High) is { } interHigh)
        {
            Debug.Log("Show Rewarded IntersTitial Video High");
            PresentRewardedInterstitial(AdTier.High, interHigh, _ => AppsFlyerObjectScript.AdImperssionEvent(RewardedImpression));
        }
        else if (ReadyRewardedInterstitial(AdTier.Medium) is { } interMedium)
        {
            Debug.Log("Show Rewarded IntersTitial Video Medium");
            PresentRewardedInterstitial(AdTier.Medium, interMedium, _ => AppsFlyerObjectScript.AdImperssionEvent(RewardedImpression));
        }
        else if (MediationRewardedVideo.Instance is { } mediation && mediation.IsRewardedAvailable())
        {
            mediation.ShowRewardedVideo();
        }
        else if (FirstReadyRewardedVideo() is (AdTier tier, RewardedAd video))
        {
            Debug.Log(tier switch
            {
                AdTier.High => "Show Rewarded Video High",
                AdTier.Medium => "Show Rewarded Video Medium",
                _ => "Show Rewarded  Video Low",
            });
            PresentRewardedVideo(video, RewardThenImpression);
        }
        else if (ReadyRewardedInterstitial(AdTier.Low) is { } interDefault)
        {
            PresentRewardedInterstitial(AdTier.Low, interDefault, _ => AppsFlyerObjectScript.AdImperssionEvent(RewardedImpression));
            Debug.Log("Show Rewarded Interstitial  Video Low");
        }
        else
        {
            ReportNoVideo();
        }
        RequestRewardedVideoHigh();
        RequestRewardedInterstitialHigh();
    }

    /// <summary>
    /// A grant that runs at most once, however often the network reports the reward of the one video it was
    /// made for: a child gets one reward per video watched to the end.
    /// </summary>
    internal static Action<Reward> RewardOnce(Action<Reward> grant)
    {
        var granted = false;
        return reward =>
        {
            if (granted)
            {
                Debug.Log("Rewarded ad reported its reward again: ignored.");
                return;
            }
            granted = true;
            grant(reward);
        };
    }

    private (AdTier Tier, RewardedAd Ad)? FirstReadyRewardedVideo()
    {
        foreach (var tier in (ReadOnlySpan<AdTier>)[AdTier.High, AdTier.Medium, AdTier.Low])
        {
            if (ReadyRewardedVideo(tier) is { } ad)
            {
                return (tier, ad);
            }
        }
        return null;
    }

    private void PresentRewardedVideo(RewardedAd ad, Action<Reward> onReward)
    {
        rewardGrantedOnScreen = false;
        ad.Placement = AdPlacement;
        ad.Show(RewardOnce(reward =>
        {
            rewardGrantedOnScreen = true;
            onReward(reward);
        }));
    }

    /// <summary>At a rewarded ad's close: say so when the child stopped it before the end.</summary>
    private void ReportRewardedClose()
    {
        rewardedOnScreen = null;
        if (!rewardGrantedOnScreen)
        {
            OnRewardedClosedEarly.Invoke();
        }
        rewardGrantedOnScreen = false;
    }

    private void RewardWithAnalytics(Reward reward)
    {
        LogGrant(reward);
        SendRewardedShowAnalytics();
        OnRewardedVideoCompleted.Invoke();
    }

    private void RewardThenImpression(Reward reward)
    {
        LogGrant(reward);
        OnRewardedVideoCompleted.Invoke();
        AppsFlyerObjectScript.AdImperssionEvent(RewardedImpression);
    }

    private static void LogGrant(Reward reward) =>
        Debug.LogFormat("Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type);

    private static void SendRewardedShowAnalytics()
    {
        AppsFlyerObjectScript.AdImperssionEvent(RewardedImpression);
        FirebaseInitialize.instance?.CustomAdEvent("rewarded_video", AdPlacement);
        FirebaseInitialize.instance?.LogEvent("rewarded_video");
        GameplayAnalytics.NewDesignEvent(RewardedImpression);
    }

    private void ReportNoVideo()
    {
        Debug.Log("No Video Available!");
        NoVideoAvailble.Invoke();
        blockAppOpen = false;
    }

    /// <summary>A rewarded ad that could not be presented leaves the child with no video: say so, as for an empty chain.</summary>
    private void RewardedShowFailed()
    {
        ReportNoVideo();
    }
}
