using PonySalon.Game.Services;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Attribution;

namespace PonySalon.Game.Ads;

/// <summary>What every paid event of the ad network reports, before each format's own closing step.</summary>
internal static class AdmobRevenue
{
    /// <summary>Logs the paid event and reports it; returns the revenue in currency units.</summary>
    public static double Report(AdValue adValue, string firebaseFormat, string attributionFormat)
    {
        Debug.LogFormat("Received paid event.");
        var value = (double)(adValue.ValueMicros / 1_000_000f);
        if (AdmobAdsManager.Instance is { UsePaidEvent: true } && FirebaseInitialize.instance is { firebaseInitialized: true })
        {
            EventAnalytics.LogEvent(
                "ad_impression",
                new EventParameter("ad_platform", "Admob"),
                new EventParameter("ad_source", "Simple Admob"),
                new EventParameter("ad_format", firebaseFormat),
                new EventParameter("value", value),
                new EventParameter("currency", adValue.CurrencyCode));
        }
        AttributionClient.LogAdRevenue(
            new AdRevenueData("Admob", MediationNetworkKind.GoogleAdMob, "USD", value),
            new Dictionary<string, string> { ["ad_format"] = attributionFormat });
        AppsFlyerObjectScript.AdRevenueEvent("Admob", value, adValue.CurrencyCode);
        return value;
    }
}
