/*
 * Starts the game from the splash scene with filling networks and checks the ad behaviour of the
 * real start-up, without the adjustments other tests make. One test jumps to the spa and asks for
 * interstitials before and after the launch gap, another inspects the banners, loads and
 * child-directed tags, and the last steps to the menu frame by frame. InstallSdk comes before the
 * first scene loads, since start-up is when the networks are set up and first asked.
 */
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
    public void A_spa_request_past_the_launch_gap_opens_one_interstitial_overlay_that_closes()
    {
        InstallSdk(FillingAds);
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(3f);
        Assert.False(Session.Overlay.IsShowing);
        // Goes straight to the spa, skipping the privacy notice and the menu; the ad objects must
        // still be found there.
        SceneManager.LoadScene(SceneNames.Spa);
        Host.Step(2);
        Assert.Equal(SceneNames.Spa, SceneManager.ActiveSceneName);
        Assert.All(["AdmobAdsManager", "AdsManager", "FirebaseInitialize", "banner-bottom"], name => Host.Find(name));
        var opened = 0;
        var closed = 0;
        AdmobAdsManager.Instance!.OnAdShow.AddListener(() => opened++);
        AdmobAdsManager.Instance.OnInterstitialAdClose.AddListener(() => closed++);

        // About three seconds have already run, so the clock stands roughly seven seconds short of
        // the gap and the request must open nothing.
        Host.Advance(AdGapFloor.DefaultSeconds - 10f);
        AdsManager.Instance!.ShowInterstitial(SceneManager.ActiveSceneName);
        Host.Step(2);
        Assert.False(Session.Overlay.IsShowing);

        // Worked out from the current time, so it lands one second past the gap however long the
        // earlier steps took.
        Host.Advance(AdGapFloor.DefaultSeconds + 1f - Time.TimeSinceStart);
        AdsManager.Instance.ShowInterstitial(SceneManager.ActiveSceneName);
        Host.Step(2);
        // The mediation network is asked first.
        Assert.True(Session.Overlay.IsShowing);
        // Null here while the overlay is up means the ad does not come from AdMob.
        Assert.Null(Session.Ads.Showing);
        Assert.Equal("Interstitial (mediation)", Session.Overlay.Title);
        // Asked while an ad is already open. It must neither stack nor queue another, which the
        // counts of one opened and one closed confirm.
        AdsManager.Instance.ShowInterstitial(SceneManager.ActiveSceneName);
        Host.Advance(2.5f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(2);

        Assert.False(Session.Overlay.IsShowing);
        Assert.Equal(1, opened);
        Assert.Equal(1, closed);
        Assert.Contains("interstitial_04 Spa", EventNames(FirebaseSdk));
        Assert.Contains("Mediation__04 Spa", EventNames(FirebaseSdk));
        Assert.Contains("ad_Watched_interstitial_1", EventNames(AttributionSdk));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_shipped_start_up_is_child_directed_with_one_bottom_banner_and_no_app_open_or_big_banner()
    {
        InstallSdk(FillingAds);
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(8f);

        var admob = AdmobAdsManager.Instance!;
        Assert.True(admob.FamilyAds);
        Assert.False(admob.UseAppOpen);
        Assert.False(AdsManager.UseInterstitialToUnlock);
        // Compares each slot's position with that of the banner it holds; a second slot, or a
        // banner placed elsewhere, would break the match.
        Assert.Equal([(BannerPos.Bottom, AdPosition.Bottom)], admob.Banners.Select(b => (b.BannerPosition, b.Banner!.BannerPosition)));
        Assert.Empty(admob.BigBanners);
        var personalisation = Assert.Single(Calls(FirebaseSdk, "setUserProperty"), e => (string?)e["name"] == "allow_personalized_ads");
        Assert.Equal("false", personalisation["value"]);
        var loads = Session.Ads.Loads;
        Assert.DoesNotContain(loads, l => l.Format == AdFormat.AppOpen);
        // One banner load means high filled and the lower tiers were not asked. It also gives the
        // Assert.All below something to check.
        Assert.Equal(["banner-bottom-high"], loads.Where(l => l.Format == AdFormat.Banner).Select(l => l.AdUnitId));
        Assert.All(loads, l => Assert.True(l.NonPersonalised && l.ChildDirected && l.MaxAdContentRating == "G"));
        // The mediation network's requests carry the same tags, set before it started.
        Assert.False(Assert.Single(Calls("mediation", "setConsent"))["consent"] as bool?);
        var mediationRequests = Calls("mediation", "request");
        // Guards the check that follows, which would pass on an empty list.
        Assert.NotEmpty(mediationRequests);
        Assert.All(mediationRequests, r =>
        {
            Assert.Equal(true, r["childDirected"]);
            Assert.Equal("G", r["maxAdContentRating"]);
            Assert.Equal("1", Assert.Single(r.Nested("extras"), f => f.Name == "npa").Value);
        });
    }

    [Fact]
    public void A_fresh_start_to_the_menu_shows_no_full_screen_ad_and_at_most_one_banner_at_any_frame()
    {
        InstallSdk(FillingAds);
        Host.LoadFirstScene(SceneNames.Splash);
        var mostBanners = 0;
        // Runs 2400 frames, or 40 seconds at 60 a second, checking each one so that an ad or extra
        // banner that appears only briefly is still caught.
        for (var frame = 0; frame < 40 * 60; frame++)
        {
            Host.Step();
            Assert.False(Session.Overlay.IsShowing, $"a full-screen ad at frame {frame}");
            // Adds up both networks, since one banner from each would also be two on screen.
            var banners = Session.Ads.Banners.Count(Session.Ads.IsDrawn) + (Session.Mediation.IsBannerDrawn ? 1 : 0);
            mostBanners = Math.Max(mostBanners, banners);
            // Frame 240, four seconds in, when the privacy notice is up and waiting for the tap.
            if (frame == 4 * 60)
            {
                Host.Tap("Accept");
            }
        }

        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
        // A maximum of one proves two things: banners never overlapped, and at least one did
        // appear.
        Assert.Equal(1, mostBanners);
        Host.Tap("Play");
        Host.Advance(1.1f);
        Assert.Equal(SceneNames.Selection, SceneManager.ActiveSceneName);
        Assert.Empty(Log.Errors);
    }
}
