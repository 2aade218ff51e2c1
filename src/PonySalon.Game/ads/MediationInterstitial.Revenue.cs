/*
 * Reports each mediation impression to the analytics, attribution and Firebase wrappers.
 * SetInterstitialEvents subscribes the handler once to ImpressionDataReady, so banner and rewarded
 * impressions raised there are counted along with interstitials.
 */
using PonySalon.Game.Services;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Attribution;
using PonySalon.Sdk.Mediation;

namespace PonySalon.Game.Ads;

/// <summary>The revenue report of every impression the mediation network serves.</summary>
public partial class MediationInterstitial
{
    /// <summary>
    /// One running count per instance, shared by all ad units and starting at 0.
    /// </summary>
    private int AdCount;

    /// <summary>Every impression the mediation network serves, of any format.</summary>
    public void ImpressionSuccessEvent(ImpressionData? impressionData)
    {
        // Without data nothing is sent and the count does not move.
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
        // Raised before the name is built, so numbering starts at 1: unit A then unit B gives
        // ad_Watched_A_1, then ad_Watched_B_2.
        AdCount += 1;
        AppsFlyerObjectScript.AdImperssionEvent("ad_Watched_" + adUnit + "_" + AdCount);
        FirebaseInitialize.instance!.LogEvent(adUnit);
    }
}
