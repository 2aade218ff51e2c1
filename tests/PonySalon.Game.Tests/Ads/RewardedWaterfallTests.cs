/*
 * Checks which rewarded ad is loaded, which one a request picks, and what is paid or reported when
 * it is watched, closed early or fails. Filling chooses which of the six units ever load, and
 * Launch starts the ad objects and waits until both chains, rewarded and rewarded interstitial,
 * have run. A test then adds its listeners, calls ShowRewardedVideo and steps the host, because
 * opening and closing take frames to come through. Results are read from the session, the
 * listeners and the logs.
 */
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class RewardedWaterfallTests : AdTest
{
    /// <summary>
    /// Filling looks up names in this list, so a name that is missing or misspelt here is ignored
    /// without an error and that unit never fills.
    /// </summary>
    private static readonly string[] AllUnits =
    [
        "rewarded-high", "rewarded-medium", "rewarded-low",
        "rewarded-interstitial-high", "rewarded-interstitial-medium", "rewarded-interstitial-default",
    ];

    /// <summary>Only the named rewarded units fill (after a second); every other unit never does.</summary>
    private static SdkSimulationOptions Filling(params string[] filling)
    {
        // All six units get an entry, with fill rate 1 if named and 0 if not. The zero default
        // covers units outside the list, such as plain interstitials.
        var units = AllUnits.ToDictionary(u => u, u => new AdUnitSimulation { FillRate = filling.Contains(u) ? 1 : 0 }, StringComparer.Ordinal);
        return QuietAds with { Ads = new AdSimulationOptions { Defaults = new AdUnitSimulation { FillRate = 0 }, Units = units } };
    }

    /// <summary>The ad objects as shipped, without app-open ads and banners; both rewarded chains have run once.</summary>
    private AdmobAdsManager Launch(SdkSimulationOptions sdk, bool rewarded3Ids = true, bool interstitial3Ids = true)
    {
        LaunchAds(sdk, ads =>
        {
            ads.Admob.UseAppOpen = false;
            ads.Admob.UseAdmobBanner = false;
            ads.Admob.UseBigBanner = false;
            ads.Admob.UseRewarded3Ids = rewarded3Ids;
            ads.Admob.UseRewardedInterstitial3Ids = interstitial3Ids;
        });
        // A failed load starts the next one down, so a chain that fails throughout needs three
        // loads in a row; the wait has to cover that.
        Host.Advance(9f);
        return Ads.Admob;
    }

    /// <summary>
    /// Both rewarded formats in the order requested, including reloads and loads that failed.
    /// </summary>
    private static List<string> RewardedLoads() => SdkSimulation.Current!.Ads.Loads
        .Where(l => l.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial).Select(l => l.AdUnitId).ToList();

    private static SdkSession Session => SdkSimulation.Current!;

    /// <summary>
    /// Needs an ad on screen. It reads the time left instead of assuming a length, and the extra
    /// 0.2 seconds carries it past the end so that the reward is earned before the tap.
    /// </summary>
    private void WatchToTheEnd()
    {
        Host.Advance((float)Session.Overlay.SecondsLeft + 0.2f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(3);
    }

    [Theory]
    [InlineData("rewarded-high")]
    [InlineData("rewarded-interstitial-high")]
    public void Every_line_of_a_rewarded_ad_names_its_placement_and_game_time_stands_still_while_it_is_up(string unit)
    {
        var admob = Launch(Filling(unit));
        AdmobAdsManager.AdPlacement = "03 Map";
        var mark = Mark();
        admob.ShowRewardedVideo();
        // Taken before any frame runs. The equality checks below therefore show that game time
        // stops from the first frame of the ad and stays stopped until frames run after the close
        // tap.
        var before = Time.TimeSinceStart;
        Host.Advance(3f);
        Assert.True(Session.Overlay.IsShowing);
        Assert.Equal(before, Time.TimeSinceStart);
        Host.Advance((float)Session.Overlay.SecondsLeft + 0.2f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Assert.Equal(before, Time.TimeSinceStart);
        Host.Step(3);

        var lines = CallsSince(mark, "ads").Where(e => e.Call is "opened" or "rewarded" or "closed").ToList();
        // The reward is logged before the close, so code reacting to the close can already know
        // whether it was paid.
        Assert.Equal(["opened", "rewarded", "closed"], lines.Select(e => e.Call));
        Assert.All(lines, e => Assert.Equal("03 Map", e["placement"]));
    }

    /// <summary>
    /// A chain stops at its first fill, so each case really compares one ad from each chain.
    /// Rewarded high and medium beat interstitial high; interstitial high and medium beat rewarded
    /// low; rewarded low beats the interstitial default. In the third case, rewarded low and
    /// interstitial high are loaded, and interstitial high is shown.
    /// </summary>
    [Theory]
    [InlineData("rewarded-high rewarded-medium rewarded-low rewarded-interstitial-high", "rewarded-high")]
    [InlineData("rewarded-medium rewarded-interstitial-high", "rewarded-medium")]
    [InlineData("rewarded-low rewarded-interstitial-high rewarded-interstitial-medium", "rewarded-interstitial-high")]
    [InlineData("rewarded-low rewarded-interstitial-medium", "rewarded-interstitial-medium")]
    [InlineData("rewarded-low rewarded-interstitial-default", "rewarded-low")]
    [InlineData("rewarded-interstitial-default", "rewarded-interstitial-default")]
    public void A_request_shows_the_first_ready_ad_in_the_order_of_preference(string loaded, string shown)
    {
        var admob = Launch(Filling(loaded.Split(' ')));

        admob.ShowRewardedVideo();
        Host.Step(2);

        Assert.Equal(shown, Session.Ads.Showing?.AdUnitId);
        Assert.True(AdmobAdsManager.blockAppOpen);
    }

    [Fact]
    public void Only_the_default_rewarded_interstitial_loaded_is_shown_with_the_four_events_and_pays_through_its_own_event()
    {
        var admob = Launch(Filling("rewarded-interstitial-default"));
        var heard = new List<string>();
        admob.OnRewardedVideoCompleted.AddListener(() => heard.Add("video"));
        admob.OnRewardedInterstitialCompleted.AddListener(() => heard.Add("interstitial"));
        AdmobAdsManager.AdPlacement = "03 Map";
        var mark = Mark();

        admob.ShowRewardedVideo();
        Host.Step(2);

        Assert.Contains("RewardedVideo", EventNamesSince(mark, AttributionSdk));
        // The name with the placement is logged first, then the bare one; the prefix filter drops
        // unrelated Firebase events.
        Assert.Equal(["rewarded_video_03 Map", "rewarded_video"], EventNamesSince(mark, FirebaseSdk).Where(n => n.StartsWith("rewarded_video", StringComparison.Ordinal)));
        Assert.Equal(["RewardedVideo"], CallsSince(mark, GameAnalyticsSdk, "designEvent").Select(e => (string?)e["eventId"]));
        Assert.Empty(heard);
        WatchToTheEnd();
        // A listener on the video event alone hears nothing for this format, so code that grants
        // rewards has to listen to both events.
        Assert.Equal(["interstitial"], heard);
    }

    [Fact]
    public void A_rewarded_video_pays_through_the_video_event_once_watched_and_reloads_from_high_when_closed()
    {
        var admob = Launch(Filling("rewarded-high"));
        var heard = 0;
        admob.OnRewardedVideoCompleted.AddListener(() => heard++);

        admob.ShowRewardedVideo();
        Host.Step(2);
        // Counted while the video is up, so a reload started by showing it is already included and
        // the close must add exactly one more.
        var loadsBeforeClose = RewardedLoads().Count(u => u == "rewarded-high");
        WatchToTheEnd();

        Assert.Equal(1, heard);
        Assert.Equal(loadsBeforeClose + 1, RewardedLoads().Count(u => u == "rewarded-high"));
        Host.Advance(1.1f);
        Assert.False(AdmobAdsManager.blockAppOpen);
        Assert.True(admob.IsRewardedVideoAvaialable());
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_says_it_stopped_early()
    {
        var admob = Launch(Filling("rewarded-high"));
        var paid = 0;
        var early = 0;
        admob.OnRewardedVideoCompleted.AddListener(() => paid++);
        admob.OnRewardedClosedEarly.AddListener(() => early++);

        admob.ShowRewardedVideo();
        // Long enough for the close button to work, but short of the video's end.
        Host.Advance(1.1f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(3);

        Assert.Equal(0, paid);
        Assert.Equal(1, early);
        Assert.False(Session.Overlay.IsShowing);
    }

    [Fact]
    public void Two_requests_with_nothing_loaded_report_no_video_twice_and_leave_app_open_ads_free()
    {
        var admob = Launch(Filling());
        var noVideo = 0;
        admob.NoVideoAvailble.AddListener(() => noVideo++);

        admob.ShowRewardedVideo();
        admob.ShowRewardedVideo();

        // No frame has run since the two calls, so the no-video event is raised inside the request
        // itself, once for each request.
        Assert.Equal(2, noVideo);
        Assert.False(AdmobAdsManager.blockAppOpen);
        Assert.Equal(2, Log.Lines.Count(l => l.Line.Contains("No Video Available!", StringComparison.Ordinal)));
    }

    [Fact]
    public void Rewarded_interstitials_do_not_count_as_rewarded_videos()
    {
        var admob = Launch(Filling("rewarded-interstitial-high", "rewarded-interstitial-medium", "rewarded-interstitial-default"));

        // The two checks are separate: a caller wanting to know whether any rewarded ad is ready
        // has to ask both.
        Assert.False(admob.IsRewardedVideoAvaialable());
        Assert.True(admob.HasRewardedInterstitialAd());
    }

    /// <summary>
    /// With `rewarded3Ids` false the rewarded chain asks for low alone; with `interstitial3Ids`
    /// false the other chain asks for its default alone. In the last case, rewarded high fails and
    /// medium fills, so low is never requested, and interstitial high fills at once.
    /// </summary>
    [Theory]
    [InlineData(true, true, "", "rewarded-high rewarded-medium rewarded-low rewarded-interstitial-high rewarded-interstitial-medium rewarded-interstitial-default")]
    [InlineData(false, true, "", "rewarded-low rewarded-interstitial-high rewarded-interstitial-medium rewarded-interstitial-default")]
    [InlineData(true, false, "", "rewarded-high rewarded-medium rewarded-low rewarded-interstitial-default")]
    [InlineData(true, true, "rewarded-medium rewarded-interstitial-high", "rewarded-high rewarded-medium rewarded-interstitial-high")]
    public void Load_errors_step_down_one_unit_and_the_last_unit_only_logs(bool rewarded3Ids, bool interstitial3Ids, string filling, string requested)
    {
        Launch(Filling(filling.Split(' ', StringSplitOptions.RemoveEmptyEntries)), rewarded3Ids, interstitial3Ids);

        // Sorted because the two chains run side by side and their requests interleave. Duplicates
        // would still fail the comparison, so no unit is asked twice and the last failure does not
        // restart its chain.
        Assert.Equal(requested.Split(' ').Order(), RewardedLoads().Order());
    }

    [Fact]
    public void Reloading_a_unit_never_takes_away_the_video_on_screen()
    {
        // Medium is shown; the reload from High fails while it plays and steps down to Medium.
        var admob = Launch(Filling("rewarded-medium"));
        var paid = 0;
        admob.OnRewardedVideoCompleted.AddListener(() => paid++);

        admob.ShowRewardedVideo();
        // Leaves time for the reload of high to fail and reach medium while medium's own ad is
        // still playing.
        Host.Advance(1.5f);
        Assert.Equal("rewarded-medium", Session.Ads.Showing?.AdUnitId);
        Assert.True(Log.Contains("Rewarded Medium reload waits: its ad is on screen."));
        WatchToTheEnd();

        Assert.Equal(1, paid);
        // Time for the reload after the close to fail on high and then fill on medium.
        Host.Advance(3f);
        Assert.True(admob.IsRewardedVideoAvaialable());
    }

    [Fact]
    public void A_reward_reported_twice_for_one_video_is_granted_once()
    {
        var grants = 0;
        // The wrapped callback runs on its first call and ignores the second. It is tested on its
        // own, without launching the game.
        var grant = AdmobAdsManager.RewardOnce(_ => grants++);

        grant(new Reward("coins", 1));
        grant(new Reward("coins", 1));

        Assert.Equal(1, grants);
    }

    [Fact]
    public void A_present_failure_reports_no_video_and_frees_app_open_ads()
    {
        // Built by hand because Filling has no failure rate. Every unit would fail to present, but
        // high is the only one that loads.
        var units = AllUnits.ToDictionary(u => u, u => new AdUnitSimulation { FillRate = u == "rewarded-high" ? 1 : 0, PresentFailureRate = 1 }, StringComparer.Ordinal);
        var admob = Launch(QuietAds with { Ads = new AdSimulationOptions { Defaults = new AdUnitSimulation { FillRate = 0 }, Units = units } });
        var noVideo = 0;
        admob.NoVideoAvailble.AddListener(() => noVideo++);

        admob.ShowRewardedVideo();
        // Unlike a request with nothing loaded, a failed presentation is reported some frames
        // after the call.
        Host.Step(3);

        Assert.Equal(1, noVideo);
        Assert.False(AdmobAdsManager.blockAppOpen);
    }
}
