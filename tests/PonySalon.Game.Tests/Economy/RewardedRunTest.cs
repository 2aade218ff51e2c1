using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Core;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;
using PonySalon.Game.Tests.Ads;

namespace PonySalon.Game.Tests.Economy;

/// <summary>Base of rewarded-video runs: the real start-up with only rewarded formats filling, played by input.</summary>
public abstract class RewardedRunTest : AdTest
{
    /// <summary>Rewarded videos and rewarded interstitials fill after a second; nothing else ever covers the scenes.</summary>
    protected static SdkSimulationOptions RewardedOnly(double rewardedFill = 1, double interstitialFill = 1) => QuietAds with
    {
        Ads = new AdSimulationOptions
        {
            Defaults = new AdUnitSimulation { FillRate = 0 },
            Formats = new Dictionary<AdFormat, AdUnitSimulation>
            {
                [AdFormat.Rewarded] = new() { FillRate = rewardedFill, LoadLatencySeconds = 1 },
                [AdFormat.RewardedInterstitial] = new() { FillRate = interstitialFill, LoadLatencySeconds = 1 },
            },
        },
        // The mediation network has nothing, so its wrappers hand every request to the ad network's chains.
        Mediation = new MediationSimulationOptions
        {
            Interstitial = new AdUnitSimulation { FillRate = 0 },
            RewardedVideo = new AdUnitSimulation { FillRate = 0 },
            Banner = new AdUnitSimulation { FillRate = 0 },
        },
    };

    protected static int Coins => SettingsStore.GetInt(StoredKeys.totalCoin);

    protected static SdkSession Sdk => SdkSimulation.Current!;

    /// <summary>From a fresh launch through the privacy notice and the menu to the map, with the rewarded chains loaded.</summary>
    protected void LaunchToMap(SdkSimulationOptions sdk)
    {
        InstallSdk(sdk);
        Host.LoadFirstScene(SceneNames.Splash);
        Host.Advance(3f);
        Host.Tap("Accept");
        Host.Step();
        PastOverlay();
        Host.Tap("Play");
        Host.Advance(1.1f);
        PastOverlay();
        Host.Tap("Colour pink");
        Host.Advance(4f);
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
    }

    protected void GoOffline() => Host.Runtime.Platform.Network.Mode = NetworkMode.SimulatedOffline;

    /// <summary>The confirm panel asks first, with no ad on screen; its Watch starts the video.</summary>
    protected void ConfirmWatch()
    {
        Assert.True(Shows(Scenes.Pieces.VideoPanels.ConfirmName), "the confirm panel asks first");
        Assert.False(Sdk.Overlay.IsShowing);
        Host.Tap($"{Scenes.Pieces.VideoPanels.ConfirmName}/Watch");
        Host.Step(2);
    }

    /// <summary>Waits for the test ad on screen to run to its end, then closes it.</summary>
    protected void WatchToTheEnd()
    {
        Assert.True(Sdk.Overlay.IsShowing, "a test ad is on screen");
        Host.Advance((float)Sdk.Overlay.SecondsLeft + 0.2f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(3);
    }

    /// <summary>Closes the test ad on screen as soon as its close button works, long before its end.</summary>
    protected void CloseEarly()
    {
        Assert.True(Sdk.Overlay.IsShowing, "a test ad is on screen");
        while (!Sdk.Overlay.CanClose)
        {
            Host.Step();
        }
        Assert.True(Sdk.Overlay.SecondsLeft > 1);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step(3);
    }

    protected bool Shows(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };
}
