using System.Numerics;
using BenchmarkDotNet.Attributes;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Benchmarks;

/// <summary>
/// The tween step with 10,000 endless tweens running (a mix of every kind, one per object), and
/// the cost of starting one tween with a typical chain of settings.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TweenBenchmarks
{
    private const int RunningTweens = 10_000;
    private const int StartsPerInvoke = 1_000;
    private static readonly Action Done = static () => { };

    private HeadlessHost host = null!;
    private Transform[] transforms = [];

    [GlobalSetup(Target = nameof(UpdateRunningTweens))]
    public void SetUpRunning()
    {
        host = new HeadlessHost(LaunchPlan.EngineOnly());
        for (var i = 0; i < RunningTweens; i++)
        {
            StartEndless(new GameObject($"Tweened {i}"), i);
        }
        // Past the first frame and every start value read: what remains is the steady state.
        host.Step(2);
    }

    [GlobalSetup(Target = nameof(StartTween))]
    public void SetUpStarts()
    {
        host = new HeadlessHost(LaunchPlan.EngineOnly());
        transforms = new Transform[StartsPerInvoke];
        for (var i = 0; i < transforms.Length; i++)
        {
            transforms[i] = new GameObject($"Target {i}").Transform;
        }
        host.Step();
    }

    /// <summary>One frame's tween step (step 7 of the frame) on a clock moved by 1/60 s.</summary>
    [Benchmark]
    public void UpdateRunningTweens()
    {
        var runtime = host.Runtime;
        host.Stall(1.0 / 60.0);
        runtime.Time.BeginFrame();
        runtime.Tweens.Update();
    }

    [Benchmark(OperationsPerInvoke = StartsPerInvoke)]
    public void StartTween()
    {
        foreach (var t in transforms)
        {
            t.LocalMoveTo(new Vector3(5f, 3f, 0f), 0.5f).SetDelay(0.1f).SetEase(Ease.OutBack).OnComplete(Done);
        }
        // Not part of a start, but keeps the list from growing across invocations.
        host.Runtime.Tweens.KillAll();
        host.Runtime.Tweens.Update();
    }

    private static void StartEndless(GameObject go, int i)
    {
        var t = go.Transform;
        var tween = (i % 7) switch
        {
            0 => t.LocalMoveTo(new Vector3(3f, 2f, 0f), 1f),
            1 => t.MoveXTo(4f, 0.8f),
            2 => t.ScaleTo(1.2f, 0.6f),
            3 => t.PunchRotation(15f, 1f, vibrato: 5),
            4 => t.ShakePosition(0.5f, strength: 15f, vibrato: 9),
            5 => go.AddComponent<BenchFadeable>().FadeTo(0f, 0.5f),
            _ => FloatTween(go.AddComponent<BenchFadeable>()),
        };
        tween.SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
    }

    private static Tween FloatTween(BenchFadeable holder) =>
        Tweens.To(() => holder.Alpha, v => holder.Alpha = v, 0.25f, 0.75f).SetTarget(holder);

    private sealed class BenchFadeable : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }
}
