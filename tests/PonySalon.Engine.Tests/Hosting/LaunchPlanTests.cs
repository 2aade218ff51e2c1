/*
 * Checks how a host takes its LaunchPlan: an incomplete plan is refused in the constructor, and a
 * complete one supplies resets, scenes and settings. The second test records the order of events
 * in a shared list that the plan's callbacks append to.
 */
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Tests.Hosting;

public sealed class LaunchPlanTests
{
    public static TheoryData<string, LaunchPlan?> PlansWithAPartMissing() => new()
    {
        { "no plan", null },
        { "no resets", new LaunchPlan { Scenes = [], Resets = null! } },
        { "no scenes", new LaunchPlan { Scenes = null!, Resets = [] } },
        { "no extras", LaunchPlan.EngineOnly() with { Extras = null! } },
    };

    [Theory]
    [MemberData(nameof(PlansWithAPartMissing))]
    public void A_host_is_not_made_without_a_whole_plan(string what, LaunchPlan? plan)
    {
        // ThrowsAny also accepts derived exceptions such as ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => new HeadlessHost(plan!));
        Assert.ThrowsAny<ArgumentException>(() => new GameHost(new ManualClock(), new NullFrameBackend(), plan!));
        // The label is there to name the row in test results; the discard counts as its use.
        _ = what;
    }

    [Fact]
    public void The_host_builds_the_plan_its_scenes_extras_and_settings_and_runs_its_resets_first()
    {
        var order = new List<string>();
        var settings = new object();
        var host = new HeadlessHost(new LaunchPlan
        {
            Scenes = [new SceneDefinition("Start", () => order.Add("Start built"))],
            Extras = [new SceneDefinition("Review", () => order.Add("Review built"))],
            Resets = [() => order.Add("reset")],
            Settings = settings,
        });
        host.LoadFirstScene("Start");
        host.LoadFirstScene("Review");

        // Two scenes are loaded but reset appears once, so resets do not run again per load.
        Assert.Equal(["reset", "Start built", "Review built"], order);
        Assert.Same(settings, host.Runtime.Plan.Settings);
        // An extra scene can be loaded by name, yet stays out of the build list.
        Assert.Equal(["Start"], host.Runtime.Scenes.BuildList.Select(s => s.Name));
    }
}
