/*
 * Checks the mediation agent: its start, interstitials, rewarded videos, the banner, and the
 * settings it keeps and sends with its requests. The constructor attaches to the static mediation
 * events and writes them as text into one list, so a test can compare what happened and in which
 * order. Started hands over an initialised agent; the tests then advance the clock for loads and
 * tap the overlay's close button to end a show.
 */
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

public sealed class MediationTests : SdkTest
{
    private readonly List<string> events = [];

    /// <summary>
    /// Runs after the base constructor, which matters because creating a host drops earlier
    /// listeners. Installing other options inside a test keeps them, as the interstitial test
    /// shows.
    /// </summary>
    public MediationTests()
    {
        MediationEvents.InterstitialReady += () => events.Add("ready");
        MediationEvents.InterstitialLoadFailed += e => events.Add("load failed: " + e.Description);
        MediationEvents.InterstitialOpened += () => events.Add("opened");
        MediationEvents.InterstitialShowFailed += e => events.Add("show failed: " + e.Description);
        MediationEvents.InterstitialClosed += () => events.Add("closed");
        MediationEvents.RewardedVideoRewarded += r => events.Add("rewarded " + r.RewardAmount);
        MediationEvents.RewardedVideoClosed += () => events.Add("rewarded closed");
    }

    [Fact]
    public void An_absent_agent_is_null()
    {
        Install(With(new AdUnitSimulation()) with { Mediation = new MediationSimulationOptions { AgentPresent = false } });

        Assert.Null(MediationNetwork.Agent);
    }

    [Fact]
    public void Loads_before_initialisation_fail()
    {
        var agent = MediationNetwork.Agent!;

        agent.LoadInterstitial();
        Host.Step();

        Assert.Equal(["load failed: The mediation network is not initialised."], events);
        Assert.False(agent.IsInterstitialReady());
    }

    [Fact]
    public void An_interstitial_loads_shows_reports_its_impression_and_closes()
    {
        Install(With(new AdUnitSimulation { PaidValueMicros = 250_000 }) with
        {
            Mediation = new MediationSimulationOptions { ImpressionAdNetwork = "net", ImpressionInstanceName = "inst", Interstitial = new() { PaidValueMicros = 250_000 } },
        });
        var impressions = new List<ImpressionData>();
        MediationEvents.ImpressionDataReady += impressions.Add;
        var agent = Started();

        agent.LoadInterstitial();
        Host.Advance(1.1f);
        Assert.True(agent.IsInterstitialReady());
        agent.ShowInterstitial("04 Spa");
        Host.Step();
        // The loaded ad is used up by showing it, so the agent needs another load before it is
        // ready again.
        Assert.False(agent.IsInterstitialReady());
        Host.Advance(1.1f);
        Host.Tap(FullScreenOverlay.CloseButtonName);

        Assert.Equal(["ready", "opened", "closed"], events);
        // The paid value is given in micros and reported in whole units: 250,000 / 1,000,000 =
        // 0.25.
        Assert.Equal([new ImpressionData("net", "inst", "interstitial", 0.25)], impressions);
    }

    [Fact]
    public void Showing_with_nothing_ready_fails_to_show()
    {
        var agent = Started();

        // Interstitials wait for an explicit load, unlike rewarded videos, so a freshly started
        // agent has nothing to show.
        agent.ShowInterstitial();
        Host.Step();

        Assert.Equal(["show failed: No ads to show."], events);
    }

    [Fact]
    public void Rewarded_videos_load_by_themselves_and_reward_only_when_watched_to_the_end()
    {
        var agent = Started();
        Host.Advance(1.1f);
        Assert.True(agent.IsRewardedVideoAvailable());

        agent.ShowRewardedVideo();
        Host.Advance(2f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        // The next video loads by itself after the first is closed, and this wait covers its
        // latency. Without it the second show would have no ad.
        Host.Advance(1.1f);
        agent.ShowRewardedVideo();
        Host.Advance(5.1f);
        Host.Tap(FullScreenOverlay.CloseButtonName);

        // The first video was left after 2 s and only closes. The second ran 5.1 s, past its end,
        // and its reward comes before the close.
        Assert.Equal(["rewarded closed", "rewarded 1", "rewarded closed"], events);
    }

    [Fact]
    public void The_banner_draws_once_loaded_and_follows_display_hide_and_destroy()
    {
        var agent = Started();
        var loaded = 0;
        MediationEvents.BannerLoaded += () => loaded++;
        var size = MediationBannerSize.Banner;
        size.SetAdaptive(true);

        agent.LoadBanner(size, MediationBannerPosition.Top);
        Host.Advance(1.1f);
        Assert.Equal(1, loaded);
        Assert.True(Session.Mediation.IsBannerDrawn);

        agent.HideBanner();
        Host.Step();
        Assert.False(Session.Mediation.IsBannerDrawn);

        // Hiding keeps the loaded banner, so one frame brings it back without a new load or wait.
        agent.DisplayBanner();
        Host.Step();
        Assert.True(Session.Mediation.IsBannerDrawn);

        agent.DestroyBanner();
        Host.Step();
        Assert.False(Session.Mediation.IsBannerDrawn);
    }

    [Fact]
    public void The_agent_keeps_consent_app_key_and_pause_state()
    {
        var agent = MediationNetwork.Agent!;

        agent.SetConsent(false);
        agent.Init("app-key");
        agent.OnApplicationPause(true);

        Assert.Equal((false, "app-key", true), (agent.Consent, agent.AppKey, agent.AppPaused));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_request_carries_the_agent_s_privacy_settings_and_each_setting_is_a_line(bool family)
    {
        var agent = MediationNetwork.Agent!;
        // The settings go in before Init because the start itself requests a rewarded video, which
        // would otherwise leave without them. For a family, consent is false, so its requests
        // carry npa = 1; otherwise consent is true and the extras stay empty.
        agent.SetConsent(!family);
        if (family)
        {
            agent.SetChildDirected(true);
            agent.SetMaxAdContentRating(Ads.MaxAdContentRating.G);
        }
        agent.Init("key");
        agent.LoadInterstitial();
        agent.LoadBanner(MediationBannerSize.Banner, MediationBannerPosition.Bottom);
        Host.Advance(3f);

        Assert.Equal(!family, Session.Events.Calls("mediation", "setConsent").Single()["consent"]);
        Assert.Equal(family ? 1 : 0, Session.Events.Calls("mediation", "setChildDirected").Count);
        var requests = Session.Events.Calls("mediation", "request");
        // The rewarded video loads by itself at start, then the interstitial and the banner.
        Assert.Equal(["rewarded", "interstitial", "banner"], requests.Select(r => (string?)r["format"]));
        Assert.All(requests, r =>
        {
            // Without the family settings the request still says false here, although
            // SetChildDirected was never called; the rating is null in that case.
            Assert.Equal(family, r["childDirected"]);
            Assert.Equal(family ? "G" : null, r["maxAdContentRating"]);
            Assert.Equal(family ? [("npa", "1")] : [], r.Nested("extras").Select(f => (f.Name, f.Value as string)));
        });
    }

    /// <summary>
    /// Call it after a test's own Install, since the agent belongs to the simulation in force. Init
    /// also sets off the first rewarded load.
    /// </summary>
    private MediationAgent Started()
    {
        var agent = MediationNetwork.Agent!;
        agent.Init("key");
        return agent;
    }
}
