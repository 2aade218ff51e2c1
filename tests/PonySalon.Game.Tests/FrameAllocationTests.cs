using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Scenes;
using PonySalon.Sdk.Simulation;
using PonySalon.TestSupport;

namespace PonySalon.Game.Tests;

/// <summary>
/// Steady play allocates nothing: after a scene has settled, whole frames (input, every component,
/// delayed calls, routines, tweens, the ad gap timer, the draw list) leave no garbage behind.
/// </summary>
public sealed class FrameAllocationTests : GameTest
{
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void A_settled_scene_allocates_nothing_per_frame_while_the_ad_gap_ticks(string scene)
    {
        // Ads that fill: a network that keeps failing retries its loads now and then, which is work, not per-frame garbage.
        InstallSdk(QuietAds with { Ads = new AdSimulationOptions { Defaults = new AdUnitSimulation { FillRate = 1 } } });
        // As a launch with --scene: the start-up objects (the ad facade among them) first, then the scene.
        var first = GameScenes.BuildList()[0].Name;
        Host.LoadFirstScene(first);
        if (scene != first)
        {
            SceneManager.LoadScene(scene);
        }
        // Past start-up work, first tweens and one whole ad gap (whose log lines are made once).
        Host.Advance(AdsManager.DefaultAdsTimerThreshold + 3f);
        var facade = AdsManager.Instance;
        Assert.NotNull(facade);
        facade.StartTimer();
        Host.Step();

        // The captured log keeps every line it is given, so the frames are measured without it.
        Debug.RemoveSink(Log);
        var allocated = Allocations.FewestBytes(() => Host.Advance(3f));
        Debug.AddSink(Log);
        Assert.True(facade.SecondsSinceGapStart >= 3, $"the gap timer stood still at {facade.SecondsSinceGapStart} s");
        Assert.True(allocated == 0, $"{scene}: {allocated} B over 3 s of frames (in {SceneManager.ActiveSceneName})");
    }
}
