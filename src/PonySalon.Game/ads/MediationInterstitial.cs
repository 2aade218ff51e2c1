using PonySalon.Game.Services;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Attribution;
using PonySalon.Sdk.Mediation;

namespace PonySalon.Game.Ads;

/// <summary>
/// The mediation network's interstitial, with the ad network as its fallback, and the revenue report of
/// every mediation impression. Its load and screen events are wired when the mediation start-up is.
/// </summary>
public class MediationInterstitial : Component
{
    public static MediationInterstitial? Instance;

    public static string INTERSTITIAL_INSTANCE_ID = "0";

    private int AdCount;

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
            // The connectivity check only runs on phones; the desktop asks at once.
            showAd(true, null);
        }
        else
        {
            AdmobAdsManager.AdPlacement = "1GBDevice";
            AdmobAdsManager.Instance!.ShowInterstitial();
        }
    }

    public void ShowAd()
    {
        if (MediationValidity.Valid)
        {
            showAd(true, null);
        }
    }

    /// <summary>Every path that reaches a network restarts the facade's gap, shown or not.</summary>
    public void showAd(bool isAvailable, Ping? ping)
    {
        var admob = AdmobAdsManager.Instance;
        if (!isAvailable)
        {
            Debug.Log("Ping is Not Avaialble./././/.!");
            admob!.ShowInterstitial();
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
            admob!.ShowInterstitial();
        }
        else if (agent.IsInterstitialReady())
        {
            AdmobAdsManager.blockAppOpen = true;
            agent.ShowInterstitial();
            FirebaseInitialize.instance!.CustomAdEvent("Mediation_", AdmobAdsManager.AdPlacement);
            FirebaseInitialize.instance.CustomAdEvent("interstitial", AdmobAdsManager.AdPlacement);
            GameplayAnalytics.NewDesignEvent("Interstitial");
        }
        else
        {
            LoadInterstitialButtonClicked();
            admob!.ShowInterstitial();
        }
        AdsManager.Instance!.StartTimer();
    }

    public void LoadInterstitialButtonClicked()
    {
        if (MediationValidity.Valid && AdmobAdsManager.IsDeviceValid()
            && MediationNetwork.Agent is { } agent && !agent.IsInterstitialReady())
        {
            GameplayAnalytics.NewAdEvent(AdAction.Request, AdType.Interstitial, "ironsource", MediationPlacement);
            agent.LoadInterstitial();
        }
    }

    /// <summary>Every impression the mediation network serves, of any format.</summary>
    public void ImpressionSuccessEvent(ImpressionData? impressionData)
    {
        if (impressionData is null)
        {
            return;
        }
        var adUnit = impressionData.AdUnit;
        EventAnalytics.LogEvent(
            "ad_impression",
            new EventParameter("ad_platform", "ironSource"),
            new EventParameter("ad_source", impressionData.AdNetwork),
            new EventParameter("ad_unit_name", impressionData.InstanceName),
            new EventParameter("ad_format", adUnit),
            new EventParameter("currency", "USD"),
            new EventParameter("value", impressionData.Revenue));
        AppsFlyerObjectScript.AdImperssionEvent(adUnit);
        AttributionClient.LogAdRevenue(
            new AdRevenueData(impressionData.AdNetwork, MediationNetworkKind.IronSource, "USD", impressionData.Revenue),
            new Dictionary<string, string> { ["ad_format"] = adUnit });
        AdCount += 1;
        AppsFlyerObjectScript.AdImperssionEvent("ad_Watched_" + adUnit + "_" + AdCount);
        FirebaseInitialize.instance!.LogEvent(adUnit);
    }

    private static string MediationPlacement => AdmobAdsManager.AdPlacement.ToLowerInvariant().Trim();
}
