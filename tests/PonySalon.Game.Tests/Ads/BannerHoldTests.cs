/*
 * Boots simulated ad networks and checks, from the SDK session's own view, when a banner is drawn
 * while panels open and close. One test builds just the ad objects with two bare ModalPanel
 * objects; the other runs from the splash into the menu and goes through the overlays met there.
 * Both read one helper that covers the two networks, and both let the host step after a change
 * before reading it again.
 */
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

/// <summary>No banner of either network is drawn while a panel is up, whatever asks to show one meanwhile.</summary>
public sealed class BannerHoldTests : AdTest
{
    private static SdkSession Session => SdkSimulation.Current!;

    private static bool AnyBannerDrawn() =>
        Session.Ads.Banners.Any(Session.Ads.IsDrawn) || Session.Mediation.IsBannerDrawn;

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_panel_hides_every_banner_until_the_last_panel_has_gone(bool mediationBanner, bool bannerLoadsUnderPanel)
    {
        LaunchAds(FillingAds, ads =>
        {
            ads.Admob.UseAdmobBanner = !mediationBanner;
            ads.Admob.UseMediationBanner = mediationBanner;
        });
        var first = new GameObject("First Panel");
        first.AddComponent<ModalPanel>();
        var second = new GameObject("Second Panel");
        second.AddComponent<ModalPanel>();
        // Starts inactive, so at first only the first panel can hold the banners back.
        second.SetActive(false);
        if (!bannerLoadsUnderPanel)
        {
            // With the panel gone for four seconds the one-second load completes and the banner is
            // drawn, so the later "not drawn" result cannot come from a missing ad.
            first.SetActive(false);
            Host.Advance(4f);
            Assert.True(AnyBannerDrawn());
            first.SetActive(true);
            Host.Step();
        }
        else
        {
            Host.Advance(4f);
        }
        Assert.False(AnyBannerDrawn());

        // Asking to show, and a second panel over the first, change nothing while one is up.
        AdsManager.Instance!.ShowBannerAll();
        // The second panel goes up before the first goes down, leaving no moment without a panel.
        second.SetActive(true);
        first.SetActive(false);
        Host.Step();
        Assert.False(AnyBannerDrawn());

        // Destroying an active panel must release its hold; here nothing deactivates it first.
        GameObject.Destroy(second);
        Host.Step();
        Assert.True(AnyBannerDrawn());
    }

    [Fact]
    public void The_menu_s_banner_steps_aside_for_the_loading_overlay_the_reward_calendar_and_the_parent_gate()
    {
        InstallSdk(FillingAds);
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
        SettingsStore.SetInt(StoredKeys.privacy, 1);
        Host.LoadFirstScene(SceneNames.Splash);
        // Stops as soon as the menu is active and gives up after 1200 steps; the assert below then
        // reports the scene it was stuck in.
        for (var frame = 0; frame < 20 * 60 && SceneManager.ActiveSceneName != SceneNames.Menu; frame++)
        {
            Host.Step();
        }
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
        var drawnUnderOverlay = 0;
        for (var frame = 0; frame < 2.9f * 60; frame++)
        {
            Host.Step();
            // Counted on every frame, so a banner that flashes up for a single frame still fails
            // the test.
            drawnUnderOverlay += AnyBannerDrawn() ? 1 : 0;
        }
        Assert.Equal(0, drawnUnderOverlay);
        // A fresh install's first day: the reward calendar is up over the menu.
        Host.Advance(0.5f);
        Assert.True(Host.Find("Daily Calendar").ActiveInHierarchy);
        Assert.False(AnyBannerDrawn());
        Host.Tap("Claim");
        Host.Advance(2.5f);
        Assert.False(AnyBannerDrawn());
        Host.Tap("OK");
        Host.Advance(0.5f);
        Assert.True(AnyBannerDrawn(), "held by " + BannerHold.Holders);

        Host.Tap("Rate");
        Host.Step();
        Assert.True(GameObject.Find(ParentGate.ObjectName) is { ActiveInHierarchy: true });
        Assert.False(AnyBannerDrawn());
        Host.Tap($"{ParentGate.ObjectName}/Gate Panel/Close");
        Host.Advance(0.5f);
        Assert.False(GameObject.Find(ParentGate.ObjectName) is { ActiveInHierarchy: true });
        Assert.True(AnyBannerDrawn());
    }
}
