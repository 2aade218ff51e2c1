/*
 * Covers the rules around showing ads: which devices may get them, which route a rewarded video
 * takes, who receives the reward, and how the game is held while an ad is up. Most tests launch
 * with app-open ads and banners turned off so that nothing else interferes, then call the ad
 * objects directly and read the log, the stored coins or the engine's global state. The device and
 * panel tests need no ad launch and build only what they use.
 */
using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Ads;

public sealed class AdSettingsTests : AdTest
{
    /// <summary>
    /// Nothing fills by default and the rewarded format overrides that, so a rewarded video is the
    /// only ad that can load.
    /// </summary>
    private static SdkSimulationOptions RewardedFilling => QuietAds with
    {
        Ads = new AdSimulationOptions
        {
            Defaults = new AdUnitSimulation { FillRate = 0 },
            Formats = new Dictionary<AdFormat, AdUnitSimulation> { [AdFormat.Rewarded] = new() { FillRate = 1 } },
        },
    };

    private void LaunchQuiet(SdkSimulationOptions? sdk = null)
    {
        LaunchAds(sdk, ads =>
        {
            ads.Admob.UseAppOpen = false;
            ads.Admob.UseAdmobBanner = false;
            ads.Admob.UseBigBanner = false;
        });
        Host.Step();
    }

    /// <summary>
    /// On a system string containing 8.1.0 the two checks differ by one megabyte: rewarded video
    /// needs more than 1024, the ad network at least 1024. So 1023 fails both, 1024 passes only the
    /// second and 1025 passes both. Other systems pass at any size listed, even "8.1." with 512.
    /// </summary>
    [Theory]
    [InlineData("Android OS 8.1.0 / API-27", 1024, false, true)]
    [InlineData("Android OS 8.1.0 / API-27", 1025, true, true)]
    [InlineData("Android OS 8.1.0 / API-27", 1023, false, false)]
    [InlineData("Android OS 11 / API-30", 1024, true, true)]
    [InlineData("Android OS 8.1.0", 512, false, false)]
    [InlineData("Android OS 8.1.", 512, true, true)]
    public void A_1024_MB_8_1_0_phone_may_show_ad_network_ads_but_gets_no_rewarded_video(string system, int memory, bool rewarded, bool adNetwork)
    {
        var device = new DeviceProfile("test", RuntimePlatform.Android, memory, system, "test phone");
        var host = new Engine.Hosting.HeadlessHost(GameDefinition.Plan(), platform: PlatformOptions.Isolated() with { Device = device });
        // The checks are static and take no device, so the host with the test device has to be the
        // current one before they run.
        host.Runtime.MakeCurrent();

        Assert.Equal(rewarded, AdsDefination.IsValidSDK());
        Assert.Equal(adNetwork, AdmobBase.IsValidSDK());
    }

    [Theory]
    [InlineData(1024, "b4Admob")]
    [InlineData(1025, "ironSource")]
    public void Small_devices_ask_the_ad_network_directly_and_larger_ones_go_through_mediation(int memory, string route)
    {
        LaunchQuiet();
        // Set after the launch and before the call, so the route is chosen from this number: 1024
        // still goes direct, 1025 goes through mediation.
        AdsDefination.deviceMemory = memory;

        InilizationRewardedVideo.instance!.CallingRewardedVideo();

        Assert.True(Log.Contains(route));
        Assert.False(Log.Contains(route == "b4Admob" ? "ironSource" : "b4Admob"));
    }

    [Fact]
    public void The_reward_goes_to_the_last_asker_and_is_dropped_silently_when_nobody_asked()
    {
        LaunchQuiet();
        var first = Asker("First");
        var second = Asker("Second");
        var admob = AdmobAdsManager.Instance!;

        InilizationRewardedVideo.callBackObject = first.GameObject;
        // There is a single slot for the asker, so this assignment replaces the first one, which
        // then gets nothing.
        InilizationRewardedVideo.callBackObject = second.GameObject;
        admob.OnRewardedVideoCompleted.Invoke();
        admob.OnRewardedInterstitialCompleted.Invoke();
        // With the slot empty, the next completed video has nobody to pay and must neither throw
        // nor log an error.
        InilizationRewardedVideo.callBackObject = null;
        admob.OnRewardedVideoCompleted.Invoke();

        // Two completions with an asker paid 100 each; the third, without one, added nothing.
        Assert.Equal(200, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Equal("200", second.coins!.Value);
        Assert.Equal("", first.coins!.Value);
        Assert.Empty(Log.Errors);
    }

    private static RewardedVideoAdCaller Asker(string name)
    {
        var go = GameObject.CreateUI(name);
        var caller = go.AddComponent<RewardedVideoAdCaller>();
        caller.MapScene = true;
        caller.coins = GameObject.CreateUI(name + " Coins", go.Transform).AddComponent<Text>();
        return caller;
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_full_screen_ad_mutes_and_holds_the_game_and_afterwards_the_volume_follows_the_sound_switch(bool sound, float after)
    {
        LaunchQuiet(RewardedFilling);
        // Gives the rewarded video time to load before it is asked for.
        Host.Advance(8f);
        // As the sound switch leaves them: music and sounds together.
        AppController.isSound = sound;
        AppController.isMusic = sound;
        var session = SdkSimulation.Current!;

        AdmobAdsManager.Instance!.ShowRewardedVideo();
        Host.Step(2);
        Assert.True(session.Overlay.IsShowing);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0f, Time.TimeScale);
        // Read while the ad is up, then compared two seconds later: game time must stand still
        // although the host keeps running frames.
        var gameTime = Time.TimeSinceStart;
        Host.Advance(2f);
        Assert.Equal(gameTime, Time.TimeSinceStart);

        // The close button has to react while the time scale is 0, or the player could not get
        // back to the game.
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(2);

        // The volume is taken from the sound switch and not simply set back to full, so a muted
        // game stays muted after the ad.
        Assert.Equal(after, AudioListener.Volume);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_no_video_panel_brings_the_shared_background_only_on_the_map(bool mapScene, bool dimShown)
    {
        // Both are filled in by the callback given to Build, so they can be used only after that
        // call.
        GameObject dim = null!;
        StaticRef panels = null!;
        Build(() =>
        {
            var canvas = SceneKit.Overlay().Transform;
            dim = SceneKit.Dimmer(canvas);
            panels = VideoPanels.Build(canvas, dim, mapScene);
        });
        Host.Step();

        panels.ShowNoVideo();

        Assert.Equal(dimShown, dim.ActiveSelf);
        // The panel itself opens in both cases; only the background depends on the scene.
        Assert.True(panels.NoVideo!.ActiveSelf);
        Assert.Same(panels, StaticRef.instnace);
    }

    [Fact]
    public void A_toast_fades_in_stays_and_fades_out_even_while_game_time_is_held()
    {
        LaunchQuiet();
        var toast = ToastMessage.Instance!;
        // Game time stops here, so each later change in the toast must come from unscaled time.
        Time.TimeScale = 0f;

        toast.ShowToastMessage(ToastMessage.NoInternetText);
        // The three waits land in the three phases: fading in at 0.1 s, fully visible at 1.1 s,
        // and gone at 3.1 s with its object switched off.
        Host.Advance(0.1f);
        var bubble = toast.bubble!;
        Assert.InRange(bubble.Alpha, 0.1f, 0.9f);
        Host.Advance(1f);
        Assert.Equal(1f, bubble.Alpha);
        Assert.Equal(ToastMessage.NoInternetText, toast.label!.Value);
        Assert.True(toast.picture!.Enabled);
        Host.Advance(2f);

        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.Equal("", toast.Showing);
    }
}
