using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Ads;

/// <summary>
/// Owns every ad of the ad network: interstitials, rewarded formats, the app-open ad, the banner slots and
/// their revenue hooks. One instance, kept across scene loads; created before every other ad object.
/// </summary>
public partial class AdmobAdsManager : AdmobBase
{
    private const int DeviceCheckMemoryMegabytes = 1024;

    public static AdmobAdsManager? Instance;

    public bool UseInterstitial3Ids = true;
    public bool UseRewarded3Ids = true;
    public bool UseRewardedInterstitial3Ids = true;
    public bool UseAppOpen;
    public bool UseRewardedVideo;
    public bool UseBigBanner;

    /// <summary>The mediation network serves a banner slot.</summary>
    public bool UseMediationBanner;

    /// <summary>The ad network serves the slots of <see cref="Banners"/>.</summary>
    public bool UseAdmobBanner;

    /// <summary>Paid events also reach analytics client A.</summary>
    public bool UsePaidEvent;

    public CallbackEvent OnRewardedVideoCompleted = new();
    public CallbackEvent OnRewardedInterstitialCompleted = new();
    public CallbackEvent NoVideoAvailble = new();

    /// <summary>A full-screen interstitial or rewarded ad opened.</summary>
    public CallbackEvent OnAdShow = new();

    public CallbackEvent OnInterstitialAdClose = new();

    /// <summary>A small banner loaded and was shown; the argument is where.</summary>
    public PositionEvent OnBannerLoaded = new();

    public CallbackEvent OnBannerHide = new();
    public CallbackEvent OnBannerShow = new();
    public CallbackEvent OnAppOpenShow = new();
    public CallbackEvent OnAppOpenHide = new();

    /// <summary>Any full-screen ad closed.</summary>
    public CallbackEvent OnAdDismissed = new();

    /// <summary>Child-directed: every request asks for non-personalised ads; analytics and consent follow it.</summary>
    public bool FamilyAds;

    public bool UseDeviceCheck;

    public List<MyBanner> Banners = [];
    public List<MyBanner> BigBanners = [];

    /// <summary>While true no app-open ad is shown (a full-screen ad is up, or closed less than a second ago).</summary>
    public static bool blockAppOpen;

    public static bool deviceCheck;

    /// <summary>Label of the current ad request, appended to its analytics event names.</summary>
    public static string AdPlacement = "";

    internal static void ResetToLaunch()
    {
        Instance = null;
        blockAppOpen = false;
        deviceCheck = false;
        AdPlacement = "";
        firstAppopen = false;
    }

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
        if (!UseRewarded3Ids)
        {
            RewardedAdIDHigh = "";
            RewardedAdIDMedium = "";
        }
        if (!UseRewardedInterstitial3Ids)
        {
            Rewarded_Interstitial_High = "";
            Rewarded_Interstitial_Medium = "";
        }
    }

    protected override void Start()
    {
        deviceCheck = UseDeviceCheck;
        GameplayAnalytics.Initialize();
        GameplayAnalytics.SubscribeMediationImpressions();
        IntializeAdmob();
    }

    /// <summary>True when the device check is off, or the device has more than 1024 MB.</summary>
    public static bool IsDeviceValid() => !deviceCheck || SystemInfo.SystemMemorySize > DeviceCheckMemoryMegabytes;

    public void IntializeAdmob()
    {
        if (!IsValidSDK())
        {
            return;
        }
        AdNetwork.SetAppPauseOnBackground(true);
        AdNetwork.Initialize(_ => OnAdNetworkReady());
    }

    private void OnAdNetworkReady()
    {
        LoadOpenApp();
        if (UseAdmobBanner)
        {
            foreach (var entry in Banners)
            {
                entry.Banner?.RequestHighBanner();
            }
        }
        if (UseBigBanner)
        {
            Invoke(nameof(LoadBigBanner), 3f);
        }
        RequestInterstitialHigh();
        Invoke(nameof(RequestRewardedInterstitialHigh), 5f);
        Invoke(nameof(RequestRewardedVideoHigh), 5f);
        // A first scene built without the mediation wrappers has nothing to start here.
        MediationInitialization.Instance?.InitializeMedaition();
    }

    /// <summary>Reached by a delayed call one second after a full-screen ad closed.</summary>
    public void unblockAppOpen() => blockAppOpen = false;

    /// <summary>
    /// A request for any format, labelled with the chain step that asks. Family mode asks for non-personalised,
    /// child-directed ads rated for general audiences.
    /// </summary>
    internal static AdRequest BuildRequest(AdTier? tier = null)
    {
        var request = new AdRequest { Tier = tier?.ToString() };
        if (Instance is { FamilyAds: true })
        {
            request.AddExtra(AdRequest.NonPersonalisedAdsKey, "1");
            request.TagForChildDirectedTreatment = true;
            request.MaxAdContentRating = MaxAdContentRating.G;
        }
        return request;
    }
}
