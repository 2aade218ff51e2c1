/*
 * Checks what a new launch resets and that a second install on the same engine leaves one copy of
 * each root object.
 */
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

public sealed class InstallTests : SdkTest
{
    [Fact]
    public void A_fresh_launch_forgets_the_simulation_and_every_listener()
    {
        var heard = 0;
        MediationEvents.InterstitialReady += () => heard++;
        EventAnalytics.SetAnalyticsCollectionEnabled(false);

        // The host itself is not used: constructing it is the launch, and that clears the static
        // state checked below.
        _ = new HeadlessHost(Plan, seed: Seed);

        Assert.Null(SdkSimulation.Current);
        Assert.True(EventAnalytics.CollectionEnabled);
        Assert.Null(MediationNetwork.Agent);
        // Raised by hand, since only a real event can show that the listener attached earlier is
        // gone.
        MediationEvents.RaiseInterstitialReady();
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Installing_again_on_the_same_engine_leaves_one_set_of_overlays()
    {
        Install(new SdkSimulationOptions { Analytics = new AnalyticsSimulationOptions { EventLogFileName = null } });
        Host.Step();

        Assert.Single(Host.Runtime.Objects.Roots, root => root.Name == "Sdk Test Ad Overlay");
        Assert.Single(Host.Runtime.Objects.Roots, root => root.Name == "Sdk Simulation");
    }
}
