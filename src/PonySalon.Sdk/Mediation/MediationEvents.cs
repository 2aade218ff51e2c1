/*
 * Relays mediation results from the SDK's internals to whoever listens, through static events
 * paired with internal raise methods. C# lets only the declaring class invoke an event, so other
 * code in the assembly must go through the matching raise method, while outside code can only
 * attach or detach. The listener lists are the sole state and are shared process-wide, not tied to
 * a MediationAgent instance. They hold strong references to their subscribers until those detach
 * or ResetForLaunch clears the lists.
 */
namespace PonySalon.Sdk.Mediation;

/// <summary>
/// The mediation network's callbacks. They can be attached whether or not an agent exists; all arrive on the
/// main game loop. A fresh launch starts with no listeners.
/// </summary>
public static class MediationEvents
{
    public static event Action? BannerLoaded;
    public static event Action<MediationError>? BannerLoadFailed;
    public static event Action? BannerClicked;
    public static event Action? BannerScreenPresented;
    public static event Action? BannerScreenDismissed;

    /// <summary>
    /// No interstitial event carries an instance id, so a handler cannot learn from its arguments
    /// which demand-only instance is meant. Load and show failures are separate events, and a
    /// listener that handles one does not hear the other.
    /// </summary>
    public static event Action? InterstitialReady;
    public static event Action<MediationError>? InterstitialLoadFailed;
    public static event Action? InterstitialOpened;
    public static event Action? InterstitialShowSucceeded;
    public static event Action<MediationError>? InterstitialShowFailed;
    public static event Action? InterstitialClicked;
    public static event Action? InterstitialClosed;

    public static event Action? RewardedVideoAvailable;
    public static event Action? RewardedVideoUnavailable;
    public static event Action? RewardedVideoOpened;
    /// <summary>
    /// The only rewarded-video event with the reward in its arguments; RewardedVideoClosed carries
    /// nothing, so a close alone does not tell a listener that a reward was earned.
    /// </summary>
    public static event Action<MediationReward>? RewardedVideoRewarded;
    public static event Action<MediationError>? RewardedVideoShowFailed;
    public static event Action? RewardedVideoClicked;
    public static event Action? RewardedVideoClosed;

    /// <summary>Every impression of any format, with its revenue.</summary>
    public static event Action<ImpressionData>? ImpressionDataReady;

    /// <summary>
    /// The null-conditional call makes raising an event without listeners do nothing. Listeners run
    /// synchronously in the order they were attached, and an exception from one skips the rest and
    /// reaches the caller of the raise method.
    /// </summary>
    internal static void RaiseBannerLoaded() => BannerLoaded?.Invoke();
    internal static void RaiseBannerLoadFailed(MediationError error) => BannerLoadFailed?.Invoke(error);
    internal static void RaiseBannerClicked() => BannerClicked?.Invoke();
    internal static void RaiseBannerScreenPresented() => BannerScreenPresented?.Invoke();
    internal static void RaiseBannerScreenDismissed() => BannerScreenDismissed?.Invoke();
    internal static void RaiseInterstitialReady() => InterstitialReady?.Invoke();
    internal static void RaiseInterstitialLoadFailed(MediationError error) => InterstitialLoadFailed?.Invoke(error);
    internal static void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();
    internal static void RaiseInterstitialShowSucceeded() => InterstitialShowSucceeded?.Invoke();
    internal static void RaiseInterstitialShowFailed(MediationError error) => InterstitialShowFailed?.Invoke(error);
    internal static void RaiseInterstitialClicked() => InterstitialClicked?.Invoke();
    internal static void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();
    internal static void RaiseRewardedVideoAvailable() => RewardedVideoAvailable?.Invoke();
    internal static void RaiseRewardedVideoUnavailable() => RewardedVideoUnavailable?.Invoke();
    internal static void RaiseRewardedVideoOpened() => RewardedVideoOpened?.Invoke();
    internal static void RaiseRewardedVideoRewarded(MediationReward reward) => RewardedVideoRewarded?.Invoke(reward);
    internal static void RaiseRewardedVideoShowFailed(MediationError error) => RewardedVideoShowFailed?.Invoke(error);
    internal static void RaiseRewardedVideoClicked() => RewardedVideoClicked?.Invoke();
    internal static void RaiseRewardedVideoClosed() => RewardedVideoClosed?.Invoke();
    internal static void RaiseImpressionDataReady(ImpressionData data) => ImpressionDataReady?.Invoke(data);

    /// <summary>
    /// Static events outlive a launch, so each one has to be cleared here; a newly added event
    /// needs its own line, or old listeners would be called in the next launch. This also drops the
    /// GameplayAnalytics impression handler, which must subscribe again afterwards.
    /// </summary>
    internal static void ResetForLaunch()
    {
        BannerLoaded = null;
        BannerLoadFailed = null;
        BannerClicked = null;
        BannerScreenPresented = null;
        BannerScreenDismissed = null;
        InterstitialReady = null;
        InterstitialLoadFailed = null;
        InterstitialOpened = null;
        InterstitialShowSucceeded = null;
        InterstitialShowFailed = null;
        InterstitialClicked = null;
        InterstitialClosed = null;
        RewardedVideoAvailable = null;
        RewardedVideoUnavailable = null;
        RewardedVideoOpened = null;
        RewardedVideoRewarded = null;
        RewardedVideoShowFailed = null;
        RewardedVideoClicked = null;
        RewardedVideoClosed = null;
        ImpressionDataReady = null;
    }
}
