using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

/// <summary>The shipped start-up, then a spa placement asking for interstitials as the spa's tasks do.</summary>
public sealed class SpaInterstitialRunTests : AdTest
{
    private static SdkSession Session => SdkSimulation.Current!;

    [Fact]
    public void A_spa_request_after_31_seconds_opens_one_interstitial_overlay_that_closes()
    {
        InstallSdk(FillingAds);
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(2f);
        Assert.Equal(AdFormat.AppOpen, Session.Ads.Showing?.Format);
        Host.Advance(1f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step();
        Assert.False(Session.Overlay.IsShowing);
        SceneManager.LoadScene(SceneNames.Spa);
        Host.Step(2);
        Assert.Equal(SceneNames.Spa, SceneManager.ActiveSceneName);
        Assert.All(["AdmobAdsManager", "AdsManager", "FirebaseInitialize", "banner-top"], name => Host.Find(name));
        var opened = 0;
        var closed = 0;
        AdmobAdsManager.Instance!.OnAdShow.AddListener(() => opened++);
        AdmobAdsManager.Instance.OnInterstitialAdClose.AddListener(() => closed++);

        Host.Advance(20f);
        AdsManager.Instance!.ShowInterstitial(SceneManager.ActiveSceneName);
        Host.Step(2);
        Assert.False(Session.Overlay.IsShowing);

        Host.Advance(31f - Time.TimeSinceStart);
        AdsManager.Instance.ShowInterstitial(SceneManager.ActiveSceneName);
        Host.Step(2);
        Assert.True(Session.Overlay.IsShowing);
        Assert.Equal(AdFormat.Interstitial, Session.Ads.Showing?.Format);
        AdsManager.Instance.ShowInterstitial(SceneManager.ActiveSceneName);
        Host.Advance(2.5f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(2);

        Assert.False(Session.Overlay.IsShowing);
        Assert.Equal(1, opened);
        Assert.Equal(1, closed);
        Assert.Contains("interstitial_04 Spa", EventNames(FirebaseSdk));
        Assert.Contains("ad_Watched_Interstitial_1", EventNames(AttributionSdk));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_shipped_start_up_is_child_directed()
    {
        InstallSdk(FillingAds);
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(6f);

        Assert.True(AdmobAdsManager.Instance!.FamilyAds);
        var personalisation = Assert.Single(Calls(FirebaseSdk, "setUserProperty"), e => (string?)e["name"] == "allow_personalized_ads");
        Assert.Equal("false", personalisation["value"]);
        var loads = Session.Ads.Loads.Where(l => l.Format is AdFormat.Interstitial or AdFormat.Banner).ToList();
        Assert.Contains(loads, l => l.Format == AdFormat.Banner && l.AdUnitId == "big-banner-high");
        Assert.All(loads, l => Assert.True(l.NonPersonalised));
    }
}
