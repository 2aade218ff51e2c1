/*
 * Drives a headless engine with short input scripts and checks what its components see. Each run
 * repeats the same pair of calls: the driver's BeforeFrame feeds in the input due at the current
 * time, then the host steps one frame. Small recorder components note touches, key presses and
 * lifecycle calls with their times, and the assertions read those lists afterwards.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Replay;

namespace PonySalon.Tests;

public sealed class ReplayDriverTests
{
    [Fact]
    public void Taps_drags_and_keys_reach_the_engine_at_their_times_with_the_layout_origin_top_left()
    {
        var host = new HeadlessHost(LaunchPlan.EngineOnly());
        var recorder = new GameObject("recorder").AddComponent<Recorder>();
        var script = InputScript.Parse("""
            0.1 tap 100 20
            0.5 drag Tool 200 20 0.25
            1.0 key Escape
            """);
        // The locator answers in screen coordinates, with y counted up from the bottom, and its
        // point is used unchanged. Points written in the script count y down from the top, so 20
        // in the 720-high layout arrives as 720 - 20 = 700.
        var driver = new ReplayDriver(script, name => name == "Tool" ? new Vector2(0, 700) : null);

        // The last script line is due at 1.0 s, so running to 1.5 s leaves time for the drag,
        // which ends near 0.75 s, and the key.
        while (host.Runtime.Time.UnscaledTime < 1.5)
        {
            // Input has to be fed before the step, because the step is what runs the components
            // that read it.
            driver.BeforeFrame(host.Input, host.Runtime.Time.UnscaledTime);
            host.Step();
        }

        Assert.True(driver.Finished);
        // Index 0 is the tap and index 1 the drag, in the order the script plays them.
        Assert.Equal(new Vector2(100, 700), recorder.Began[0]);
        Assert.Equal(new Vector2(0, 700), recorder.Began[1]);
        Assert.Equal(new Vector2(200, 700), recorder.Ended[1]);
        Assert.Equal(1, recorder.BackPresses);
        Assert.InRange(recorder.BeganAt[0], 0.1, 0.15);
        // Touches begin and end on whole frames, so the 0.25 s drag is given a little room on both
        // sides.
        Assert.InRange(recorder.EndedAt[1] - recorder.BeganAt[1], 0.24, 0.3);
    }

    [Fact]
    public void A_missing_object_is_an_error_line_and_the_script_goes_on()
    {
        // Sinks are registered globally, so this one is removed in the finally block even when an
        // assertion fails; otherwise it would go on collecting other tests' lines.
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            var host = new HeadlessHost(LaunchPlan.EngineOnly());
            // Only the plain tap complains: 'tap?' is for something that may not come.
            var driver = new ReplayDriver(InputScript.Parse("0 tap? Maybe\n0 tap Nobody\n0 key Escape"), _ => null);
            driver.BeforeFrame(host.Input, 0);
            host.Step();
            Assert.True(driver.Finished);
            Assert.Contains("line 2: no active object 'Nobody'", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }

    [Fact]
    public void Focus_lines_take_the_app_to_the_background_and_back_in_a_phones_order()
    {
        var host = new HeadlessHost(LaunchPlan.EngineOnly());
        var moments = new GameObject("moments").AddComponent<LifecycleRecorder>();
        var driver = new ReplayDriver(InputScript.Parse("0.2 focus lost\n0.6 focus back"), _ => null);
        // The driver only announces the change; this handler applies it to the host. Without it
        // the focus lines would reach no component.
        driver.FocusChanged += focused => AppFocus.Apply(host, focused);

        while (host.Runtime.Time.UnscaledTime < 1)
        {
            driver.BeforeFrame(host.Input, host.Runtime.Time.UnscaledTime);
            host.Step();
        }

        // Leaving reports focus before pause, and returning reverses that, so entries 0 and 3
        // carry the times of the two script lines.
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], moments.Seen.Select(m => m.What));
        Assert.InRange(moments.Seen[0].At, 0.2, 0.25);
        Assert.InRange(moments.Seen[3].At, 0.6, 0.65);
    }

    private sealed class LifecycleRecorder : Component
    {
        public List<(string What, double At)> Seen { get; } = [];

        protected override void OnApplicationFocus(bool focused) => Seen.Add(("focus " + focused, Time.UnscaledTime));

        protected override void OnApplicationPause(bool paused) => Seen.Add(("pause " + paused, Time.UnscaledTime));
    }

    /// <summary>
    /// Positions and times are added in pairs, so the same index in Began and BeganAt, or in Ended
    /// and EndedAt, belongs to one touch.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<Vector2> Began { get; } = [];
        public List<Vector2> Ended { get; } = [];
        public List<double> BeganAt { get; } = [];
        public List<double> EndedAt { get; } = [];
        public int BackPresses { get; private set; }

        protected override void Update()
        {
            // The key is checked before the early return below, since it can be pressed while no
            // finger is down.
            if (Engine.Input.GetKeyDown(KeyCode.Escape))
            {
                BackPresses++;
            }
            if (Engine.Input.TouchCount == 0)
            {
                return;
            }
            var touch = Engine.Input.GetTouch(0);
            // Phases between the first and last are ignored, so a drag adds one entry to each list
            // however many frames it lasts.
            if (touch.Phase == TouchPhase.Began)
            {
                Began.Add(touch.Position);
                BeganAt.Add(Time.UnscaledTime);
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                Ended.Add(touch.Position);
                EndedAt.Add(Time.UnscaledTime);
            }
        }
    }
}
