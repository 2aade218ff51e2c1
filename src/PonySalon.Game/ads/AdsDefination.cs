using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Ads;

/// <summary>
/// App-wide ad settings, kept across scene loads: measures the device, holds the store and policy links,
/// hands every granted reward to the component that asked for it, and silences and holds the game while a
/// full-screen ad is up.
/// </summary>
public class AdsDefination : Component
{
    private const string WeakSystemPrefix = "Android OS 8.1.0";
    private const int SmallMemoryMegabytes = 1024;

    public static AdsDefination? _instance;

    /// <summary>The device's system memory in MB, measured when created.</summary>
    public static float deviceMemory;

    public static string more_games = "";
    public static string rates_us = "";
    public static string privacy_policy = "";

    /// <summary>The maker's developer page.</summary>
    public string moreGames = "";

    public string privacypolicy = "";

    // Game time is held while an ad covers the screen: nothing fills or counts down behind it.
    private float timeScaleBeforeAd = 1f;
    private bool holdingTime;

    internal static void ResetToLaunch()
    {
        _instance = null;
        deviceMemory = 0;
        more_games = "";
        rates_us = "";
        privacy_policy = "";
    }

    /// <summary>Like <see cref="AdmobBase.IsValidSDK"/>, but a 1024 MB phone on that system is refused too.</summary>
    public static bool IsValidSDK()
    {
        var system = SystemInfo.OperatingSystem;
        var weakSystem = system.Length >= WeakSystemPrefix.Length
            && string.Equals(system[..WeakSystemPrefix.Length], WeakSystemPrefix, StringComparison.Ordinal);
        return !(weakSystem && SystemInfo.SystemMemorySize <= SmallMemoryMegabytes);
    }

    /// <summary>Devices above 1024 MB ask the mediation network first for rewarded videos.</summary>
    public static bool IsDeviceValid() => deviceMemory > SmallMemoryMegabytes;

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(GameObject);
        Screen.SleepTimeout = SleepTimeout.NeverSleep;
        more_games = moreGames;
        deviceMemory = SystemInfo.SystemMemorySize;
        Debug.Log("deviceMemory : " + deviceMemory);
        rates_us = StoreLinks.RatePageFor(Application.Identifier);
        privacy_policy = privacypolicy;
    }

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;
        GameplayAnalytics.Initialize();
        GameplayAnalytics.NewDesignEvent("GameStart");
        if (AdmobAdsManager.Instance is not { } admob)
        {
            Debug.LogError("AdsDefination: no ad manager, so rewards cannot be delivered.");
            return;
        }
        admob.OnRewardedVideoCompleted.AddListener(DeliverReward);
        admob.OnRewardedInterstitialCompleted.AddListener(DeliverReward);
        admob.OnAdDismissed.AddListener(AfterFullScreenAd);
        admob.OnAdShow.AddListener(UnderFullScreenAd);
        // From the moment the ad is presented, not a frame later when its opened event arrives.
        FullScreenContent.ShowingChanged += FullScreenChanged;
        // The child asked for a video and none came: the scene's no-video panel says so.
        admob.NoVideoAvailble.AddListener(() => StaticRef.instnace?.ShowNoVideo());
        admob.OnRewardedClosedEarly.AddListener(() =>
        {
            ToastMessage.Instance?.showToastOnUiThread(ToastMessage.StoppedEarlyText);
            RewardedVideoAdCaller.BringBackWaitingDialog();
        });
    }

    private static void DeliverReward()
    {
        try
        {
            InilizationRewardedVideo.callBackObject?.GetComponent<RewardedVideoAdCaller>()?.VideoWatches();
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    private void FullScreenChanged(bool showing)
    {
        if (showing)
        {
            UnderFullScreenAd();
        }
        else
        {
            AfterFullScreenAd();
        }
    }

    protected override void OnDestroy() => FullScreenContent.ShowingChanged -= FullScreenChanged;

    private void UnderFullScreenAd()
    {
        AudioListener.Volume = 0f;
        if (!holdingTime)
        {
            holdingTime = true;
            timeScaleBeforeAd = Time.TimeScale;
            Time.TimeScale = 0f;
        }
    }

    private void AfterFullScreenAd()
    {
        AudioListener.Volume = AppController.AnySound ? 1f : 0f;
        if (holdingTime)
        {
            holdingTime = false;
            Time.TimeScale = timeScaleBeforeAd;
        }
    }
}
