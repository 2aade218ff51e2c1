/*
 * Follows AdMob interstitials through three units, high, medium and low: which one is requested,
 * which is shown, and when the next request goes out. Units scripts load and presentation failures
 * per tier, LaunchInterstitialsOnly starts the ad objects with the other switchable placements
 * off, and ShowOnce plays one request through to its close. The tests compare the units shown, the
 * order of recorded loads, the listeners called and the analytics events sent.
 */
using PonySalon.Game.Ads;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class InterstitialWaterfallTests : AdTest
{
    private const string High = "interstitial-high", Medium = "interstitial-medium", Low = "interstitial-low";

    /// <summary>
    /// Each argument lists tier names in free text: "high medium" hits both tiers because a tier
    /// counts as failing when the text contains its name. An empty text fails none.
    /// </summary>
    private static SdkSimulationOptions Units(string loadFails, string presentFails)
    {
        var units = new Dictionary<string, AdUnitSimulation>(StringComparer.Ordinal);
        foreach (var unit in new[] { High, Medium, Low })
        {
            var tier = unit["interstitial-".Length..];
            // Rates are only 0 or 1, so every outcome is certain and the expected sequences can be
            // exact.
            units[unit] = new AdUnitSimulation
            {
                FillRate = loadFails.Contains(tier, StringComparison.Ordinal) ? 0 : 1,
                PresentFailureRate = presentFails.Contains(tier, StringComparison.Ordinal) ? 1 : 0,
            };
        }
        return FillingAds with { Ads = FillingAds.Ads with { Units = units } };
    }

    private AdObjectSetShortcut LaunchInterstitialsOnly(SdkSimulationOptions sdk, bool use3Ids = true, bool familyAds = true)
    {
        // The callback runs after LaunchEveryPlacement has switched everything on, which is why it
        // can switch placements off again.
        LaunchEveryPlacement(sdk, ads =>
        {
            ads.Admob.UseAppOpen = false;
            ads.Admob.UseAdmobBanner = false;
            ads.Admob.UseBigBanner = false;
            ads.Admob.UseInterstitial3Ids = use3Ids;
            ads.Admob.FamilyAds = familyAds;
        });
        Host.Advance(2f);
        return new AdObjectSetShortcut(Ads.Admob, SdkSimulation.Current!);
    }

    private sealed record AdObjectSetShortcut(AdmobAdsManager Admob, SdkSession Session)
    {
        /// <summary>
        /// Filtered by format because loads of other ad formats are recorded in the same list.
        /// </summary>
        public List<string> InterstitialLoads() =>
            Session.Ads.Loads.Where(l => l.Format == AdFormat.Interstitial).Select(l => l.AdUnitId).ToList();
    }

    /// <summary>Asks for an interstitial, lets a failure step down, and closes what opened; returns its unit.</summary>
    private string ShowOnce(AdmobAdsManager admob, SdkSession session)
    {
        admob.PresentInterstitial();
        Host.Step(2);
        // A failed presentation leaves nothing on screen after two steps and is returned as "-";
        // the step down to the next unit then happens during the wait at the end.
        var shown = session.Ads.Showing?.AdUnitId ?? "-";
        if (session.Overlay.IsShowing)
        {
            Host.Advance(1.1f);
            Host.Tap(FullScreenOverlay.CloseButtonName);
        }
        Host.Advance(1.5f);
        return shown;
    }

    /// <summary>
    /// If presenting high fails, medium is loaded and the next request shows it; its close sends
    /// the waterfall back to high, giving loads high, medium, high. A load failure does not step
    /// down: with high failing to load, each request just asks for high again. After low fails to
    /// present, nothing more is loaded. With three units off only low is used.
    /// </summary>
    [Theory]
    [InlineData("", "", true, "high", "high,high")]
    [InlineData("high", "", true, "-,-", "high,high,high")]
    [InlineData("", "high", true, "-,medium", "high,medium,high")]
    [InlineData("", "high medium", true, "-,-,low", "high,medium,low,high")]
    [InlineData("", "high medium low", true, "-,-,-", "high,medium,low")]
    [InlineData("medium", "high", true, "-,-", "high,medium,high")]
    [InlineData("", "", false, "low,low", "low,low,low")]
    public void The_waterfall_shows_the_best_loaded_unit_and_steps_down_only_when_presenting_fails(
        string loadFails, string presentFails, bool use3Ids, string expectedShown, string expectedLoads)
    {
        var ads = LaunchInterstitialsOnly(Units(loadFails, presentFails), use3Ids);
        var shows = expectedShown.Split(',').Length;

        // ToList makes the requests run here, one after another; left lazy, they would not have
        // happened in full before the loads are read.
        var shown = Enumerable.Range(0, shows).Select(_ => ShowOnce(ads.Admob, ads.Session)).ToList();

        Assert.Equal(expectedShown.Split(','), shown.Select(u => u == "-" ? "-" : u["interstitial-".Length..]));
        Assert.Equal(expectedLoads.Split(','), ads.InterstitialLoads().Select(u => u["interstitial-".Length..]));
    }

    [Fact]
    public void A_high_load_error_leaves_every_slot_empty_and_is_only_logged()
    {
        var ads = LaunchInterstitialsOnly(Units("high", ""));

        Assert.False(ads.Admob.HasInterstitialAvailable());
        // Medium and low are empty too, since a failed load does not move on to the next tier.
        Assert.All(Enum.GetValues<AdTier>(), tier => Assert.Null(ads.Admob.InterstitialIn(tier)));
        Assert.True(Log.Contains("Interstitial ad failed to load an ad with error : No fill."));
    }

    [Fact]
    public void With_three_units_off_high_and_medium_stay_empty()
    {
        var ads = LaunchInterstitialsOnly(FillingAds, use3Ids: false);

        Assert.Null(ads.Admob.InterstitialIn(AdTier.High));
        Assert.Null(ads.Admob.InterstitialIn(AdTier.Medium));
        Assert.Equal(Low, ads.Admob.InterstitialIn(AdTier.Low)!.AdUnitId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Family_mode_makes_every_request_non_personalised_child_directed_and_rated_G(bool familyAds)
    {
        // High fails to load, so the later request for an interstitial adds another load to the
        // list being checked.
        LaunchEveryPlacement(Units("high", "medium"), ads =>
        {
            ads.Admob.UseAppOpen = true;
            ads.Admob.UseAdmobBanner = true;
            ads.Admob.FamilyAds = familyAds;
        });
        Host.Advance(5f);
        Ads.Admob.PresentInterstitial();
        Host.Advance(2f);

        var loads = SdkSimulation.Current!.Ads.Loads;
        // The banner and app-open checks make sure those formats are in the list, as the check on
        // all loads would pass even if it were empty.
        Assert.Contains(loads, l => l.Format == AdFormat.Banner);
        Assert.Contains(loads, l => l.Format == AdFormat.AppOpen);
        Assert.All(loads, l =>
        {
            Assert.Equal(familyAds, l.NonPersonalised);
            Assert.Equal(familyAds, l.ChildDirected);
            // Outside family mode no rating is sent at all, so null is expected and not some other
            // rating.
            Assert.Equal(familyAds ? "G" : null, l.MaxAdContentRating);
        });
    }

    /// <summary>
    /// Zero frames makes the second request before the ad has had a step to open; two frames makes
    /// it while the ad is up.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_tier_requested_while_its_ad_is_on_screen_waits_until_the_ad_has_closed(int framesAfterShow)
    {
        var ads = LaunchInterstitialsOnly(FillingAds);
        var closed = 0;
        ads.Admob.OnAdDismissed.AddListener(() => closed++);
        var shown = ads.Admob.InterstitialIn(AdTier.High)!;
        var loads = ads.InterstitialLoads().Count;

        ads.Admob.PresentInterstitial();
        Host.Step(framesAfterShow);
        ads.Admob.PresentInterstitial();
        ads.Admob.RequestInterstitialHigh();
        Host.Step(2);

        Assert.True(ads.Session.Overlay.IsShowing);
        Assert.False(shown.IsDestroyed);
        // The ad on screen keeps its slot and is not destroyed, and no load has gone out yet.
        Assert.Same(shown, ads.Admob.InterstitialIn(AdTier.High));
        Assert.Equal(loads, ads.InterstitialLoads().Count);

        Host.Advance(1.1f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Advance(1.5f);

        Assert.Equal(1, closed);
        Assert.True(shown.IsDestroyed);
        // Both the repeated show and the explicit request came while the ad was up, yet only one
        // load follows the close.
        Assert.Equal(loads + 1, ads.InterstitialLoads().Count);
        Assert.True(ads.Admob.HasInterstitialAvailable());
    }

    [Fact]
    public void Closing_tells_listeners_close_before_dismissed_and_keeps_app_open_ads_blocked_for_a_second()
    {
        var ads = LaunchInterstitialsOnly(FillingAds);
        var heard = new List<string>();
        ads.Admob.OnAdShow.AddListener(() => heard.Add("show"));
        ads.Admob.OnInterstitialAdClose.AddListener(() => heard.Add("close"));
        ads.Admob.OnAdDismissed.AddListener(() => heard.Add("dismissed"));

        ads.Admob.PresentInterstitial();
        Host.Step(2);
        Assert.True(AdmobAdsManager.blockAppOpen);
        Host.Advance(1.1f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        // A single step is enough for all listeners to hear of the close, while the one-second
        // block on app-open ads is still running.
        Host.Step();

        Assert.Equal(["show", "close", "dismissed"], heard);
        Assert.True(AdmobAdsManager.blockAppOpen);
        Host.Advance(1.1f);
        Assert.False(AdmobAdsManager.blockAppOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_show_is_reported_with_its_placement_once_it_has_opened_and_a_failed_one_not_at_all(bool presentFails)
    {
        var ads = LaunchInterstitialsOnly(Units("", presentFails ? "high" : ""));
        AdmobAdsManager.AdPlacement = "04 Spa";
        var mark = Mark();

        ads.Admob.PresentInterstitial();
        // Nothing may be reported by the call itself, because at this point it is not known
        // whether the ad will open.
        Assert.Empty(EventNamesSince(mark, AttributionSdk));
        Assert.Empty(EventNamesSince(mark, FirebaseSdk));
        // Changed between the request and the opening: the events below still carry "04 Spa", so
        // the placement is fixed when the ad is requested.
        AdmobAdsManager.AdPlacement = "03 Map";
        Host.Step(2);

        if (presentFails)
        {
            Assert.Empty(EventNamesSince(mark, AttributionSdk));
            Assert.Empty(EventNamesSince(mark, FirebaseSdk));
            Assert.Empty(CallsSince(mark, GameAnalyticsSdk, "designEvent"));
            return;
        }
        // Compared as whole sequences, so an extra, missing or reordered event fails as well; the
        // mark keeps events from launch out.
        Assert.Equal(
            ["Interstitial", "Ads_Impression", "ad_Watched_Interstitial_1", "Ads_Impression"], EventNamesSince(mark, AttributionSdk));
        Assert.Equal(
            ["Admob_FailOver_04 Spa", "interstitial", "interstitial_04 Spa", "ad_impression"], EventNamesSince(mark, FirebaseSdk));
        Assert.Equal(["Interstitial"], CallsSince(mark, GameAnalyticsSdk, "designEvent").Select(e => (string?)e["eventId"]));
    }
}
