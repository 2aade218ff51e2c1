using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;
using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Tests.Ads;

/// <summary>The ad-placing components where the real scenes put them, driven by taps.</summary>
public sealed class SceneAdPlacementTests : AdTest
{
    /// <summary>
    /// A slot may have no banner yet and a tier may have no view, so both are skipped. One drawn
    /// view of any tier is enough.
    /// </summary>
    private static bool AnyBannerDrawn() =>
        AdmobAdsManager.Instance!.Banners.Any(slot => slot.Banner is { } banner
            && new[] { AdTier.High, AdTier.Medium, AdTier.Low }.Any(t => banner.ViewOf(t) is { } view && SdkSimulation.Current!.Ads.IsDrawn(view)));

    [Fact]
    public void No_banner_covers_the_privacy_notice_and_the_menu_s_second_Play_brings_one_interstitial()
    {
        InstallSdk(FillingAds);
        // No rating prompt over the menu on its second visit.
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
        // Today's reward already claimed: no calendar over the menu (a panel up would hold the banner back).
        SettingsStore.SetInt(PonySalon.Game.Economy.DailyRewards.LastRewardKey, 1);
        SettingsStore.SetString(PonySalon.Game.Economy.DailyRewards.LastRewardTimeKey,
            Host.Runtime.WallClock.GetLocalNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(3f);
        Assert.Equal(SceneNames.Privacy, SceneManager.ActiveSceneName);
        Assert.False(AnyBannerDrawn());

        Host.Tap("Accept");
        Host.Step(2);
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
        // The loading overlay holds the small banners back for its three seconds.
        PastOverlay();
        Assert.True(AnyBannerDrawn());
        // Past the children's gap from launch.
        Host.Advance(AdGapFloor.DefaultSeconds - Time.TimeSinceStart + 0.5f);

        Host.Tap("Play");
        Host.Advance(2f);
        Assert.Equal(SceneNames.Selection, SceneManager.ActiveSceneName);
        Assert.Empty(OpenedInterstitials());

        PastOverlay();
        Host.Tap("Home");
        Host.Step();
        PastOverlay();
        Host.Tap("Play");
        Host.Advance(2f);

        Assert.Equal(SceneNames.Selection, SceneManager.ActiveSceneName);
        Assert.Equal(SceneNames.Selection, Assert.Single(OpenedInterstitials())["placement"]);
        Assert.False(AppController.VideoAdCall);
    }
}
