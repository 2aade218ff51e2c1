/*
 * Checks a separate delayed-call scheduler that does nothing until a component runs it. The
 * driver's update first gives the test a chance to schedule something and then runs the due calls,
 * which fixes the order within a frame. The constructor steps once, so tests start with a driver
 * already in its update cycle.
 */
namespace PonySalon.Engine.Tests.Scheduling;

/// <summary>A scheduler of its own, on unscaled time, run from a driver component (how the SDK stand-ins use it).</summary>
public sealed class DriverRunSchedulerTests : EngineTest
{
    private readonly List<string> journal = [];
    private readonly DelayedCallScheduler scheduler;
    private Driver driver = null!;

    public DriverRunSchedulerTests()
    {
        // With no hold until the next frame, a zero-delay call can run in the frame that made it,
        // provided it was made before the driver's turn.
        scheduler = new DelayedCallScheduler(Host.Runtime.Time, unscaled: true, holdUntilNextFrame: false);
        Build(() => driver = new GameObject("driver").AddComponent<Driver>());
        driver.Scheduler = scheduler;
        Host.Step();
    }

    [Fact]
    public void A_call_made_earlier_in_the_frame_runs_at_the_drivers_turn_and_one_made_while_running_waits()
    {
        driver.BeforeRun = () =>
        {
            // Cleared first so that the hook schedules just once, although updates continue.
            driver.BeforeRun = null;
            scheduler.After(driver, 0, () =>
            {
                journal.Add("first");
                // Made while the due calls are being run, so it waits for the next frame even with
                // zero delay; otherwise a call that chains itself could keep one frame going for
                // ever.
                scheduler.After(driver, 0, () => journal.Add("chained"));
            });
        };
        Host.Step();
        Assert.Equal(["first"], journal);
        Host.Step();
        Assert.Equal(["first", "chained"], journal);
    }

    [Fact]
    public void Due_calls_run_by_due_time_then_by_order_of_scheduling()
    {
        // Scheduled first yet expected last: due time decides, and scheduling order only settles
        // the tie at 0.01.
        scheduler.After(driver, 0.05, () => journal.Add("late"));
        scheduler.After(driver, 0.01, () => journal.Add("early 1"));
        scheduler.After(driver, 0.01, () => journal.Add("early 2"));
        Host.Stall(0.1);
        Host.Step();
        Assert.Equal(["early 1", "early 2", "late"], journal);
    }

    [Fact]
    public void Calls_follow_unscaled_time_while_the_game_is_paused()
    {
        Host.Runtime.Time.TimeScale = 0;
        scheduler.After(driver, 0.1, () => journal.Add("answered"));
        Host.Advance(0.2f);
        Assert.Equal(["answered"], journal);
    }

    [Fact]
    public void Calls_survive_a_scene_load_with_their_owner_and_never_outlive_their_owner()
    {
        // The driver both owns the call and runs the scheduler, so it must survive the load for
        // the call to be answered.
        Component.DontDestroyOnLoad(driver.GameObject);
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Next", () => { }));
        scheduler.After(driver, 0.1, () => journal.Add("kept"));
        Host.Runtime.Scenes.Load("Next");
        Host.Advance(0.2f);
        Assert.Equal(["kept"], journal);

        // This driver gets no scheduler, so it serves only as an owner that the next load
        // destroys. The surviving driver still runs the queue, and the call must be gone from it,
        // not merely late.
        var scenery = new GameObject("scenery").AddComponent<Driver>();
        scheduler.After(scenery, 0.1, () => journal.Add("dropped"));
        Host.Runtime.Scenes.Load("Next");
        Host.Advance(0.2f);
        Assert.Equal(["kept"], journal);
        Assert.Equal(0, scheduler.PendingCount);
    }

    private sealed class Driver : Component
    {
        public DelayedCallScheduler? Scheduler { get; set; }

        public Action? BeforeRun { get; set; }

        protected override void Update()
        {
            BeforeRun?.Invoke();
            Scheduler?.RunDue();
        }
    }
}
