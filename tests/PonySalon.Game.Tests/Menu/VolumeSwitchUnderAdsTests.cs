/*
 * Checks how a closing full-screen ad and the volume switch share the one master volume. The test
 * launches with only rewarded ads available, turns the volume off with SOUNDBTN, then shows and
 * closes a rewarded ad. The ad layer puts the volume back to 1 because the sound flag is still on,
 * while the switch keeps its Off button and its value of 0.
 */
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Tests.Ads;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Menu;

public sealed class VolumeSwitchUnderAdsTests : AdTest
{
    [Fact]
    public void With_the_volume_switch_off_a_closing_full_screen_ad_sets_the_volume_from_the_sound_flag()
    {
        // By default nothing fills, and just the rewarded format does. With app-open ads and
        // banners also turned off below, no other ad can touch the volume during the test.
        LaunchAds(QuietAds with
        {
            Ads = new AdSimulationOptions
            {
                Defaults = new AdUnitSimulation { FillRate = 0 },
                Formats = new Dictionary<AdFormat, AdUnitSimulation> { [AdFormat.Rewarded] = new() { FillRate = 1 } },
            },
        }, ads =>
        {
            ads.Admob.UseAppOpen = false;
            ads.Admob.UseAdmobBanner = false;
            ads.Admob.UseBigBanner = false;
        });
        var buttons = new GameObject("Volume").AddComponent<SOUNDBTN>();
        buttons.soundOnBtn = new GameObject("On");
        buttons.soundOffBtn = new GameObject("Off");
        // Gives start-up and the rewarded load time to finish; if the ad were not ready, the check
        // that the overlay is showing would fail.
        Host.Advance(8f);
        buttons.SoundOff();
        Assert.Equal(0f, AudioListener.Volume);

        AdmobAdsManager.Instance!.ShowRewardedVideo();
        Host.Step(2);
        Assert.True(SdkSimulation.Current!.Overlay.IsShowing);
        Host.Advance(2f);
        Host.Tap(Sdk.Simulation.FullScreenOverlay.CloseButtonName);
        Host.Step(2);

        // The Part's rule: the ad layer restores from the sound flag, whatever the volume switch shows.
        Assert.Equal(1f, AudioListener.Volume);
        Assert.True(buttons.soundOffBtn.ActiveSelf);
        Assert.Equal(0, SOUNDBTN.val);
        // The switch is built by hand here, so it woke before its buttons were given to it.
        Assert.All(Log.Errors, e => Assert.Contains("Sound Button Refernce missing", e, StringComparison.Ordinal));
    }
}
