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
        // Decimal until the end: a float step would turn 500 micros into 0.0005000000237.
        var value = (double)(adValue.ValueMicros / 1_000_000m);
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
        // One record per paid event, in the ad's own currency, credited to the network that served it.
        AttributionClient.LogAdRevenue(
            new AdRevenueData("Admob", MediationNetworkKind.GoogleAdMob, adValue.CurrencyCode, value),
            new Dictionary<string, string> { ["ad_format"] = attributionFormat });
        return value;
    }
}
