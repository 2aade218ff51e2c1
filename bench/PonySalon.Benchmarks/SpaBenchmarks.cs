using System.Numerics;
using BenchmarkDotNet.Attributes;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Game;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Benchmarks;

/// <summary>
/// The spa's game step on the real scene: every component's frame work with every spot, leaf and tool
/// in play, no drawing. One frame with nobody touching, and one with a finger holding the shower and
/// sweeping it to and fro below the pony (the tool follows, the water runs, no spot is washed away, so
/// every iteration does the same work).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SpaBenchmarks
{
    private static readonly Vector2 SweepLeft = new(480, 690);
    private static readonly Vector2 SweepRight = new(800, 690);

    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void Setup()
    {
        Debug.ClearSinks();
        host = new HeadlessHost(GameDefinition.Plan(), seed: 7);
        SdkSimulation.Install(host.Runtime, new SdkSimulationOptions
        {
            // No ad fills, so none covers the spa while it is measured.
            Ads = new AdSimulationOptions { Defaults = new AdUnitSimulation { FillRate = 0 } },
            Mediation = new MediationSimulationOptions
            {
                Interstitial = new AdUnitSimulation { FillRate = 0 },
                RewardedVideo = new AdUnitSimulation { FillRate = 0 },
                Banner = new AdUnitSimulation { FillRate = 0 },
            },
            Analytics = new AnalyticsSimulationOptions { EventLogFileName = null },
        }, seed: 7);
        host.LoadFirstScene(SceneNames.Splash);
        SceneManager.LoadScene(SceneNames.Spa);
        // Past the loading overlay and the first tool's entrance.
        host.Advance(5f);
    }

    [GlobalSetup(Target = nameof(ShowerSweepFrame))]
    public void SetupSweep()
    {
        Setup();
        var shower = host.Find("Shower").Transform;
        var start = shower.Position;
        for (var i = 0; i < 30; i++)
        {
            ShowerSweepFrame();
        }
        // Measure a held tool, not a finger that missed it.
        if (Vector3.Distance(start, shower.Position) < 0.5f)
        {
            throw new InvalidOperationException($"The shower did not follow the finger ({start} -> {shower.Position}).");
        }
    }

    [Benchmark]
    public void IdleFrame() => host.Step();

    [Benchmark]
    public void ShowerSweepFrame()
    {
        if (frame == 0)
        {
            // The finger lands on the tool in a frame of its own, as a hand would.
            host.Input.QueuePointerDown(host.ScreenPointOf(host.Find("Shower")));
            host.Step();
        }
        var t = frame % 120 / 119f;
        host.Input.QueuePointerMove(Vector2.Lerp(SweepLeft, SweepRight, t < 0.5f ? t * 2 : 2 - t * 2));
        frame++;
        host.Step();
    }
}
