/*
 * Checks how ad revenue travels from a paid event to Firebase and to the attribution SDK. Pay
 * sends a value to the handler of one ad format, and the tests read the events recorded after a
 * mark. Amounts arrive in micros, a millionth of a currency unit, and are reported in whole units.
 * The last test covers the mediation impression instead, and skips the waiting second of
 * LaunchInitialised so that analytics has not started yet.
 */
using PonySalon.Game.Ads;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Mediation;

namespace PonySalon.Game.Tests.Ads;

public sealed class RevenueTests : AdTest
{
    /// <summary>
    /// Each row holds the key for Pay, the format name Firebase gets and the one attribution gets.
    /// The two names differ for the same ad, for example "Admob_Banner" and "Banner".
    /// </summary>
    public static TheoryData<string, string, string> Handlers => new()
    {
        { "app open", "Admob_AppOpen", "AppOpen" },
        { "interstitial", "Admob_Interstitial", "Interstitial" },
        { "rewarded", "Admob_RewardedVideo", "RewardedVideo" },
        { "banner", "Admob_Banner", "Banner" },
    };

    private void Pay(string handler, AdValue value)
    {
        switch (handler)
        {
            case "app open": Ads.Admob.HandlePaidEvent(value); break;
            case "interstitial": Ads.Admob.HandleInterstitialPaidEvent(value); break;
            case "rewarded": Ads.Admob.HandleRewardedPaidEvent(value); break;
            // Banners take their paid events themselves rather than through the manager. This is
            // also the default branch, so a mistyped key would test the banner.
            default: Ads.Admob.Banners[0].Banner!.HandlePaidEvent(value); break;
        }
    }

    private void LaunchInitialised(bool usePaidEvent = true)
    {
        LaunchEveryPlacement(adjust: ads => ads.Admob.UsePaidEvent = usePaidEvent);
        // Gives analytics time to start; events sent through the game's analytics before that are
        // dropped.
        Host.Advance(1f);
    }

    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_paid_event_reports_half_a_unit_for_500000_micros_to_analytics_and_once_to_attribution_in_its_currency(
        string handler, string firebaseFormat, string attributionFormat)
    {
        LaunchInitialised();
        var mark = Mark();

        // 500,000 micros divided by 1,000,000 is 0.5. A currency other than USD shows that the
        // code is passed on and not assumed.
        Pay(handler, new AdValue(500_000, "EUR", AdValuePrecision.Precise));

        // The handler may log other events too, as the app open one does, so the check picks out
        // "ad_impression" and demands exactly one.
        var impression = Assert.Single(CallsSince(mark, FirebaseSdk, "logEvent"), e => e.Name == "ad_impression");
        // Compared as a sequence, so the order of the parameters counts too.
        Assert.Equal(
            [("ad_platform", "Admob"), ("ad_source", "Simple Admob"), ("ad_format", firebaseFormat), ("value", 0.5), ("currency", "EUR")],
            Fields(impression, "parameters"));
        var revenue = Assert.Single(CallsSince(mark, AttributionSdk, "logAdRevenue"));
        Assert.Equal(("Admob", "GoogleAdMob", 0.5, "EUR"), Record(revenue));
        Assert.Equal([("ad_format", (object?)attributionFormat)], Fields(revenue, "parameters"));
        Assert.True(Log.Contains("Received paid event."));
    }

    /// <summary>
    /// Compared without tolerance, from a single micro to over a hundred units. A detour through
    /// float would already change 123.456789.
    /// </summary>
    [Theory]
    [InlineData("app open", 999_999, 0.999999)]
    [InlineData("interstitial", 500, 0.0005)]
    [InlineData("rewarded", 123_456_789, 123.456789)]
    [InlineData("banner", 1, 0.000001)]
    public void Micros_are_divided_exactly(string handler, long micros, double expected)
    {
        LaunchInitialised();
        var mark = Mark();

        Pay(handler, new AdValue(micros, "USD", AdValuePrecision.Estimated));

        Assert.Equal(expected, (double)CallsSince(mark, AttributionSdk, "logAdRevenue")[0]["revenue"]!);
        var impression = CallsSince(mark, FirebaseSdk, "logEvent").Single(e => e.Name == "ad_impression");
        Assert.Equal(expected, Fields(impression, "parameters").Single(f => f.Item1 == "value").Item2);
    }

    [Fact]
    public void With_paid_events_off_revenue_still_reaches_attribution_once()
    {
        LaunchInitialised(usePaidEvent: false);
        var mark = Mark();

        Ads.Admob.HandleInterstitialPaidEvent(new AdValue(250_000, "GBP", AdValuePrecision.Precise));

        // The setting gates only the Firebase impression; attribution gets its revenue record
        // either way.
        Assert.DoesNotContain("ad_impression", EventNamesSince(mark, FirebaseSdk));
        Assert.Equal(["GBP"], CallsSince(mark, AttributionSdk, "logAdRevenue").Select(e => (string?)e["currency"]));
    }

    [Fact]
    public void Counted_impressions_name_the_run_wide_count()
    {
        LaunchInitialised();
        var mark = Mark();
        var value = new AdValue(1_000, "USD", AdValuePrecision.Precise);

        Ads.Admob.HandleInterstitialPaidEvent(value);
        Ads.Admob.HandleRewardedPaidEvent(value);
        Ads.Admob.HandleRewardedPaidEvent(value);
        Ads.Admob.HandleRewardedPaidEvent(value);

        // Each format has its own counter: the interstitial is 1 and the rewarded videos run from
        // 1 to 3. The plain "Ads_Impression" after each one carries no number.
        Assert.Equal(
            ["ad_Watched_Interstitial_1", "Ads_Impression", "ad_Watched_RewardedVideo_1", "Ads_Impression",
             "ad_Watched_RewardedVideo_2", "Ads_Impression", "ad_Watched_RewardedVideo_3", "Ads_Impression"],
            EventNamesSince(mark, AttributionSdk));
        Assert.True(Log.Contains("Received paid event. (currency: USD, value: 1000"));
    }

    [Fact]
    public void The_app_open_report_ends_with_an_ad_event_for_the_active_scene()
    {
        LaunchInitialised();
        var mark = Mark();

        Ads.Admob.HandlePaidEvent(new AdValue(1_000, "USD", AdValuePrecision.Precise));

        // The "Test" at the end is the active scene's name, so the expected event changes if the
        // test scene is renamed.
        Assert.Equal(["ad_impression", "AppOpen_Test"], EventNamesSince(mark, FirebaseSdk));
    }

    [Fact]
    public void A_mediation_impression_is_reported_even_before_analytics_has_started()
    {
        LaunchEveryPlacement();
        // The wrapper is built by hand and its callback called directly, with no agent or loaded
        // ad involved.
        var mediation = new Engine.GameObject("Mediation").AddComponent<MediationInterstitial>();

        mediation.ImpressionSuccessEvent(new ImpressionData("UnityAds", "Bidding", "interstitial", 0.02));
        mediation.ImpressionSuccessEvent(new ImpressionData("UnityAds", "Bidding", "interstitial", 0.03));
        // A null impression must pass without throwing and add nothing: the list below holds eight
        // names, four for each of the two real impressions.
        mediation.ImpressionSuccessEvent(null);

        var impression = CallsSince(0, FirebaseSdk, "logEvent").First(e => e.Name == "ad_impression");
        Assert.Equal(
            [("ad_platform", "ironSource"), ("ad_source", "UnityAds"), ("ad_unit_name", "Bidding"), ("ad_format", "interstitial"),
             ("currency", "USD"), ("value", 0.02)],
            Fields(impression, "parameters"));
        Assert.Equal(
            ["interstitial", "Ads_Impression", "ad_Watched_interstitial_1", "Ads_Impression",
             "interstitial", "Ads_Impression", "ad_Watched_interstitial_2", "Ads_Impression"],
            EventNamesSince(0, AttributionSdk));
        var revenue = CallsSince(0, AttributionSdk, "logAdRevenue")[0];
        // The source from the impression becomes the monetization network, while the mediation
        // network is the wrapper's own. The impression is built without a currency, and USD is
        // reported.
        Assert.Equal(("UnityAds", "IronSource", 0.02, "USD"), Record(revenue));
        // Analytics has not started: the per-unit event of the wrapper is dropped.
        Assert.DoesNotContain("interstitial", EventNames(FirebaseSdk));
    }

    /// <summary>
    /// Puts the fields in a fixed order for comparison. Missing texts become null and fail the
    /// comparison, while a missing revenue throws at the cast.
    /// </summary>
    private static (string?, string?, double, string?) Record(SdkEvent e) =>
        ((string?)e["monetizationNetwork"], (string?)e["mediationNetwork"], (double)e["revenue"]!, (string?)e["currency"]);
}
