using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

/// <summary>
/// Base of SDK tests: a fresh headless launch with the simulated SDKs installed, an empty first scene, and the
/// log captured. Tests choose their options through <see cref="Install"/> before stepping.
/// </summary>
public abstract class SdkTest : IDisposable
{
    protected const int Seed = 1234;

    protected SdkTest(PlatformOptions? platform = null)
    {
        Debug.ClearSinks();
        Debug.AddSink(Log);
        Host = new HeadlessHost(Plan, seed: Seed, platform: platform);
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Empty", () => { }));
        Host.LoadFirstScene("Empty");
        Session = SdkSimulation.Install(Host.Runtime, new SdkSimulationOptions(), Seed);
    }

    /// <summary>A launch of the SDK types alone: no scenes, and the SDKs' own reset.</summary>
    protected static LaunchPlan Plan => LaunchPlan.EngineOnly() with { Resets = [SdkLaunch.Reset] };

    protected HeadlessHost Host { get; }

    protected MemoryLogSink Log { get; } = new();

    protected SdkSession Session { get; private set; }

    /// <summary>Replaces the installed simulation with one of these options.</summary>
    protected SdkSession Install(SdkSimulationOptions options)
    {
        Session = SdkSimulation.Install(Host.Runtime, options, Seed);
        return Session;
    }

    /// <summary>Options whose every ad unit behaves as <paramref name="unit"/>, with no event file.</summary>
    protected static SdkSimulationOptions With(AdUnitSimulation unit) => new()
    {
        Ads = new AdSimulationOptions { Defaults = unit },
        Mediation = new MediationSimulationOptions { Interstitial = unit, RewardedVideo = unit, Banner = unit },
        Analytics = new AnalyticsSimulationOptions { EventLogFileName = null },
    };

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        GC.SuppressFinalize(this);
        // A test that never looked at the log expects no error line in it.
        if (!Log.Inspected && Log.UnreadErrors.ToList() is { Count: > 0 } errors)
        {
            throw new Xunit.Sdk.XunitException("Unexpected error lines in the log:\n" + string.Join("\n", errors));
        }
    }
}
