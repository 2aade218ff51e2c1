/*
 * Launches the ad objects against a simulated remote settings document and checks what reaches the
 * ad layer: plain values, defaults, refused or raised values, and the change from an AdMob banner
 * to the mediation banner. Each test goes through LaunchWithRemote, which writes the JSON to a
 * temporary file, starts the simulated services and steps frames until the fetch has ended. The
 * adjust callback sets values before the fetch, so what is found afterwards shows what the
 * document, or a key missing from it, did to them.
 */
using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Ads;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Services;
using PonySalon.Game.Tests.Ads;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Services;

public sealed class RemoteSettingLoaderTests : AdTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("remote-settings-").FullName;
    /// <summary>
    /// Counts only loads after LaunchWithRemote subscribes, which is once LaunchAds has returned.
    /// </summary>
    private int mediationBannerLoads;

    /// <summary>The first scene's ad objects, a remote document of <paramref name="json"/>, and the fetch done.</summary>
    private void LaunchWithRemote(string json, Action<AdObjectSet>? adjust = null, string? initializationError = null)
    {
        var path = Path.Combine(folder, "remote.json");
        File.WriteAllText(path, json);
        var sdk = FillingAds with
        {
            RemoteConfig = new RemoteConfigSimulationOptions { Source = path, LatencySeconds = 1, InitializationError = initializationError },
        };
        LaunchAds(sdk, ads =>
        {
            // Set before the test's own callback runs, so a test can still turn app open ads on.
            ads.Admob.UseAppOpen = false;
            adjust?.Invoke(ads);
        });
        MediationEvents.BannerLoaded += () => mediationBannerLoads++;
        // Passes the simulated latency of 1 s; the reading of the file is then waited for in real
        // time.
        Host.Advance(1.5f);
        StepUntilFetched();
        // Gives the ad layer game time to act on the new settings, such as loading and drawing a
        // banner.
        Host.Advance(3f);
    }

    /// <summary>The document is read on another thread, in real time, while the test's clock is manual.</summary>
    private void StepUntilFetched()
    {
        var remote = SdkSimulation.Current!.RemoteConfig;
        // After two minutes the loop just ends without failing, and the calling test's asserts
        // then show what is missing.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // A failed start of the services never fetches: its log line ends the wait too.
        while (remote.RequestStatus is not (Sdk.RemoteConfig.ConfigRequestStatus.Success or Sdk.RemoteConfig.ConfigRequestStatus.Failed)
            && !(remote.Fetches == 0 && Log.Contains("Remote settings: ")) && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

    private static MediationSimulation Mediation => SdkSimulation.Current!.Mediation;

    /// <summary>
    /// Leaves out slots that have no banner yet, so the result may be empty.
    /// </summary>
    private IEnumerable<AdmobBanner> AdmobSlots(BannerPos side) =>
        Ads.Admob.Banners.Where(s => s.BannerPosition == side && s.Banner is not null).Select(s => s.Banner!);

    /// <summary>
    /// A slot counts as drawn when the view of any one tier is on screen; a tier without a view is
    /// passed over.
    /// </summary>
    private static bool Drawn(AdmobBanner slot) =>
        new[] { AdTier.High, AdTier.Medium, AdTier.Low }.Any(tier => slot.ViewOf(tier) is { } view && SdkSimulation.Current!.Ads.IsDrawn(view));

    [Fact]
    public void A_document_without_any_key_puts_every_setting_back_to_its_default()
    {
        // Each value set here differs from the one expected below, so an untouched setting would
        // fail the test.
        LaunchWithRemote("{}", ads =>
        {
            ads.Facade.AdmobFirst = true;
            ads.Facade.AdsTimerThreshold = 90;
            AdsManager.UseInterstitialToUnlock = true;
            AdsManager.UseVideoInterstitialToUnlock = true;
            AdsManager.hideBigBannerBool = true;
            AdsManager.IsMediationBottomBanner = true;
        });

        // The default of 30 s, raised to the children's floor.
        Assert.Equal(AdGapFloor.DefaultSeconds, Ads.Facade.AdsTimerThreshold);
        // The callback does not set ping or UseMediationBanner, so for these two the test only
        // shows the value they end with.
        Assert.Equal(120, InternetConnectivity._instance!.ping);
        Assert.False(Ads.Facade.AdmobFirst);
        Assert.False(AdsManager.UseInterstitialToUnlock);
        Assert.False(AdsManager.UseVideoInterstitialToUnlock);
        Assert.False(AdsManager.hideBigBannerBool);
        Assert.False(AdsManager.IsMediationBottomBanner);
        Assert.False(Ads.Admob.UseMediationBanner);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Values_of_the_document_reach_the_ad_layer()
    {
        // An AdTimer of 150 lies between the floor of 120 and the cap of 600, so it arrives
        // unchanged.
        LaunchWithRemote("""
            {"AdTimer": 150, "PingThreshold": 200, "AdmobFirst": true, "UseInterstitialToUnlock": true, "UseVideoInterstitialToUnlock": true,
             "hideBigBannerBool": true, "IsMediationBottomBanner": true}
            """);

        Assert.Equal(150, Ads.Facade.AdsTimerThreshold);
        Assert.Equal(200, InternetConnectivity._instance!.ping);
        Assert.True(Ads.Facade.AdmobFirst);
        Assert.True(AdsManager.UseInterstitialToUnlock);
        Assert.True(AdsManager.UseVideoInterstitialToUnlock);
        Assert.True(AdsManager.hideBigBannerBool);
        Assert.True(AdsManager.IsMediationBottomBanner);
    }

    /// <summary>
    /// A gap of 119 is raised to 120. A gap of 601 is over the cap and is refused, and the default
    /// of 30 is then raised to 120 as well. The number alone cannot tell these cases apart, so each
    /// row also names its log line.
    /// </summary>
    [Theory]
    [InlineData("""{"AdTimer": 0}""", 120, "below the floor of 120 s")]
    [InlineData("""{"AdTimer": 119}""", 120, "below the floor of 120 s")]
    [InlineData("""{"AdTimer": -5}""", 120, "'AdTimer' must not be negative")]
    [InlineData("""{"AdTimer": "150"}""", 120, "'AdTimer' must be a whole number")]
    [InlineData("""{"AdTimer": 150.5}""", 120, "'AdTimer' must be a whole number")]
    [InlineData("""{"AdTimer": 601}""", 120, "'AdTimer' of 601 s refused: the longest gap is 600 s")]
    [InlineData("""{"AdTimer": 1000000000}""", 120, "'AdTimer' of 1000000000 s refused")]
    [InlineData("""{"AdTimer": 150, "AdmobFirst": "yes"}""", 150, "'AdmobFirst' must be true or false")]
    [InlineData("""{"AdTimer": 150, "AdmobFrist": false}""", 150, "'AdmobFrist' is not a setting of this game: ignored")]
    public void A_gap_below_the_floor_is_raised_one_over_the_cap_refused_and_a_wrong_value_keeps_the_default_each_with_one_line(string json, int gap, string line)
    {
        // AdmobFirst starts as true, so finding false shows that a missing, misspelled or wrongly
        // typed key puts back the default.
        LaunchWithRemote(json, ads => ads.Facade.AdmobFirst = true);

        Assert.Equal(gap, Ads.Facade.AdsTimerThreshold);
        Assert.False(Ads.Facade.AdmobFirst);
        Assert.Single(Log.Lines, l => l.Line.Contains(line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_lower_configured_floor_lets_a_shorter_remote_gap_through()
    {
        // With the floor lowered from 120 to 5, a gap of 10 passes as it is.
        LaunchWithRemote("""{"AdTimer": 10}""", ads => ads.Facade.MinimumGapSeconds = 5);

        Assert.Equal(10, Ads.Facade.AdsTimerThreshold);
    }

    [Fact]
    public void The_mediation_banner_switched_on_at_the_top_replaces_the_top_banner_once()
    {
        // With FamilyAds off, the mediation banner may take the top place while the set-up keeps
        // its other slots.
        LaunchWithRemote("""{"UseMediationBanner": true}""", ads => ads.Admob.FamilyAds = false);

        Assert.True(Ads.Admob.UseMediationBanner);
        Assert.Equal(MediationBannerPosition.Top, MediationInitialization.Instance!.position);
        Assert.Equal(AdPosition.Top, Mediation.BannerSide);
        Assert.True(Mediation.IsBannerDrawn);
        Assert.DoesNotContain(AdmobSlots(BannerPos.Top), Drawn);
        // This first count is the base line for the second fetch below.
        Assert.Equal(1, mediationBannerLoads);

        // The service delivers a second result; the switch has happened already.
        Sdk.RemoteConfig.RemoteConfigService.Instance.FetchConfigs(new RemoteSettingLoader.userAttributes(), new RemoteSettingLoader.appAttributes());
        StepUntilFetched();
        Host.Advance(3f);
        // Proves that a second fetch really took place; without it, the unchanged load count would
        // mean nothing.
        Assert.Equal(2, SdkSimulation.Current!.RemoteConfig.Fetches);

        Assert.Equal(1, mediationBannerLoads);
    }

    [Fact]
    public void Child_directed_the_mediation_banner_never_becomes_a_second_banner()
    {
        // The document asks for the banner at the top, where the child-directed set-up refuses it
        // because a bottom banner exists as well.
        LaunchWithRemote("""{"UseMediationBanner": true}""", ads =>
        {
            ads.Admob.FamilyAds = true;
            ads.Admob.UseAdmobBanner = true;
        });

        // Without a bottom banner there would be no second banner to prevent.
        Assume(AdmobSlots(BannerPos.Bottom).Any(), "the shipped set-up has a bottom banner");
        Assert.False(Ads.Admob.UseMediationBanner);
        // No side at all means the mediation banner was never placed, not merely hidden.
        Assert.Null(Mediation.BannerSide);
        Assert.Single(Log.Lines, l => l.Line.Contains("'UseMediationBanner' ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void Child_directed_the_mediation_banner_may_take_the_bottom_banner_s_place()
    {
        // Here the document also asks for the bottom. With the top slots removed, the mediation
        // banner takes the place of the one banner left and the total stays at one.
        LaunchWithRemote("""{"UseMediationBanner": true, "IsMediationBottomBanner": true}""", ads =>
        {
            ads.Admob.FamilyAds = true;
            // One banner, at the bottom.
            ads.Admob.Banners.RemoveAll(slot => slot.BannerPosition == BannerPos.Top);
        });

        Assert.True(Ads.Admob.UseMediationBanner);
        Assert.Equal(AdPosition.Bottom, Mediation.BannerSide);
        Assert.True(Mediation.IsBannerDrawn);
        Assert.DoesNotContain(AdmobSlots(BannerPos.Bottom), Drawn);
    }

    /// <summary>
    /// Online, the error stops the start: no fetch, and the gap stays at 120. Offline, the start
    /// that would fail is skipped, so the fetch runs and brings 150.
    /// </summary>
    [Theory]
    [InlineData(NetworkMode.SimulatedOnline, 0, 120)]
    [InlineData(NetworkMode.SimulatedOffline, 1, 150)]
    public void A_failed_start_of_the_services_fetches_nothing_but_offline_the_start_is_skipped_and_the_fetch_runs(
        NetworkMode network, int fetches, int gap)
    {
        // Must be set before the launch, because the choice between starting and skipping is made
        // during it.
        Host.Runtime.Platform.Network.Mode = network;

        LaunchWithRemote("""{"AdTimer": 150}""", initializationError: "Project not found.");

        Assert.Equal(fetches, SdkSimulation.Current!.RemoteConfig.Fetches);
        Assert.Equal(gap, Ads.Facade.AdsTimerThreshold);
        // The error line is expected exactly when nothing was fetched.
        Assert.Equal(fetches == 0, Log.Contains("Remote settings: Project not found."));
    }

    /// <summary>
    /// Marks a failure as a broken premise of the test, not of the game.
    /// </summary>
    private static void Assume(bool condition, string what) => Assert.True(condition, "set-up: " + what);

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here first; the
    /// plain Dispose call then runs the base class's clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Dispose();
    }
}
