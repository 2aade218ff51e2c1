/*
 * Checks how a device's system string and memory decide which ad networks may be used. Each test
 * builds its own host around a made-up Android profile through HostOn, which must come first
 * because the rules are static and read the current runtime. The first two tests call the rules
 * directly; the others install simulated SDKs, run the game from its splash and watch what is
 * loaded and shown.
 */
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;
using PonySalon.Game.Ads;
using PonySalon.Game.Scenes;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public class DeviceRuleTests
{
    private static HeadlessHost HostOn(string system, int memory)
    {
        var device = new DeviceProfile("test", RuntimePlatform.Android, memory, system, "test phone");
        var host = new HeadlessHost(GameDefinition.Plan(), platform: PlatformOptions.Isolated() with { Device = device });
        // Makes this host's device the one that the static checks read.
        host.Runtime.MakeCurrent();
        return host;
    }

    /// <summary>
    /// Refusal needs both less than 1024 of memory and the exact text "Android OS 8.1.0": 8.1.1, a
    /// cut-off "8.1." and a lower-case "android os" all pass at 512, while the API suffix makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData("Android OS 8.1.0 / API-27", 1023, false)]
    [InlineData("Android OS 8.1.0 / API-27", 1024, true)]
    [InlineData("Android OS 8.1.0 / API-27", 512, false)]
    [InlineData("Android OS 8.1.1 / API-27", 512, true)]
    [InlineData("Android OS 8.1.", 512, true)]
    [InlineData("Android OS 8.1.0", 512, false)]
    [InlineData("android os 8.1.0 / API-27", 512, true)]
    [InlineData("Ubuntu 24.04.1 LTS", 512, true)]
    public void The_ad_network_is_refused_only_on_small_8_1_0_phones(string system, int memory, bool valid)
    {
        HostOn(system, memory);

        Assert.Equal(valid, AdmobBase.IsValidSDK());
    }

    /// <summary>
    /// Here 1024 itself is refused and 1025 passes, whereas IsValidSDK accepts 1024. With the check
    /// off, even 512 is valid.
    /// </summary>
    [Theory]
    [InlineData(false, 512, true)]
    [InlineData(true, 1024, false)]
    [InlineData(true, 1025, true)]
    public void The_memory_rule_applies_only_with_the_device_check_on(bool check, int memory, bool valid)
    {
        HostOn("Android OS 11 / API-30", memory);
        AdmobAdsManager.deviceCheck = check;

        Assert.Equal(valid, AdmobAdsManager.IsDeviceValid());
    }

    [Fact]
    public void On_a_refused_device_no_ad_is_ever_loaded_or_shown()
    {
        var host = HostOn("Android OS 8.1.0 / API-27", 768);
        SdkSimulation.Install(host.Runtime, new SdkSimulationOptions { Analytics = new() { EventLogFileName = null } }, seed: 1);
        host.LoadFirstScene("00 Splash");
        host.Advance(8f);

        // Asked for outright after the splash has had time to run, so the refusal is shown to
        // cover explicit calls as well as start-up.
        AdmobAdsManager.Instance!.ShowInterstitial();
        AdsManager.Instance!.ShowBannerAll();
        host.Step(2);

        Assert.False(AdNetworkReady());
        Assert.Empty(SdkSimulation.Current!.Ads.Loads);
        Assert.False(SdkSimulation.Current.Overlay.IsShowing);
    }

    [Fact]
    public void A_one_gigabyte_phone_never_asks_the_mediation_network_and_labels_its_admob_interstitials()
    {
        var host = HostOn("Android OS 11 / API-30", 1024);
        // Both networks would fill every request, so zero mediation loads can only come from the
        // device rule.
        var fill = new AdUnitSimulation { FillRate = 1, LoadLatencySeconds = 1 };
        SdkSimulation.Install(host.Runtime, new SdkSimulationOptions
        {
            Ads = new AdSimulationOptions { Defaults = fill },
            Mediation = new MediationSimulationOptions { Interstitial = fill, RewardedVideo = fill, Banner = fill },
            Analytics = new() { EventLogFileName = null },
        }, seed: 1);
        host.LoadFirstScene("00 Splash");
        // Just past the 120-second floor, so the gap is open when the interstitial is asked for.
        host.Advance(121f);

        AdsManager.Instance!.ShowInterstitial("04 Spa");
        host.Step(2);

        Assert.Equal(0, SdkSimulation.Current!.Mediation.InterstitialLoads);
        Assert.Equal(Sdk.Ads.AdFormat.Interstitial, SdkSimulation.Current.Ads.Showing?.Format);
        // The placement passed in, "04 Spa", is replaced by the device label, which also ends up
        // in the event name.
        Assert.Equal("1GBDevice", AdmobAdsManager.AdPlacement);
        Assert.Contains("interstitial_1GBDevice", SdkSimulation.Events.EventNames("analyticsA"));

        // The hand-over keeps the one gap: nothing until the gap has passed since this ad closed.
        host.Advance(3f);
        host.Tap(FullScreenOverlay.CloseButtonName);
        host.Step(2);
        Assert.False(SdkSimulation.Current.Overlay.IsShowing);
        // About 118 s after the close the request is refused; 3 s later, at about 121 s, it
        // succeeds. The refused request must therefore not restart the count.
        host.Advance(AdGapFloor.DefaultSeconds - 2f);
        AdsManager.Instance.ShowInterstitial("04 Spa");
        host.Step(2);
        Assert.False(SdkSimulation.Current.Overlay.IsShowing);
        host.Advance(3f);
        AdsManager.Instance.ShowInterstitial("04 Spa");
        host.Step(2);
        Assert.True(SdkSimulation.Current.Overlay.IsShowing);
    }

    [Fact]
    public void On_a_phone_without_connection_the_mediation_request_ends_at_the_loaded_admob_interstitial()
    {
        var host = HostOn("Android OS 11 / API-30", 4096);
        var fill = new AdUnitSimulation { FillRate = 1, LoadLatencySeconds = 1 };
        SdkSimulation.Install(host.Runtime, new SdkSimulationOptions
        {
            Ads = new AdSimulationOptions { Defaults = fill },
            Mediation = new MediationSimulationOptions { Interstitial = fill, RewardedVideo = fill, Banner = fill },
            Analytics = new() { EventLogFileName = null },
        }, seed: 1);
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            host.LoadFirstScene("00 Splash");
            host.Advance(121f);
            // Goes offline only after the ads have loaded, so an AdMob interstitial is ready when
            // the ping fails.
            host.Runtime.Platform.Network.Mode = NetworkMode.SimulatedOffline;

            AdsManager.Instance!.ShowInterstitial("04 Spa");
            // Outlasts the one second a ping may stay unanswered; only then does the request move
            // on to AdMob.
            host.Advance(1.2f);

            // Matched letter by letter, so the logged text has to keep this exact spelling.
            Assert.True(log.Contains("Ping is Not Avaialble./././/.!"));
            Assert.Equal(Sdk.Ads.AdFormat.Interstitial, SdkSimulation.Current!.Ads.Showing?.Format);
            // The gap closes again although the ad came from the fallback network.
            Assert.False(AdsManager.ShowAd);
        }
        finally
        {
            // The sink list belongs to the static Debug class, so a sink left behind would go on
            // collecting lines after this test.
            Debug.RemoveSink(log);
        }
    }

    private static bool AdNetworkReady() => Sdk.Ads.AdNetwork.IsInitialized;
}
