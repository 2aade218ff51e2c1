/*
 * Calls the AdsManager facade and checks which network answers, what happens to the gap between
 * full-screen ads, and which banners end up showing. Launch prepares every placement with a gap of
 * one second, optionally takes the mediation wrappers away, and then waits until ads are loaded
 * and the gap is open. Tests then make facade calls, step the host and read the result from the
 * simulated session or from the banner objects.
 */
using PonySalon.Game.Ads;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class FacadeTests : AdTest
{
    private static SdkSession Session => SdkSimulation.Current!;

    private AdsManager Facade => Ads.Facade;

    private MediationInterstitial? mediationInterstitial;
    private MediationInitialization? mediationStart;

    private static SdkSimulationOptions WithAgent(bool present) =>
        FillingAds with { Mediation = FillingAds.Mediation with { AgentPresent = present } };

    /// <summary>Launches with the gap open at once; the mediation wrappers only when asked.</summary>
    private void Launch(bool admobFirst, bool withMediation, bool agentPresent = true, bool mediationBanner = false,
        bool appOpen = false)
    {
        LaunchEveryPlacement(WithAgent(agentPresent), ads =>
        {
            ads.Facade.AdmobFirst = admobFirst;
            // Without this the one-second threshold below would be raised to the children's floor
            // and the gap would still be closed when the tests begin.
            ads.Facade.MinimumGapSeconds = 0;
            ads.Facade.AdsTimerThreshold = 1;
            ads.Admob.UseAppOpen = appOpen;
            ads.Admob.UseMediationBanner = mediationBanner;
            if (withMediation)
            {
                mediationStart = ads.Mediation.Start;
                mediationInterstitial = ads.Mediation.Interstitial;
            }
        });
        if (!withMediation)
        {
            // As a first scene without the wrappers.
            MediationInitialization.Instance = null;
            // Cleared only after launch, once the ad objects have been built, so the facade finds
            // no wrapper when it is called.
            MediationInterstitial.Instance = null;
            MediationRewardedVideo.Instance = null;
        }
        Host.Advance(1f);
        // The interstitial of the mediation network is requested by hand here; the three seconds
        // that follow give it time to load. Without the wrappers the field is null and the call is
        // skipped.
        mediationInterstitial?.LoadInterstitialButtonClicked();
        Host.Advance(3f);
    }

    /// <summary>Which network's interstitial is on screen: "admob", "mediation" or "none".</summary>
    private static string OnScreen() =>
        !Session.Overlay.IsShowing ? "none" : Session.Ads.Showing is not null ? "admob" : "mediation";

    /// <summary>
    /// With AdMob first the wrappers make no difference. With mediation first its own ad opens if
    /// the agent is present; if the agent is missing, the request falls through to AdMob.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "admob")]
    [InlineData(true, false, true, "admob")]
    [InlineData(false, true, true, "mediation")]
    [InlineData(false, true, false, "admob")]
    public void The_normal_call_asks_the_configured_network_first_and_restarts_the_gap(
        bool admobFirst, bool withMediation, bool agentPresent, string expected)
    {
        Launch(admobFirst, withMediation, agentPresent);
        // Guards the premise: with the gap still closed nothing would open, and the test would say
        // nothing about network order.
        Assert.True(AdsManager.ShowAd);

        Facade.ShowInterstitial("04 Spa");
        Host.Step(2);

        Assert.Equal(expected, OnScreen());
        Assert.False(AdsManager.ShowAd);
        Assert.Equal("04 Spa", AdmobAdsManager.AdPlacement);
    }

    /// <summary>
    /// Unlike a missing agent, a missing wrapper does not lead to AdMob. Since no ad opened, the
    /// gap is not restarted and the next call may try at once.
    /// </summary>
    [Fact]
    public void Mediation_first_without_the_wrapper_shows_nothing_and_keeps_the_gap_open()
    {
        Launch(admobFirst: false, withMediation: false);

        Facade.ShowInterstitial("04 Spa");
        Host.Step(2);

        Assert.Equal("none", OnScreen());
        Assert.True(AdsManager.ShowAd);
    }

    [Theory]
    [InlineData("timed")]
    [InlineData("admob")]
    [InlineData("mediation")]
    [InlineData("rewardedInterstitial")]
    public void Within_the_gap_no_call_of_the_facade_shows_a_full_screen_ad(string call)
    {
        Launch(admobFirst: true, withMediation: true);
        // Launch left the gap open, so a longer threshold alone would not close it; StartTimer
        // does so at once and counts anew.
        Facade.AdsTimerThreshold = 30;
        Facade.StartTimer();

        Action ask = call switch
        {
            "timed" => () => Facade.ShowInterstitial("04 Spa"),
            "admob" => () => Facade.ShowAdmobInterstitial("06 Hair"),
            "mediation" => () => Facade.ShowMediationInterstitial("06 Hair"),
            _ => () => Facade.ShowAdmobRewardedVideo("06 Hair"),
        };
        ask();
        Host.Step(2);

        Assert.Equal("none", OnScreen());
        // The timed call does not even ask; the others are stopped where the ad would be shown.
        Assert.Equal(call != "timed", Log.Contains("held back: the gap since the last full-screen ad is not over"));
    }

    [Fact]
    public void The_top_side_given_to_the_mediation_banner_shows_only_that_banner()
    {
        Launch(admobFirst: true, withMediation: true, mediationBanner: true);
        // Clears whatever launch had put up, so the banners seen below come from ShowBannerTop
        // alone.
        Facade.HideBannerAll();
        Host.Step();

        Facade.ShowBannerTop();
        Host.Step();

        Assert.True(mediationStart!.isShowing);
        Assert.True(Session.Mediation.IsBannerDrawn);
        // Index 0 is the top banner, which LaunchEveryPlacement inserts ahead of the shipped
        // bottom one.
        Assert.False(Ads.Admob.Banners[0].Banner!.isShowing);
    }

    [Fact]
    public void Hiding_all_banners_hides_both_networks()
    {
        Launch(admobFirst: true, withMediation: true, mediationBanner: true);
        Facade.ShowMediationBanner();
        Facade.ShowBannerAll();
        Host.Step();
        // Both networks must be showing first, or the checks after hiding would pass without
        // proving anything.
        Assert.True(Session.Mediation.IsBannerDrawn);
        Assert.True(Ads.Admob.Banners[1].Banner!.isShowing);

        Facade.HideBannerAll();
        Host.Step();

        Assert.False(Session.Mediation.IsBannerDrawn);
        Assert.All(Ads.Admob.Banners, b => Assert.False(b.Banner!.isShowing));
    }

    [Fact]
    public void Big_banners_switched_off_remotely_are_never_shown_but_still_hidden()
    {
        Launch(admobFirst: true, withMediation: false);
        var big = Ads.Admob.BigBanners[0].Banner!;
        Host.Advance(1f);
        Facade.ShowBigBannnerAll();
        Assert.True(big.isShowing);

        // Hide runs before show with the flag set, so one final check covers both rules: the
        // banner would still be showing if hiding were blocked or if showing were allowed.
        AdsManager.hideBigBannerBool = true;
        Facade.HideBigBannnerAll();
        Facade.ShowBigBannnerAll();

        Assert.False(big.isShowing);
    }

    [Fact]
    public void After_an_app_open_ad_only_the_banners_that_were_up_come_back()
    {
        LaunchEveryPlacement(FillingAds, ads => ads.Admob.UseAppOpen = false);
        Host.Advance(3f);
        var top = Ads.Admob.Banners[0].Banner!;
        var bottom = Ads.Admob.Banners[1].Banner!;
        // Leaves top up and bottom down, so restoring what was up can be told apart from showing
        // every banner.
        Facade.HideBannerBottom();
        Assert.True(top.isShowing);

        // The events are raised directly, with app-open ads switched off, so only the banner
        // listeners are under test.
        Ads.Admob.OnAppOpenShow.Invoke();
        Assert.False(top.isShowing);
        Assert.False(bottom.isShowing);

        Ads.Admob.OnAppOpenHide.Invoke();
        Assert.True(top.isShowing);
        Assert.False(bottom.isShowing);
    }

    [Fact]
    public void An_interstitial_in_place_of_a_rewarded_video_grants_nothing()
    {
        Launch(admobFirst: true, withMediation: false);
        var rewards = 0;
        // One counter serves both kinds of reward, so zero at the end rules out either.
        Ads.Admob.OnRewardedVideoCompleted.AddListener(() => rewards++);
        Ads.Admob.OnRewardedInterstitialCompleted.AddListener(() => rewards++);
        // Turns the rewarded call below into an ordinary interstitial.
        AdsManager.UseInterstitialToUnlock = true;

        Facade.ShowRewardedVideo("05 MakeUp");
        Host.Step(2);
        Assert.Equal("admob", OnScreen());
        Host.Advance(6f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(2);

        Assert.Equal("none", OnScreen());
        Assert.Equal(0, rewards);
    }
}
