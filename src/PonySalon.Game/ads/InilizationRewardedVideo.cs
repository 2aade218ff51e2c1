namespace PonySalon.Game.Ads;

/// <summary>
/// The game's one way to ask for a rewarded video. The asker puts its own object in <see cref="callBackObject"/>
/// first; a granted reward is delivered there.
/// </summary>
public class InilizationRewardedVideo : Component
{
    /// <summary>The object whose rewarded-video caller receives the next reward (the last asker).</summary>
    public static GameObject? callBackObject;

    public static InilizationRewardedVideo? instance;

    internal static void ResetToLaunch()
    {
        callBackObject = null;
        instance = null;
    }

    protected override void Start() => instance = this;

    public void CallingRewardedVideo()
    {
        if (!AdsDefination.IsValidSDK())
        {
            // No video can ever come on this device; the child is told so rather than left waiting.
            StaticRef.instnace?.ShowNoVideo();
            return;
        }
        if (AdsDefination.IsDeviceValid())
        {
            Debug.Log("ironSource");
            CheckAndPlay(true, null);
            return;
        }
        // Small-memory devices skip the mediation network.
        Debug.Log("b4Admob");
        var admob = AdmobAdsManager.Instance!;
        Debug.Log(admob.IsRewardedVideoAvaialable() ? "admob if" : "admob else");
        admob.ShowRewardedVideo();
    }

    public void CheckAndPlay(bool isAvailable, Ping? ping)
    {
        if (!isAvailable)
        {
            if (AdmobAdsManager.Instance is { } admob && admob.IsRewardedVideoAvaialable())
            {
                admob.ShowRewardedVideo();
            }
            else
            {
                StaticRef.instnace?.ShowNoVideo();
            }
            return;
        }
        try
        {
            if (Application.InternetReachability != NetworkReachability.NotReachable)
            {
                RewardedVideoSource().Invoke();
            }
            else
            {
                StaticRef.instnace?.ShowNoInternet();
            }
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    // The mediation wrapper falls back to the ad network itself; without it the ad network is asked directly.
    private static Action RewardedVideoSource() => MediationRewardedVideo.Instance is { } mediation
        ? mediation.ShowRewardedVideoButtonClicked
        : AdmobAdsManager.Instance!.ShowRewardedVideo;
}
