/*
 * Checks how scene loads behave over frames: a load asked for through SceneManager is carried out
 * by the next Host.Step. The constructor registers two scenes and enters "00 First", which holds
 * one object marked to survive and one that is not. The tests then load "01 Second" and look at
 * which objects, routines and delayed calls remain. The journal list collects probe callbacks and
 * the loaded list collects scene names, both fresh per test.
 */
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Tests.Core;

namespace PonySalon.Engine.Tests.Scenes;

public sealed class SceneLoadTests : EngineTest
{
    private readonly List<string> journal = [];
    private readonly List<string> loaded = [];

    public SceneLoadTests()
    {
        Host.Runtime.Scenes.SetBuildList(
        [
            new SceneDefinition("00 First", () =>
            {
                var keeper = new GameObject("keeper");
                Component.DontDestroyOnLoad(keeper);
                new GameObject("first only").AddComponent<Probe>().Journal = journal;
            }),
            new SceneDefinition("01 Second", () => new GameObject("second only")),
        ]);
        // Subscribed before the first load, so "00 First" is also expected in the list.
        Host.Runtime.Scenes.SceneLoaded += loaded.Add;
        Host.LoadFirstScene("00 First");
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_survivors_are_kept()
    {
        SceneManager.LoadScene("01 Second");
        // Nothing has moved yet: the request only waits, and the old scene's objects can still be
        // found until the step.
        Assert.Equal("00 First", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("first only"));

        Host.Step();
        Assert.Equal("01 Second", SceneManager.ActiveSceneName);
        Assert.Equal(1, SceneManager.ActiveSceneBuildIndex);
        Assert.Null(GameObject.Find("first only"));
        Assert.NotNull(GameObject.Find("second only"));
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.Equal(["00 First", "01 Second"], loaded);
        Assert.Contains("p.OnDestroy", journal);
    }

    [Fact]
    public void A_big_scene_unloads_whole_with_its_calls_and_routines()
    {
        var destroyed = 0;
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Crowd", () =>
        {
            for (var i = 0; i < 2_000; i++)
            {
                var parent = new GameObject($"parent {i}");
                var child = new GameObject($"child {i}");
                child.Transform.SetParent(parent.Transform);
                var probe = child.AddComponent<Probe>();
                probe.Journal = [];
                // Due after ten seconds, far beyond the two steps here, so the call is still
                // pending when the scene unloads.
                probe.Invoke(nameof(Probe.Ping), 10f);
            }
        }));
        SceneManager.LoadScene("Crowd");
        Host.Step();
        // GetComponent gives null for the parents and the keeper; OfType drops those, leaving the
        // 2,000 children.
        foreach (var probe in Host.Runtime.Objects.All.Select(g => g.GetComponent<Probe>()).OfType<Probe>())
        {
            probe.StartCoroutine(probe.EveryFrame());
        }
        Host.Runtime.Objects.ComponentDestroyed += _ => destroyed++;
        Assert.Equal(2_000, Host.Runtime.Routines.RunningCount);

        SceneManager.LoadScene("01 Second");
        Host.Step();
        Assert.Equal(["keeper", "second only"], Host.Runtime.Objects.All.Select(g => g.Name).Order().ToArray());
        Assert.Equal(["keeper", "second only"], Host.Runtime.Objects.Roots.Select(g => g.Name).Order().ToArray());
        Assert.Equal(0, Host.Runtime.Routines.RunningCount);
        Assert.Equal(0, Host.Runtime.DelayedCalls.PendingCount);
        // 2,000 pairs give 4,000 transforms plus 2,000 probes, hence 6,000.
        Assert.True(destroyed >= 6_000, $"{destroyed} components destroyed");
    }

    [Fact]
    public void Loads_by_build_position_and_unknown_scenes_are_refused_with_an_error()
    {
        SceneManager.LoadScene(1);
        Host.Step();
        Assert.Equal("01 Second", SceneManager.ActiveSceneName);

        SceneManager.LoadScene("99 Nowhere");
        // The build list has positions 0 and 1 only, so 7 is refused like the unknown name: one
        // error apiece, and the active scene stays.
        SceneManager.LoadScene(7);
        Host.Step();
        Assert.Equal("01 Second", SceneManager.ActiveSceneName);
        Assert.Equal(2, Log.Errors.Count());
    }

    [Fact]
    public void A_survivor_keeps_its_routines_and_delayed_calls_across_a_load()
    {
        var keeper = GameObject.Find("keeper")!;
        var probe = keeper.AddComponent<Probe>();
        probe.Journal = journal;
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        SceneManager.LoadScene("01 Second");
        // One second covers both the load and the 0.5 second delay, so the call falls due after
        // the scene has changed.
        Host.Advance(1f);
        Assert.Contains("p.Ping", journal);
    }

    [Fact]
    public void A_fresh_host_starts_from_launch_defaults()
    {
        var resets = new List<string>();
        SortingLayers.Define("Back", "Front");
        // Building a second host runs its resets in list order and makes the static lookups answer
        // for it, so the first host's keeper is no longer found.
        _ = new HeadlessHost(LaunchPlan.EngineOnly() with { Resets = [() => resets.Add("first"), () => resets.Add("second")] });
        Assert.Equal(["first", "second"], resets);
        Assert.Contains("Default", SortingLayers.Names);
        Assert.Equal(0, Time.FrameCount);
        Assert.Null(GameObject.Find("keeper"));
    }
}
