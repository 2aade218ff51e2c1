using PonySalon.Game.Services;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;

namespace PonySalon.Game.Ads;

/// <summary>
/// The mediation network's rewarded video, falling back to the ad network's rewarded chain. A video watched to the
/// end reaches the reward contract through <see cref="AdmobAdsManager.OnRewardedVideoCompleted"/>, as an ad
/// network video does.
/// </summary>
public class MediationRewardedVideo : Component
{
    public static MediationRewardedVideo? Instance;

    public const string REWARDED_INSTANCE_ID = "0";

    private Action? pendingShowReport;

    /// <summary>True from the video's opening until its reward: the network may report a reward only once per video.</summary>
    private bool rewardOwed;

    internal static void ResetToLaunch() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (!MediationValidity.Valid)
        {
            return;
        }
        MediationEvents.RewardedVideoAvailable += RewardedVideoAvailableEvent;
        MediationEvents.RewardedVideoUnavailable += RewardedVideoUnavailableEvent;
        MediationEvents.RewardedVideoOpened += RewardedVideoOpenedEvent;
        MediationEvents.RewardedVideoRewarded += RewardedVideoRewardedEvent;
        MediationEvents.RewardedVideoShowFailed += RewardedVideoShowFailedEvent;
        MediationEvents.RewardedVideoClicked += RewardedVideoClickedEvent;
        MediationEvents.RewardedVideoClosed += RewardedVideoClosedEvent;
    }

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
            var placement = AdmobAdsManager.AdPlacement;
            pendingShowReport = () =>
            {
                FirebaseInitialize.instance!.CustomAdEvent("rewarded_video", placement);
                FirebaseInitialize.instance.LogEvent("rewarded_video");
                GameplayAnalytics.NewDesignEvent("RewardedVideo");
            };
            AdmobAdsManager.blockAppOpen = true;
            agent.ShowRewardedVideo(placement);
            AdsManager.Instance!.StartTimer();
        }
        else
        {
            AdmobAdsManager.Instance!.ShowRewardedVideo();
        }
    }

    /// <summary>Shows the network's video as it is: no checks, no analytics.</summary>
    public void ShowRewardedVideo()
    {
        MediationNetwork.Agent?.ShowRewardedVideo(AdmobAdsManager.AdPlacement);
        AdmobAdsManager.blockAppOpen = true;
    }

    public void ResetAppOpen() => AdmobAdsManager.blockAppOpen = false;

    public void LoadDemandOnlyRewardedVideo()
    {
        if (MediationValidity.Valid && MediationNetwork.Agent is { } agent)
        {
            agent.LoadDemandOnlyRewardedVideo(REWARDED_INSTANCE_ID);
        }
    }

    public void ShowDemandOnlyRewardedVideo()
    {
        if (MediationValidity.Valid && MediationNetwork.Agent is { } agent)
        {
            AdmobAdsManager.blockAppOpen = true;
            agent.ShowDemandOnlyRewardedVideo(REWARDED_INSTANCE_ID);
        }
    }

    private void RewardedVideoAvailableEvent() => ReportAd(AdAction.Loaded);

    private void RewardedVideoUnavailableEvent() => Debug.Log("Mediation rewarded video unavailable.");

    private void RewardedVideoOpenedEvent()
    {
        var report = pendingShowReport;
        pendingShowReport = null;
        report?.Invoke();
        rewardOwed = true;
        ReportAd(AdAction.Show);
        // As for the ad network's videos: the game mutes and holds still while a full-screen ad is up.
        AdmobAdsManager.Instance?.OnAdShow.Invoke();
    }

    private void RewardedVideoRewardedEvent(MediationReward reward)
    {
        if (!rewardOwed)
        {
            Debug.Log("Mediation reward reported again for the same video: ignored.");
            return;
        }
        rewardOwed = false;
        try
        {
            AdmobAdsManager.Instance!.OnRewardedVideoCompleted.Invoke();
            ReportAd(AdAction.RewardReceived);
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    /// <summary>The ad network's rewarded chain serves instead; its reward arrives through the same event.</summary>
    private void RewardedVideoShowFailedEvent(MediationError error)
    {
        pendingShowReport = null;
        ReportAd(AdAction.FailedShow);
        AdmobAdsManager.Instance?.ShowRewardedVideo();
    }

    private void RewardedVideoClickedEvent() => ReportAd(AdAction.Clicked);

    private void RewardedVideoClosedEvent()
    {
        // Still owed at the close: the child stopped the video before its end, and is told so as for the ad network's.
        if (rewardOwed)
        {
            AdmobAdsManager.Instance?.OnRewardedClosedEarly.Invoke();
        }
        rewardOwed = false;
        AdmobAdsManager.Instance?.OnAdDismissed.Invoke();
        Invoke(nameof(ResetAppOpen), 1f);
    }

    private static void ReportAd(AdAction action) =>
        GameplayAnalytics.NewAdEvent(action, AdType.RewardedVideo, MediationAnalytics.SdkName, MediationAnalytics.Placement);
}
