/*
 * Launches the game's ad objects over simulated networks and follows requests through the
 * mediation wrapper: interstitial, rewarded video and banner, with the fallback to AdMob when
 * mediation can't serve. A test calls Launch, makes a request through the facade or the wrapper,
 * steps the host, then reads the outcome. That outcome comes from three places: the callbacks
 * gathered in `calls`, the events logged since a mark, and the state of the simulated session.
 * Launch has to come first, because the session and the manager that everything else reads exist
 * only after it.
 */
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Sdk;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class MediationWrapperTests : AdTest
{
    private static SdkSession Session => SdkSimulation.Current!;

    /// <summary>
    /// Callback names in the order they fire. xUnit builds a new instance of the class for each
    /// test case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> calls = [];

    /// <summary>The shipped ad objects over filling networks, with the gap open after a second and listeners on the manager's events.</summary>
    private void Launch(SdkSimulationOptions? sdk = null, Action<AdObjectSet>? adjust = null)
    {
        LaunchAds(sdk ?? FillingAds, ads =>
        {
            // `adjust` runs after these two values are set, so a test can override them as well as
            // add its own settings.
            ads.Facade.MinimumGapSeconds = 0;
            ads.Facade.AdsTimerThreshold = 1;
            adjust?.Invoke(ads);
        });
        // The listeners are attached once the ad objects exist, so anything raised inside
        // LaunchAds itself is not recorded.
        var admob = AdmobAdsManager.Instance!;
        admob.OnAdShow.AddListener(() => calls.Add("show"));
        admob.OnInterstitialAdClose.AddListener(() => calls.Add("interstitial closed"));
        admob.OnAdDismissed.AddListener(() => calls.Add("dismissed"));
        admob.OnRewardedVideoCompleted.AddListener(() => calls.Add("rewarded"));
        admob.NoVideoAvailble.AddListener(() => calls.Add("no video"));
        // Passes the one-second threshold and leaves time for the first loads; tests that show an
        // ad straight after Launch rely on one being ready.
        Host.Advance(4f);
    }

    /// <summary>
    /// Keeps log order and returns value tuples, so a test can compare against a literal list.
    /// Passing 0 covers the whole run, start-up included.
    /// </summary>
    private static List<(string, string)> AdEvents(int since) =>
        CallsSince(since, GameAnalyticsSdk, "adEvent").Select(e => ((string)e["action"]!, (string)e["type"]!)).ToList();

    /// <summary>
    /// The wait decides whether a video counts as watched: 5.5 seconds earns the reward, 1.5 does
    /// not. The two steps after the tap let the close callbacks run before the caller asserts.
    /// </summary>
    private void CloseTheAd(float afterSeconds)
    {
        Host.Advance(afterSeconds);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(2);
    }

    [Fact]
    public void Start_up_gives_consent_from_the_family_setting_pauses_the_game_while_ads_show_and_loads_an_interstitial()
    {
        Launch();

        var agent = MediationNetwork.Agent!;
        Assert.True(agent.IsInitialized);
        Assert.Equal("ponysalon-mediation", agent.AppKey);
        Assert.False(agent.Consent);
        Assert.True(agent.PausesGameWhileAdShows);
        Assert.True(agent.IntegrationValidated);
        Assert.Equal(1, Session.Mediation.InterstitialLoads);
        Assert.True(Ads.Mediation.Interstitial.IsInterstitialAvailable());
        Assert.Contains(("Request", "Interstitial"), AdEvents(0));
        Assert.Contains(("Loaded", "Interstitial"), AdEvents(0));
        // Assert.All passes on an empty list; the two Contains checks before it prove there are
        // events to look at.
        Assert.All(CallsSince(0, GameAnalyticsSdk, "adEvent"), e => Assert.Equal("ironsource", e["sdkName"]));


        Host.SetApplicationPaused(true);
        Assert.True(agent.AppPaused);
        Host.SetApplicationPaused(false);
        Assert.False(agent.AppPaused);
    }

    [Fact]
    public void A_mediation_interstitial_reports_once_it_opens_and_its_close_reloads_and_unblocks_app_open_a_second_later()
    {
        Launch();
        Ads.Facade.ShowInterstitial("04 Spa");
        // Marked after the request but before any frame runs, so what the call itself logs is left
        // out and the exact list below holds just what opening reports.
        var mark = Mark();
        Host.Step(2);
        Assert.True(AdmobAdsManager.blockAppOpen);
        Assert.Equal(["show"], calls);
        Assert.Equal([("Show", "Interstitial")], AdEvents(mark));
        // The analytics placement is lower-cased, while the Firebase event name keeps the scene's
        // own casing.
        Assert.Equal("04 spa", CallsSince(mark, GameAnalyticsSdk, "adEvent")[0]["placement"]);
        Assert.Contains("Mediation__04 Spa", EventNamesSince(mark, FirebaseSdk));

        CloseTheAd(5.5f);

        Assert.Equal(["show", "interstitial closed", "dismissed"], calls);
        // One load came from start-up and the second from the close, so closing reloads once.
        Assert.Equal(2, Session.Mediation.InterstitialLoads);
        // Still blocked two frames after the close; the release comes about a second later, hence
        // the 1.1-second wait.
        Assert.True(AdmobAdsManager.blockAppOpen);
        Host.Advance(1.1f);
        Assert.False(AdmobAdsManager.blockAppOpen);
    }

    [Fact]
    public void A_mediation_interstitial_that_fails_to_show_is_served_by_admob_at_once_without_show_reports()
    {
        // The ad loads (fill rate 1) but fails when presented, which is a different path from
        // having no ad at all. `with` copies the records, so the shared FillingAds stays
        // unchanged.
        var failing = FillingAds with { Mediation = FillingAds.Mediation with { Interstitial = new AdUnitSimulation { FillRate = 1, LoadLatencySeconds = 1, PresentFailureRate = 1 } } };
        Launch(failing);
        var mark = Mark();

        Ads.Facade.ShowInterstitial("04 Spa");
        Host.Step(3);

        // `Ads.Showing` describes the AdMob side, so a value here proves the fallback is what is
        // on screen.
        Assert.Equal(Sdk.Ads.AdFormat.Interstitial, Session.Ads.Showing?.Format);
        Assert.Contains(("FailedShow", "Interstitial"), AdEvents(mark));
        Assert.DoesNotContain("Mediation__04 Spa", EventNamesSince(mark, FirebaseSdk));
        Assert.Contains("Admob_FailOver_04 Spa", EventNamesSince(mark, FirebaseSdk));
        Assert.False(AdsManager.ShowAd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_agent_or_without_connectivity_the_request_ends_at_admob_and_restarts_the_gap(bool agentPresent)
    {
        Launch(FillingAds with { Mediation = FillingAds.Mediation with { AgentPresent = agentPresent } });

        if (agentPresent)
        {
            // Passing false takes the no-connectivity branch, which logs the ping line. The other
            // case goes through the facade and meets the missing agent instead; both must end with
            // AdMob's interstitial.
            Ads.Mediation.Interstitial.showAd(false, null);
        }
        else
        {
            Ads.Facade.ShowInterstitial("04 Spa");
        }
        Host.Step(2);

        Assert.Equal(Sdk.Ads.AdFormat.Interstitial, Session.Ads.Showing?.Format);
        Assert.True(Log.Contains(agentPresent ? "Ping is Not Avaialble./././/.!" : "Ironsource Agent is Null!"));
        Assert.False(AdsManager.ShowAd);
    }

    [Theory]
    [InlineData(5.5f, new[] { "show", "rewarded", "dismissed" })]
    [InlineData(1.5f, new[] { "show", "dismissed" })]
    public void A_mediation_video_rewards_through_the_manager_only_when_watched_to_the_end(float closeAfter, string[] expected)
    {
        Launch();
        var mark = Mark();

        Ads.Facade.ShowRewardedVideo("05 MakeUp");
        Host.Step(2);
        Assert.True(Session.Overlay.IsShowing);
        Assert.False(AdsManager.ShowAd);
        CloseTheAd(closeAfter);

        Assert.Equal(expected, calls);
        var events = AdEvents(mark);
        Assert.Contains(("Show", "RewardedVideo"), events);
        // Ties the analytics reward to the callback: with 5.5 seconds both are present, with 1.5
        // both are absent, while "Show" is logged either way.
        Assert.Equal(expected.Contains("rewarded"), events.Contains(("RewardReceived", "RewardedVideo")));
        Assert.Contains("rewarded_video_05 MakeUp", EventNamesSince(mark, FirebaseSdk));
    }

    [Fact]
    public void A_mediation_video_that_fails_to_show_falls_back_to_the_admob_rewarded_chain()
    {
        var failing = FillingAds with { Mediation = FillingAds.Mediation with { RewardedVideo = new AdUnitSimulation { FillRate = 1, LoadLatencySeconds = 1, PresentFailureRate = 1 } } };
        Launch(failing);
        // The ad network's rewarded chain loads a few seconds after start-up.
        Host.Advance(4f);
        var mark = Mark();

        Ads.Facade.ShowRewardedVideo("05 MakeUp");
        Host.Step(3);

        Assert.Contains(("FailedShow", "RewardedVideo"), AdEvents(mark));
        // The placement event belongs to a video that opened, so a failed presentation must not
        // log it.
        Assert.DoesNotContain("rewarded_video_05 MakeUp", EventNamesSince(mark, FirebaseSdk));
        // The ad network's chain answers, and its reward comes through the same event.
        Assert.Equal(Sdk.Ads.AdFormat.Rewarded, Session.Ads.Showing?.Format);
        CloseTheAd(5.5f);
        Assert.Equal(1, calls.Count(c => c == "rewarded"));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void The_mediation_banner_stays_hidden_on_its_first_load_unless_it_shows_on_start(bool showOnStart, bool drawnAfterLoad, bool drawnAfterShow)
    {
        Launch(adjust: ads =>
        {
            ads.Admob.UseMediationBanner = true;
            ads.Admob.UseAdmobBanner = false;
            ads.Mediation.Start.ShowBannerOnStart = showOnStart;
        });

        Assert.Equal(drawnAfterLoad, Session.Mediation.IsBannerDrawn);
        // True in both cases, even where the test set it to false: the flag holds the banner back
        // for the first load and is then switched on.
        Assert.True(Ads.Mediation.Start.ShowBannerOnStart);
        Assert.Equal(drawnAfterLoad, Ads.Mediation.Start.isShowing);

        // An explicit show draws the banner whichever way it started, and `isShowing` has to
        // follow what is drawn, here and after the destroy.
        Ads.Facade.ShowBannerAll();
        Host.Step();
        Assert.Equal(drawnAfterShow, Session.Mediation.IsBannerDrawn);
        Assert.True(Ads.Mediation.Start.isShowing);

        Ads.Mediation.Start.DestoyBanner();
        Host.Step();
        Assert.False(Session.Mediation.IsBannerDrawn);
        Assert.False(Ads.Mediation.Start.isShowing);
    }
}
