using PonySalon.Sdk.Attribution;

namespace PonySalon.Game.Ads;

/// <summary>The two attribution helpers the whole ad layer reports impressions and revenue through.</summary>
public static class AppsFlyerObjectScript
{
    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    /// <summary>The named impression event, then the catch-all "Ads_Impression".</summary>
    public static void AdImperssionEvent(string event_name)
    {
        AttributionClient.SendEvent(event_name, NoValues);
        AttributionClient.SendEvent("Ads_Impression", NoValues);
    }

    /// <summary>A revenue record through the mediation network, in the ad's own currency.</summary>
    public static void AdRevenueEvent(string network, double revenue, string currency) =>
        AttributionClient.LogAdRevenue(new AdRevenueData(network, MediationNetworkKind.IronSource, currency, revenue), NoValues);
}
