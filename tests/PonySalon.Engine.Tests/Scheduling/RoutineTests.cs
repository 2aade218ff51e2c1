/*
 * Checks how coroutines start, wait, stop and fail. The constructor puts one runner in the scene,
 * and tests start its enumerators and move the host's clock. Progress shows in two places: a
 * counter raised at each step of an endless routine, and a list of labels added as waits end. The
 * order of that list is therefore the order in which waits finished.
 */
using System.Collections;

namespace PonySalon.Engine.Tests.Scheduling;

public sealed class RoutineTests : EngineTest
{
    private readonly Runner runner;

    public RoutineTests()
    {
        // A readonly field cannot be assigned inside a lambda, so a local carries the component
        // out.
        Runner r = null!;
        Build(() => r = new GameObject("runner").AddComponent<Runner>());
        runner = r;
        Host.Step();
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_hidden_but_not_when_only_the_component_is_disabled()
    {
        // Starting runs the routine to its first yield at once, so the count is 1 before any
        // frame, 3 after two and 5 after four.
        runner.StartCoroutine(runner.Count());
        Host.Step(2);
        runner.Enabled = false;
        Host.Step(2);
        Assert.Equal(5, runner.Ticks); // first step + 4 frames

        runner.GameObject.SetActive(false);
        Host.Step(3);
        // Showing the object again does not resume the routine: hiding ended it, so the count
        // stays at 5.
        runner.GameObject.SetActive(true);
        Host.Step(3);
        Assert.Equal(5, runner.Ticks);
    }

    [Fact]
    public void A_routine_cannot_start_on_a_hidden_object()
    {
        runner.GameObject.SetActive(false);
        Assert.Null(runner.StartCoroutine(runner.Count()));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void Scaled_waits_stop_with_the_clock_and_real_time_waits_do_not()
    {
        // With the clock stopped, 0.6 s of advance completes only the real-time wait. The scaled
        // wait begins to count when the scale returns to 1.
        Time.TimeScale = 0f;
        runner.StartCoroutine(runner.Wait(new WaitForSeconds(0.5f), "scaled"));
        runner.StartCoroutine(runner.Wait(new WaitForSecondsRealtime(0.5f), "real"));
        Host.Advance(0.6f);
        Assert.Equal(["real"], runner.Done);

        Time.TimeScale = 1f;
        Host.Advance(0.6f);
        Assert.Equal(["real", "scaled"], runner.Done);
    }

    [Fact]
    public void Waits_for_conditions_nested_routines_and_tasks()
    {
        var flag = false;
        var source = new TaskCompletionSource();
        runner.StartCoroutine(runner.Wait(new WaitUntil(() => flag), "until"));
        runner.StartCoroutine(runner.Wait(source.Task, "task"));
        // The yielded value is itself an enumerator, so the inner routine must finish before the
        // outer label is added.
        runner.StartCoroutine(runner.Wait(runner.Wait(new WaitForSeconds(0.1f), "inner"), "outer-enumerator"));
        var handle = runner.StartCoroutine(runner.Wait(new WaitForSeconds(0.2f), "handle"));
        // Waits on a routine that is already running, so its label follows "handle".
        runner.StartCoroutine(runner.Wait(handle!, "after-handle"));

        Host.Advance(0.5f);
        Assert.Equal(["inner", "outer-enumerator", "handle", "after-handle"], runner.Done);

        // Until now both waits were held through half a second of frames; one step after release
        // is enough for both, in the order they were started.
        flag = true;
        source.SetResult();
        Host.Step();
        Assert.Equal(["inner", "outer-enumerator", "handle", "after-handle", "until", "task"], runner.Done);
    }

    [Fact]
    public void Stop_coroutine_ends_one_routine_and_a_throwing_routine_is_logged_and_dropped()
    {
        var handle = runner.StartCoroutine(runner.Count());
        runner.StopCoroutine(handle);
        Host.Step(3);
        // The single tick comes from the start itself; none of the three frames adds another.
        Assert.Equal(1, runner.Ticks);
        Assert.True(handle!.IsFinished);

        // It yields once before throwing, so the exception arises during a host step and not in
        // the call that starts it.
        runner.StartCoroutine(runner.Throws());
        Host.Step(2);
        Assert.Contains(Log.Errors, e => e.Contains("InvalidOperationException", StringComparison.Ordinal));
        Assert.Equal(0, Host.Runtime.Routines.RunningCount);
    }

    private sealed class Runner : Component
    {
        public int Ticks { get; private set; }
        public List<string> Done { get; } = [];

        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        /// <summary>
        /// Hands any yield instruction to the engine and records the label only once that wait has
        /// ended.
        /// </summary>
        public IEnumerator Wait(object yielded, string label)
        {
            yield return yielded;
            Done.Add(label);
        }

        public IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }
}
