using PonySalon.Game.Services;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;

namespace PonySalon.Game.Ads;

/// <summary>
/// The mediation network's interstitial, with the ad network as its fallback whenever the mediation network has
/// nothing to show. Its screen events feed the ad manager's, so the game cannot tell which network served.
/// </summary>
public partial class MediationInterstitial : Component
{
    public static MediationInterstitial? Instance;

    public const string INTERSTITIAL_INSTANCE_ID = "0";

    private bool eventsSet;

    /// <summary>The analytics of the show asked for, sent once it has opened (a failed show sends none).</summary>
    private Action? pendingShowReport;

    internal static void ResetToLaunch() => Instance = null;

    protected override void Awake() => Instance = this;

    public bool IsInterstitialAvailable() =>
        MediationValidity.Valid && AdmobAdsManager.IsDeviceValid()
        && MediationNetwork.Agent is { } agent && agent.IsInterstitialReady();

    /// <summary>Small-memory devices go straight to the ad network, labelled "1GBDevice".</summary>
    public void ShowInterstitial(string placement)
    {
        AdmobAdsManager.AdPlacement = placement;
        if (AdmobAdsManager.IsDeviceValid())
        {
            AskAfterConnectivityCheck();
        }
        else
        {
            AdmobAdsManager.AdPlacement = "1GBDevice";
            if (AdsManager.MayShowUnasked("Interstitial"))
            {
                AdmobAdsManager.Instance!.PresentInterstitial();
                AdsManager.Instance?.StartTimer();
            }
        }
    }

    public void ShowAd()
    {
        if (MediationValidity.Valid)
        {
            AskAfterConnectivityCheck();
        }
    }

    /// <summary>Phones check the connection first (a request made while a check runs is dropped); the desktop asks at once.</summary>
    private void AskAfterConnectivityCheck()
    {
        if (Application.Platform == RuntimePlatform.Android && InternetConnectivity._instance is { } connectivity)
        {
            connectivity.CheckInternetConnection(showAd);
        }
        else
        {
            showAd(true, null);
        }
    }

    /// <summary>Every path that reaches a network restarts the facade's gap, shown or not.</summary>
    public void showAd(bool isAvailable, Ping? ping)
    {
        // The check may have taken a while: the gap and the finger are asked again now.
        if (!AdsManager.MayShowUnasked("Interstitial"))
        {
            return;
        }
        var admob = AdmobAdsManager.Instance;
        if (!isAvailable)
        {
            Debug.Log("Ping is Not Avaialble./././/.!");
            admob!.PresentInterstitial();
            AdsManager.Instance!.StartTimer();
            return;
        }
        if (!MediationValidity.Valid)
        {
            return;
        }
        var agent = MediationNetwork.Agent;
        if (agent is null)
        {
            Debug.Log("Ironsource Agent is Null!");
            admob!.PresentInterstitial();
        }
        else if (agent.IsInterstitialReady())
        {
            AdmobAdsManager.blockAppOpen = true;
            var placement = AdmobAdsManager.AdPlacement;
            pendingShowReport = () =>
            {
                FirebaseInitialize.instance!.CustomAdEvent("Mediation_", placement);
                FirebaseInitialize.instance.CustomAdEvent("interstitial", placement);
                GameplayAnalytics.NewDesignEvent("Interstitial");
            };
            agent.ShowInterstitial(placement);
        }
        else
        {
            LoadInterstitialButtonClicked();
            admob!.PresentInterstitial();
        }
        AdsManager.Instance!.StartTimer();
    }

    /// <summary>Shows when one is ready and the gap allows, else asks for one; the gap restarts once it closes.</summary>
    public void showAdWithPing(bool isAvailable, Ping? ping)
    {
        if (!isAvailable || !MediationValidity.Valid || MediationNetwork.Agent is not { } agent)
        {
            return;
        }
        if (agent.IsInterstitialReady() && !AdsManager.MayShowUnasked("Interstitial"))
        {
            return;
        }
        if (agent.IsInterstitialReady())
        {
            AdmobAdsManager.blockAppOpen = true;
            agent.ShowInterstitial(AdmobAdsManager.AdPlacement);
        }
        else
        {
            LoadInterstitialButtonClicked();
        }
    }

    public void LoadInterstitialButtonClicked()
    {
        if (MediationValidity.Valid && AdmobAdsManager.IsDeviceValid()
            && MediationNetwork.Agent is { } agent && !agent.IsInterstitialReady())
        {
            ReportAd(AdAction.Request);
            agent.LoadInterstitial();
        }
    }

    public void LoadDemandOnlyInterstitial()
    {
        if (MediationValidity.Valid && MediationNetwork.Agent is { } agent)
        {
            agent.LoadDemandOnlyInterstitial(INTERSTITIAL_INSTANCE_ID);
        }
    }

    public void ShowDemandOnlyInterstitial()
    {
        if (MediationValidity.Valid && MediationNetwork.Agent is { } agent && agent.IsDemandOnlyInterstitialReady(INTERSTITIAL_INSTANCE_ID)
            && AdsManager.MayShowUnasked("Interstitial"))
        {
            AdmobAdsManager.blockAppOpen = true;
            agent.ShowDemandOnlyInterstitial(INTERSTITIAL_INSTANCE_ID);
        }
    }

    /// <summary>Called once the mediation network has started: its callbacks, then the first load.</summary>
    public void SetInterstitialEvents()
    {
        if (!MediationValidity.Valid || !AdmobAdsManager.IsDeviceValid())
        {
            return;
        }
        if (!eventsSet)
        {
            eventsSet = true;
            MediationEvents.InterstitialReady += InterstitialReadyEvent;
            MediationEvents.InterstitialLoadFailed += InterstitialLoadFailedEvent;
            MediationEvents.InterstitialOpened += InterstitialOpenedEvent;
            MediationEvents.InterstitialShowFailed += InterstitialShowFailedEvent;
            MediationEvents.InterstitialClicked += InterstitialClickedEvent;
            MediationEvents.InterstitialClosed += InterstitialClosedEvent;
            MediationEvents.ImpressionDataReady += ImpressionSuccessEvent;
        }
        LoadInterstitialButtonClicked();
    }

    /// <summary>Reached by a delayed call a second after an interstitial closed or failed to show.</summary>
    public void ResetAppOpen() => AdmobAdsManager.blockAppOpen = false;

    private void InterstitialReadyEvent() => ReportAd(AdAction.Loaded);

    private void InterstitialLoadFailedEvent(MediationError error) =>
        Debug.Log("Mediation interstitial failed to load: " + error);

    private void InterstitialOpenedEvent()
    {
        var report = pendingShowReport;
        pendingShowReport = null;
        report?.Invoke();
        ReportAd(AdAction.Show);
        AdmobAdsManager.Instance?.OnAdShow.Invoke();
    }

    /// <summary>The ad network serves instead, at once.</summary>
    private void InterstitialShowFailedEvent(MediationError error)
    {
        pendingShowReport = null;
        // The same ask, served by the other network: the gap already let it through.
        AdmobAdsManager.Instance?.PresentInterstitial();
        AdsManager.Instance?.StartTimer();
        ReportAd(AdAction.FailedShow);
        Invoke(nameof(ResetAppOpen), 1f);
    }

    private void InterstitialClickedEvent() => ReportAd(AdAction.Clicked);

    private void InterstitialClosedEvent()
    {
        if (AdmobAdsManager.Instance is { } admob)
        {
            admob.OnInterstitialAdClose.Invoke();
            admob.OnAdDismissed.Invoke();
        }
        LoadInterstitialButtonClicked();
        Invoke(nameof(ResetAppOpen), 1f);
    }

    private static void ReportAd(AdAction action) =>
        GameplayAnalytics.NewAdEvent(action, AdType.Interstitial, MediationAnalytics.SdkName, MediationAnalytics.Placement);
}
