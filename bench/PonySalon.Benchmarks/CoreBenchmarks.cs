using BenchmarkDotNet.Attributes;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Benchmarks;

/// <summary>The engine's own frame cost: 200 live components stepping, and scheduling a delayed call.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CoreBenchmarks
{
    private HeadlessHost host = null!;
    private Spinner target = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(LaunchPlan.EngineOnly(
        [
            new SceneDefinition("Bench", () =>
            {
                for (var i = 0; i < 200; i++)
                {
                    var spinner = new GameObject($"spinner {i}").AddComponent<Spinner>();
                    if (i % 10 == 0)
                    {
                        spinner.StartCoroutine(spinner.Pulse());
                    }
                }
            }),
        ]));
        host.LoadFirstScene("Bench");
        host.Step(10);
        target = GameObject.FindObjectOfType<Spinner>()!;
    }

    /// <summary>One whole frame with 200 updating components and 20 running routines (goal: 0 B).</summary>
    [Benchmark]
    public void FrameWith200Components() => host.Step();

    /// <summary>Schedules a delayed call and cancels it again, so the queue stays the same size.</summary>
    [Benchmark]
    public void ScheduleDelayedCall()
    {
        target.Invoke(nameof(Spinner.Nudge), 1f);
        target.CancelInvoke(nameof(Spinner.Nudge));
    }

    public sealed class Spinner : Component
    {
        public void Nudge() => Transform.LocalRotation += 1f;

        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;

        public System.Collections.IEnumerator Pulse()
        {
            var wait = new WaitForSeconds(0.25f);
            while (true)
            {
                Transform.LocalScale = Transform.LocalScale.X > 1f ? System.Numerics.Vector3.One : new System.Numerics.Vector3(1.1f);
                yield return wait;
            }
        }
    }
}
