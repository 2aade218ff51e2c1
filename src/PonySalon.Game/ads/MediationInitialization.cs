using PonySalon.Sdk.Mediation;

namespace PonySalon.Game.Ads;

/// <summary>Start-up of the mediation network, consent from the family setting, and its one banner.</summary>
public class MediationInitialization : Component
{
    public static MediationInitialization? Instance;

    public string appKey = "";
    public MediationBannerPosition position = MediationBannerPosition.Bottom;

    /// <summary>Show the banner when it loads; when off, the first load only switches this on.</summary>
    public bool ShowBannerOnStart;

    /// <summary>The mediation banner is on screen.</summary>
    public bool isShowing;

    private bool bannerEventsSet;

    internal static void ResetToLaunch() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start() => MediationNetwork.Agent?.SetPauseGame(true);

    /// <summary>Called once the ad network is ready; consent follows the family setting.</summary>
    public void InitializeMedaition()
    {
        if (!MediationValidity.Valid || MediationNetwork.Agent is not { } agent)
        {
            return;
        }
        agent.ValidateIntegration();
        if (!bannerEventsSet)
        {
            bannerEventsSet = true;
            MediationEvents.BannerLoaded += BannerAdLoadedEvent;
            MediationEvents.BannerLoadFailed += BannerAdLoadFailedEvent;
            MediationEvents.BannerClicked += BannerAdClickedEvent;
            MediationEvents.BannerScreenPresented += BannerAdScreenPresentedEvent;
            MediationEvents.BannerScreenDismissed += BannerAdScreenDismissedEvent;
        }
        // Children's play: no consent to personalised ads, every request child-directed and rated for all ages.
        var family = AdmobAdsManager.Instance!.FamilyAds;
        agent.SetConsent(!family);
        if (family)
        {
            agent.SetChildDirected(true);
            agent.SetMaxAdContentRating(Sdk.Ads.MaxAdContentRating.G);
        }
        agent.Init(appKey);
        if (AdmobAdsManager.Instance.UseMediationBanner)
        {
            LoadBanner();
        }
        MediationInterstitial.Instance?.SetInterstitialEvents();
    }

    public void LoadBanner()
    {
        if (MediationValidity.Valid && MediationNetwork.Agent is { } agent)
        {
            var size = MediationBannerSize.Banner;
            size.SetAdaptive(true);
            agent.LoadBanner(size, position);
        }
    }

    /// <summary>Shows the banner; while a panel is up it is only marked wanted and comes up when the panel goes.</summary>
    public void ShowBanner()
    {
        if (BannerCallsAllowed && MediationNetwork.Agent is { } agent)
        {
            if (BannerHold.Active)
            {
                agent.HideBanner();
            }
            else
            {
                agent.DisplayBanner();
            }
            isShowing = true;
        }
    }

    /// <summary>Follows <see cref="BannerHold"/>: hidden while a panel is up, back afterwards if it was wanted.</summary>
    internal void ApplyHold()
    {
        if (!BannerCallsAllowed || MediationNetwork.Agent is not { } agent)
        {
            return;
        }
        if (BannerHold.Active)
        {
            agent.HideBanner();
        }
        else if (isShowing)
        {
            agent.DisplayBanner();
        }
    }

    /// <summary>Hides without forgetting that it was up, so an app-open ad can give it back.</summary>
    public void HideBanner()
    {
        if (BannerCallsAllowed)
        {
            MediationNetwork.Agent?.HideBanner();
        }
    }

    public void DestoyBanner()
    {
        if (BannerCallsAllowed)
        {
            MediationNetwork.Agent?.DestroyBanner();
            isShowing = false;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (MediationValidity.Valid)
        {
            MediationNetwork.Agent?.OnApplicationPause(paused);
        }
    }

    private void BannerAdLoadedEvent()
    {
        if (ShowBannerOnStart)
        {
            ShowBanner();
        }
        else
        {
            ShowBannerOnStart = true;
            HideBanner();
        }
    }

    private void BannerAdLoadFailedEvent(MediationError error)
    {
        Debug.Log("Mediation banner failed to load: " + error);
        isShowing = false;
    }

    private void BannerAdClickedEvent() => Debug.Log("Mediation banner clicked.");

    private void BannerAdScreenPresentedEvent() => isShowing = true;

    private void BannerAdScreenDismissedEvent() => isShowing = false;

    private static bool BannerCallsAllowed => MediationValidity.Valid && AdmobAdsManager.Instance!.UseMediationBanner;
}
