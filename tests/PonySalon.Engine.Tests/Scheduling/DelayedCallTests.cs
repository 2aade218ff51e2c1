/*
 * Checks when calls scheduled by method name run, in what order, and what cancels or holds them.
 * The constructor builds one probe, steps a frame to get its start-up over and clears the journal,
 * so each test begins with an empty record. Tests then schedule calls, move the host's clock and
 * compare the recorded names. Message sending and delayed destruction are covered here too.
 */
using PonySalon.Engine.Tests.Core;

namespace PonySalon.Engine.Tests.Scheduling;

public sealed class DelayedCallTests : EngineTest
{
    private readonly List<string> journal = [];
    private Probe probe = null!;

    public DelayedCallTests()
    {
        Build(() => (probe = new GameObject("a").AddComponent<Probe>()).Journal = journal);
        Host.Step();
        journal.Clear();
    }

    /// <summary>
    /// Leaves out whatever else the probe writes to the journal, so only the two callable methods
    /// are compared.
    /// </summary>
    private List<string> Calls => journal.Where(j => j is "p.Ping" or "p.Pong").ToList();

    [Fact]
    public void Calls_due_in_the_same_frame_run_by_due_time_then_by_scheduling_order()
    {
        // Scheduled first but due last. The stall makes all three due in one frame, where Ping and
        // Pong at 0.01 keep their scheduling order and this one follows.
        probe.Invoke(nameof(Probe.Pong), 0.05f);
        probe.Invoke(nameof(Probe.Ping), 0.01f);
        probe.Invoke(nameof(Probe.Pong), 0.01f);
        Host.Stall(0.1);
        Host.Step();
        Assert.Equal(["p.Ping", "p.Pong", "p.Pong"], Calls);
    }

    [Fact]
    public void A_zero_second_call_runs_on_the_next_frame_not_this_one()
    {
        var scheduledIn = Time.FrameCount;
        probe.Invoke(nameof(Probe.Ping), 0f);
        Assert.Empty(Calls);
        Host.Step();
        Assert.Equal(["p.Ping"], Calls);
        Assert.Equal(scheduledIn + 1, Time.FrameCount);
    }

    [Fact]
    public void A_call_scheduled_during_update_with_zero_seconds_waits_a_frame()
    {
        // The shared probe is not needed; this test uses a component that schedules from its own
        // update.
        GameObject.Destroy(probe.GameObject);
        var journal2 = new List<string>();
        new GameObject("self").AddComponent<SelfScheduler>().Journal = journal2;
        Host.Step(); // Start + Update schedule "Tick" at 0 s
        Assert.Empty(journal2);
        Host.Step();
        Assert.Equal(["Tick"], journal2);
    }

    [Fact]
    public void A_call_fires_while_the_object_is_hidden_but_never_after_destroy()
    {
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.GameObject.SetActive(false);
        Host.Advance(0.2f);
        Assert.Equal(["p.Ping"], Calls);

        journal.Clear();
        probe.GameObject.SetActive(true);
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        // The call is pending at this point, so destroying the owner has to drop it: it neither
        // fires in the time advanced nor counts as invoking.
        GameObject.Destroy(probe.GameObject);
        Host.Advance(0.2f);
        Assert.Empty(Calls);
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void Scaled_time_drives_calls_and_a_stopped_clock_holds_them()
    {
        // At scale zero a whole second of advance adds no scaled time, so the 0.1 s call stays
        // pending.
        Time.TimeScale = 0f;
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        Host.Advance(1f);
        Assert.Empty(Calls);

        Time.TimeScale = 2f;
        // At double speed 0.06 s counts as 0.12 s, which passes the 0.1 s delay.
        Host.Advance(0.06f);
        Assert.Equal(["p.Ping"], Calls);
    }

    [Fact]
    public void Repeating_calls_fire_at_their_rate_until_cancelled_by_name()
    {
        probe.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.25f);
        // Due at 5 s, beyond the 2 s this test advances in all. It shows that cancelling by name
        // leaves other names pending without adding to the record.
        probe.Invoke(nameof(Probe.Pong), 5f);
        Host.Advance(1.0f); // 0.1, 0.35, 0.6, 0.85
        Assert.Equal(4, Calls.Count(c => c == "p.Ping"));
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));

        probe.CancelInvoke(nameof(Probe.Ping));
        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
        Assert.True(probe.IsInvoking(nameof(Probe.Pong)));
        journal.Clear();
        Host.Advance(1f);
        Assert.Empty(Calls);
    }

    [Fact]
    public void Cancelled_calls_leave_the_queue_and_the_live_ones_keep_their_order()
    {
        // A second probe on the same object. Its cancels use the same method name as the live
        // calls, so they must match on the component as well as the name.
        var churn = probe.GameObject.AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Pong), 0.3f);
        probe.Invoke(nameof(Probe.Ping), 0.2f);
        probe.InvokeRepeating(nameof(Probe.Ping), 0.25f, 0.5f);
        for (var i = 0; i < 5_000; i++)
        {
            // Due from 1 s up, later than the 0.8 s advanced below.
            churn.Invoke(nameof(Probe.Ping), 1f + i * 0.001f);
            churn.CancelInvoke(nameof(Probe.Ping));
        }
        Assert.Equal(3, Host.Runtime.DelayedCalls.PendingCount);
        // Pending counts live calls, while queued counts entries held. After 5,000 cancels the
        // small bound shows that dead entries are cleared out rather than kept until they fall
        // due.
        Assert.True(Host.Runtime.DelayedCalls.QueuedCount < 100, $"{Host.Runtime.DelayedCalls.QueuedCount} entries queued");

        Host.Advance(0.8f); // 0.2 Ping, 0.25 Ping, 0.3 Pong, 0.75 Ping
        Assert.Equal(["p.Ping", "p.Ping", "p.Pong", "p.Ping"], Calls);
        Assert.False(churn.IsInvoking());
        // What remains is the repeating call, next due at 1.25 s.
        Assert.Equal(1, Host.Runtime.DelayedCalls.PendingCount);
    }

    [Fact]
    public void An_unknown_method_name_is_one_error_line_and_nothing_is_scheduled()
    {
        probe.Invoke("NoSuchMethod", 0.1f);
        Assert.False(probe.IsInvoking());
        Assert.Single(Log.Errors, e => e.Contains("NoSuchMethod", StringComparison.Ordinal));
    }

    [Fact]
    public void Send_message_reaches_every_component_with_the_method_and_reports_no_receiver()
    {
        var second = probe.GameObject.AddComponent<Probe>();
        second.Journal = journal;
        second.Label = "q";
        // Drops anything recorded while the second probe was being added, so the exact comparison
        // below sees only the message.
        journal.Clear();
        probe.SendMessage(nameof(Probe.Ping));
        Assert.Equal(["p.Ping", "q.Ping"], journal);

        probe.SendMessage("Nobody");
        Assert.Contains(Log.Errors, e => e.Contains("Nobody has no receiver", StringComparison.Ordinal));
    }

    [Fact]
    public void Delayed_destroy_removes_the_object_after_its_delay()
    {
        GameObject.Destroy(probe.GameObject, 0.5f);
        Host.Advance(0.4f);
        Assert.NotNull(GameObject.Find("a"));
        Host.Advance(0.2f);
        Assert.Null(GameObject.Find("a"));
    }

    /// <summary>
    /// Schedules one zero-second call from inside its first update; the flag keeps later updates
    /// from adding more.
    /// </summary>
    private sealed class SelfScheduler : Component
    {
        public List<string> Journal { get; set; } = [];
        private bool scheduled;

        protected override void Update()
        {
            if (!scheduled)
            {
                scheduled = true;
                Invoke(nameof(Tick), 0f);
            }
        }

        /// <summary>
        /// Private on purpose of the lookup: the call by name reaches it all the same.
        /// </summary>
        private void Tick() => Journal.Add("Tick");
    }
}
