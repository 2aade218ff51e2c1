/*
 * Pins down the order in which the engine calls components, delayed calls and routines, and what
 * creating, hiding, destroying or throwing does to that order. Probe components write a line for
 * each call into one journal list; a test clears it after its setup and compares the exact
 * sequence that follows. The journal has to be assigned before the first call, either inside
 * Build, where Awake waits for the builder to finish, or while the object is hidden. Otherwise the
 * early lines land in the probe's own default list.
 */
namespace PonySalon.Engine.Tests.Core;

public sealed class FrameOrderTests : EngineTest
{
    [Fact]
    public void A_frame_runs_start_update_delayed_calls_routines_late_update_then_end_of_frame()
    {
        var journal = new List<string>();
        Probe probe = null!;
        Build(() =>
        {
            probe = new GameObject("a").AddComponent<Probe>();
            probe.Journal = journal;
        });
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        journal.Clear();
        // A delay of zero still does not call Ping at once; it waits for its place after Update in
        // the next frame.
        probe.Invoke(nameof(Probe.Ping), 0f);
        probe.StartCoroutine(probe.EveryFrame());
        probe.StartCoroutine(probe.AtEndOfFrame());
        // AtEndOfFrame yields before it notes anything, so only EveryFrame has written a line so
        // far.
        Assert.Equal(["p.Routine"], journal); // a routine runs to its first yield at once

        journal.Clear();
        Host.Step();
        Assert.Equal(["p.Start", "p.Update", "p.Ping", "p.Routine", "p.LateUpdate", "p.EndOfFrame"], journal);

        journal.Clear();
        Host.Step();
        // Start and the delayed Ping happen once, so the second frame lacks them, while both
        // routines loop and come back.
        Assert.Equal(["p.Update", "p.Routine", "p.LateUpdate", "p.EndOfFrame"], journal);
    }

    [Fact]
    public void Builder_fields_are_in_place_before_awake_during_a_scene_build()
    {
        var journal = new List<string>();
        Build(() =>
        {
            var probe = new GameObject("a").AddComponent<Probe>();
            probe.Journal = journal;
            probe.Label = "configured";
        });
        Assert.Equal(["configured.Awake", "configured.OnEnable"], journal);
    }

    [Fact]
    public void Objects_created_during_update_first_update_on_the_next_frame()
    {
        var journal = new List<string>();
        Build(() => new GameObject("spawner").AddComponent<Spawner>().Journal = journal);
        Host.Step();
        // The child was made inside Update, and it misses even the LateUpdate of that same frame.
        Assert.Equal(["child.Awake", "child.OnEnable"], journal); // moments now, frame calls later

        journal.Clear();
        Host.Step();
        Assert.Equal(["child.Start", "child.Update", "child.LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_next_sync_point_and_the_object_gets_no_more_frame_calls()
    {
        var journal = new List<string>();
        Probe probe = null!;
        Build(() => (probe = new GameObject("a").AddComponent<Probe>()).Journal = journal);
        Host.Step();
        journal.Clear();

        GameObject.Destroy(probe.GameObject);
        // Find loses the object immediately, although OnDisable and OnDestroy have not run yet.
        Assert.Null(GameObject.Find("a"));
        Assert.Empty(journal);

        Host.Step();
        // No p.Update comes before these lines: the sync point is reached before the frame would
        // update the probe.
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], journal);
        Assert.DoesNotContain(probe.GameObject, Host.Runtime.Objects.All);
    }

    [Fact]
    public void Hiding_a_parent_disables_children_first_parent_then_child_and_showing_enables_them()
    {
        var journal = new List<string>();
        GameObject parent = null!;
        Build(() =>
        {
            parent = new GameObject("parent");
            var p = parent.AddComponent<Probe>();
            p.Journal = journal;
            p.Label = "parent";
            var child = new GameObject("child");
            child.Transform.SetParent(parent.Transform);
            var c = child.AddComponent<Probe>();
            c.Journal = journal;
            c.Label = "child";
        });
        journal.Clear();

        // SetActive makes these calls before it returns, so no frame is needed between it and the
        // assertion.
        parent.SetActive(false);
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], journal);
        Assert.False(parent.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        // Hiding the parent leaves the child's own flag alone, which is why showing the parent is
        // enough to enable the child again.
        Assert.True(parent.Transform.GetChild(0).GameObject.ActiveSelf);

        journal.Clear();
        parent.SetActive(true);
        Assert.Equal(["parent.OnEnable", "child.OnEnable"], journal);
    }

    [Fact]
    public void A_component_added_to_a_hidden_object_awakes_when_the_object_is_shown()
    {
        var journal = new List<string>();
        var go = new GameObject("hidden");
        go.SetActive(false);
        // Awake is held back while the object is hidden, so the journal can be set after
        // AddComponent without a scene build.
        go.AddComponent<Probe>().Journal = journal;
        Assert.Empty(journal);

        go.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_update_but_keeps_its_delayed_calls()
    {
        var journal = new List<string>();
        Probe probe = null!;
        Build(() => (probe = new GameObject("a").AddComponent<Probe>()).Journal = journal);
        Host.Step();
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.Enabled = false;
        // Clearing after the disable drops the OnDisable line, leaving only what the frames add.
        // The 0.2 s advance then passes the 0.1 s delay, and Ping arrives although the component
        // is off.
        journal.Clear();

        Host.Advance(0.2f);
        Assert.Equal(["p.Ping"], journal);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        Build(() =>
        {
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("good").AddComponent<Probe>().Journal = journal;
        });
        Host.Step();
        Assert.Contains("p.Update", journal);
        // EngineTest fails a test that leaves error lines in a log nobody inspected, so an
        // expected error has to be checked here.
        Assert.Contains(Log.Errors, e => e.Contains("Thrower.Update on bad", StringComparison.Ordinal));
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal { get; set; } = [];
        private bool spawned;

        protected override void Update()
        {
            // Without the flag a new child would be made each frame and its lines would mix into
            // the journal the test compares.
            if (spawned)
            {
                return;
            }
            spawned = true;
            // Batched like an instantiate, so the fields are set before Awake.
            GameObject.Runtime.Objects.BeginBatch();
            var child = new GameObject("child").AddComponent<Probe>();
            child.Label = "child";
            child.Journal = Journal;
            // Closing the batch is what lets the child's Awake and OnEnable run, with Label and
            // Journal already in place.
            GameObject.Runtime.Objects.EndBatch();
        }
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
