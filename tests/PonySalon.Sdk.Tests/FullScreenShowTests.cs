/*
 * Checks what happens between showing a loaded full-screen ad and closing it: the order of events,
 * the paid value, failures, the close button's delay, the overlay's place above scenes, and
 * rewards. Most tests load an ad, show it, advance the host's clock and tap the close button by
 * its name. LoadInterstitial ties the ad's callbacks to the shared events list, which the tests
 * then examine. Rewards depend on the time watched, so the rewarded tests load their own ads and
 * choose how far the clock runs before the tap.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

public sealed class FullScreenShowTests : SdkTest
{
    /// <summary>
    /// The test framework builds a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> events = [];

    [Fact]
    public void A_show_opens_the_test_ad_and_reports_opened_impression_and_paid_value()
    {
        Install(With(new AdUnitSimulation { PaidValueMicros = 500_000, CurrencyCode = "EUR" }));
        var ad = LoadInterstitial();
        AdValue? paid = null;
        ad.OnAdPaid += value => paid = value;

        ad.Show();
        Host.Step();

        Assert.True(Session.Overlay.IsShowing);
        Assert.Equal("Interstitial", Session.Overlay.Title);
        Assert.Equal(["opened", "impression"], events);
        Assert.Equal(new AdValue(500_000, "EUR", AdValuePrecision.Precise), paid);
        // Showing uses the ad up at once, even while its overlay is still open.
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void A_present_failure_reports_the_configured_error_and_opens_nothing()
    {
        // Only presenting fails here. The load still succeeds, as LoadInterstitial asserts an ad.
        Install(With(new AdUnitSimulation { PresentFailureRate = 1, PresentError = "Could not present." }));
        var ad = LoadInterstitial();
        AdError? failure = null;
        ad.OnAdFullScreenContentFailed += error => failure = error;

        ad.Show();
        Host.Step();

        Assert.Equal("Could not present.", failure?.GetMessage());
        Assert.False(Session.Overlay.IsShowing);
        Assert.Empty(events);
    }

    [Fact]
    public void A_second_show_of_the_same_ad_fails_and_a_second_ad_cannot_cover_the_first()
    {
        var first = LoadInterstitial();
        // Loaded before the first ad is shown, so its failure can only come from the ad already on
        // screen and not from a missing load.
        var second = LoadInterstitial();
        var failures = new List<string>();
        first.OnAdFullScreenContentFailed += e => failures.Add("first: " + e.Message);
        second.OnAdFullScreenContentFailed += e => failures.Add("second: " + e.Message);

        first.Show();
        first.Show();
        second.Show();
        Host.Step();

        // The repeated show of the first ad gets the "already shown" message although an ad is on
        // screen as well, so reuse is judged before the occupied screen.
        Assert.Equal(["first: The ad has already been shown.", "second: Another full-screen ad is already showing."], failures);
    }

    [Fact]
    public void The_close_button_works_after_its_delay_and_within_five_seconds()
    {
        // The configured delay of 9 s exceeds the five-second cap. The tap at 4.5 s does nothing
        // and the one at 5.0 s closes, long before the ad's 30 s are over.
        Install(With(new AdUnitSimulation()) with { Ads = new AdSimulationOptions { CloseDelaySeconds = 9, AdDurationSeconds = 30 } });
        var ad = LoadInterstitial();
        ad.Show();
        Host.Advance(4.5f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Assert.True(Session.Overlay.IsShowing);

        Host.Advance(0.5f);
        Host.Tap(FullScreenOverlay.CloseButtonName);

        Assert.False(Session.Overlay.IsShowing);
        Assert.Equal(["opened", "impression", "closed"], events);
    }

    [Fact]
    public void The_overlay_draws_above_the_scene_and_takes_its_taps()
    {
        var sceneClicks = 0;
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Busy", () =>
        {
            var canvas = GameObject.CreateUI("Scene Canvas").AddComponent<Canvas>();
            // A high order for the scene's canvas, so the overlay has to sort above even this one.
            canvas.SortingOrder = 100;
            var image = GameObject.CreateUI("Scene Button", canvas.Transform).AddComponent<Image>();
            // The button fills the canvas, so a tap at any point counts as a scene click unless
            // the overlay takes it.
            image.RectTransform.Stretch();
            image.GameObject.AddComponent<Button>().OnClick.AddListener(() => sceneClicks++);
        }));
        Host.Runtime.Scenes.Load("Busy");
        Host.Step();
        var ad = LoadInterstitial();
        ad.Show();
        Host.Advance(1.5f);
        var closePoint = Host.ScreenPointOf(Host.Find(FullScreenOverlay.CloseButtonName));

        // The same point is tapped before and after the close. The first tap is taken by the
        // overlay, the second closes it and the third reaches the scene, which makes exactly one
        // click.
        Host.TapScreen(new Vector2(20, 20));
        Host.TapScreen(closePoint);
        Host.TapScreen(new Vector2(20, 20));

        Assert.Equal(1, sceneClicks);
        Assert.Contains("closed", events);
    }

    [Fact]
    public void The_overlay_survives_a_scene_load_while_it_shows()
    {
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Next", () => { }));
        var ad = LoadInterstitial();
        ad.Show();
        Host.Step();

        // If the overlay went away with the old scene, the tap below would find no close button
        // and "closed" would never be recorded.
        Host.Runtime.Scenes.Load("Next");
        Host.Advance(1.5f);
        Host.Tap(FullScreenOverlay.CloseButtonName);

        Assert.Contains("closed", events);
    }

    [Fact]
    public void Destroying_a_showing_ad_takes_the_overlay_down_without_events()
    {
        var ad = LoadInterstitial();
        ad.Show();
        Host.Step();

        ad.Destroy();
        Host.Step();

        Assert.False(Session.Overlay.IsShowing);
        // Only "closed" is ruled out, because the frame after Show may already have put "opened"
        // and "impression" in the list.
        Assert.DoesNotContain("closed", events);
    }

    /// <summary>
    /// Seconds watched and whether a reward is due. The rows lie on both sides of the default
    /// length of 5 s: 4.9 s is too short, 5.1 s is enough.
    /// </summary>
    public static TheoryData<float, bool> WatchTimes => new() { { 2f, false }, { 4.9f, false }, { 5.1f, true } };

    [Theory]
    [MemberData(nameof(WatchTimes))]
    public void A_rewarded_ad_rewards_only_when_watched_to_the_end(float watchedSeconds, bool rewarded)
    {
        RewardedAd? ad = null;
        RewardedAd.Load("rewarded", new AdRequest(), (loaded, _) => ad = loaded);
        Host.Advance(1.1f);
        var rewards = new List<Reward>();
        ad!.OnAdFullScreenContentClosed += () => events.Add("closed");

        ad.Show(rewards.Add);
        Host.Advance(watchedSeconds);
        Host.Tap(FullScreenOverlay.CloseButtonName);

        Assert.Equal(rewarded ? [new Reward("coins", 1)] : [], rewards);
        // Closing is reported once in either case; only the reward depends on the time watched.
        Assert.Equal(["closed"], events);
    }

    [Theory]
    [MemberData(nameof(WatchTimes))]
    public void A_rewarded_interstitial_rewards_only_when_watched_to_the_end(float watchedSeconds, bool rewarded)
    {
        RewardedInterstitialAd? ad = null;
        RewardedInterstitialAd.Load("rewarded-interstitial", new AdRequest(), (loaded, _) => ad = loaded);
        Host.Advance(1.1f);
        var rewards = 0;

        ad!.Show(_ => rewards++);
        Host.Advance(watchedSeconds);
        Host.Tap(FullScreenOverlay.CloseButtonName);

        Assert.Equal(rewarded ? 1 : 0, rewards);
    }

    [Fact]
    public void The_countdown_counts_only_time_on_screen_and_the_reward_comes_exactly_when_it_shows_the_end()
    {
        RewardedAd? ad = null;
        RewardedAd.Load("rewarded", new AdRequest(), (loaded, _) => ad = loaded);
        Host.Advance(1.1f);
        var rewards = 0;
        ad!.Show(_ => rewards++);
        Host.Advance(2f);

        // In the background for a minute, then one stalled frame: neither is watching.
        Host.SetApplicationPaused(true);
        Host.Advance(60f);
        Host.SetApplicationPaused(false);
        Host.Stall(30);
        Host.Step();
        // Two of the five seconds were watched, so about 3 remain, and the lower bound leaves half
        // a second for the frames after the pause. Had the minute away or the stall counted,
        // nothing would be left.
        Assert.InRange(Session.Overlay.SecondsLeft, 2.5, 3.05);
        Assert.Equal("Ends in 3 s", Host.Find("Sdk Test Ad Countdown").GetComponent<Text>()!.Value);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Assert.Equal(0, rewards);

        RewardedAd.Load("rewarded", new AdRequest(), (loaded, _) => ad = loaded);
        // The variable still holds the used ad until the new load answers, so showing before this
        // wait would reuse the old one.
        Host.Advance(1.1f);
        ad!.Show(_ => rewards++);
        // Goes frame by frame and stops at the first one with no time left, so text and reward are
        // checked right at the boundary and not somewhere past it.
        while (Session.Overlay.SecondsLeft > 0)
        {
            Host.Step();
        }
        Assert.Equal("Watched to the end", Host.Find("Sdk Test Ad Countdown").GetComponent<Text>()!.Value);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Full_screen_content_is_up_from_the_show_call_to_the_close()
    {
        var ad = LoadInterstitial();
        var changes = new List<bool>();
        FullScreenContent.ShowingChanged += changes.Add;

        ad.Show();
        // No frame has run yet: the flag is already up when Show returns, so callers can rely on
        // it at once.
        Assert.True(FullScreenContent.IsShowing);
        Host.Advance(1.5f);
        Host.Tap(FullScreenOverlay.CloseButtonName);

        Assert.False(FullScreenContent.IsShowing);
        Assert.Equal([true, false], changes);
    }

    /// <summary>
    /// Loads under the options in force, so a test's own Install must come first. The handlers are
    /// attached before the ad is returned, so no event of a later show is missed. Two ads loaded
    /// this way write to the same list, without a mark of which one spoke.
    /// </summary>
    private InterstitialAd LoadInterstitial()
    {
        InterstitialAd? ad = null;
        InterstitialAd.Load("interstitial", new AdRequest(), (loaded, _) => ad = loaded);
        Host.Advance(1.1f);
        Assert.NotNull(ad);
        ad!.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        return ad;
    }
}
