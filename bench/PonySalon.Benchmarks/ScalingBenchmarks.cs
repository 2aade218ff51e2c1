using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Benchmarks;

/// <summary>
/// How the engine's per-object paths grow with the number of objects (1k to 8k): each should double
/// when the count doubles. The draw sort (sprites made in the reverse of their draw order, a whole
/// headless frame), every object restarting its own tween, and cancelling delayed calls.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ScalingBenchmarks
{
    private HeadlessHost host = null!;
    private Transform[] transforms = [];
    private Caller[] callers = [];

    [Params(1_000, 2_000, 4_000, 8_000)]
    public int Objects { get; set; }

    [GlobalSetup(Target = nameof(FrameWithReversedSprites))]
    public void SetUpSprites()
    {
        host = Scene(() =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var sprite = Sprite.Create(new Texture2D(8, 8), 16f);
            for (var i = 0; i < Objects; i++)
            {
                var renderer = new GameObject($"Sprite {i}").AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.SortingOrder = Objects - i;
            }
        });
    }

    /// <summary>One frame whose draw list must be sorted from reverse order (goal: linear-ish, 0 B).</summary>
    [Benchmark]
    public void FrameWithReversedSprites()
    {
        // Collected in creation order, which is the reverse of the draw order: sorted every frame.
        host.Step();
    }

    [GlobalSetup(Target = nameof(EveryObjectRestartsItsTween))]
    public void SetUpTweens()
    {
        host = Scene(() => { });
        transforms = new Transform[Objects];
        for (var i = 0; i < Objects; i++)
        {
            transforms[i] = new GameObject($"Tweened {i}").Transform;
            transforms[i].LocalMoveTo(new Vector3(3f, 2f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
        }
        host.Step(2);
    }

    /// <summary>Each object restarts its own tween, then one tween step runs.</summary>
    [Benchmark]
    public void EveryObjectRestartsItsTween()
    {
        foreach (var t in transforms)
        {
            Tweens.Restart(t);
        }
        host.Runtime.Tweens.Update();
    }

    [GlobalSetup(Target = nameof(ScheduleAndCancelEveryCall))]
    public void SetUpCalls()
    {
        host = Scene(() => { });
        callers = new Caller[Objects];
        for (var i = 0; i < Objects; i++)
        {
            callers[i] = new GameObject($"Caller {i}").AddComponent<Caller>();
        }
        host.Step(2);
    }

    /// <summary>Every object schedules a call and cancels it again; then one frame runs.</summary>
    [Benchmark]
    public void ScheduleAndCancelEveryCall()
    {
        foreach (var c in callers)
        {
            c.Invoke(nameof(Caller.Nudge), 5f);
        }
        foreach (var c in callers)
        {
            c.CancelInvoke(nameof(Caller.Nudge));
        }
        host.Step();
    }

    internal static HeadlessHost Scene(Action build)
    {
        var host = new HeadlessHost(LaunchPlan.EngineOnly());
        host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Bench", build));
        host.LoadFirstScene("Bench");
        host.Step();
        return host;
    }

    public sealed class Caller : Component
    {
        public void Nudge() => Transform.LocalRotation += 1f;

        public IEnumerator Idle()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}

/// <summary>
/// Unloading a scene of N objects (each a parent with a child that has a pending delayed call and a
/// running routine) by loading an empty one. Each iteration is one unload of a freshly built scene.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(OneUnloadConfig))]
public class SceneUnloadBenchmarks
{
    private HeadlessHost host = null!;

    [Params(1_000, 2_000, 4_000, 8_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = ScalingBenchmarks.Scene(() => { });
        host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Empty", () => { }));
        host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Crowd", () =>
        {
            for (var i = 0; i < Objects; i++)
            {
                var parent = new GameObject($"Parent {i}");
                var child = new GameObject($"Child {i}");
                child.Transform.SetParent(parent.Transform);
                child.AddComponent<ScalingBenchmarks.Caller>();
            }
        }));
    }

    [IterationSetup]
    public void BuildCrowd()
    {
        SceneManager.LoadScene("Crowd");
        host.Step();
        foreach (var go in host.Runtime.Objects.All)
        {
            if (go.GetComponent<ScalingBenchmarks.Caller>() is { } caller)
            {
                caller.Invoke(nameof(ScalingBenchmarks.Caller.Nudge), 30f);
                caller.StartCoroutine(caller.Idle());
            }
        }
        host.Step();
    }

    [Benchmark]
    public void UnloadScene()
    {
        SceneManager.LoadScene("Empty");
        host.Step();
    }

    private sealed class OneUnloadConfig : ManualConfig
    {
        public OneUnloadConfig() =>
            AddJob(Job.Default.WithWarmupCount(2).WithIterationCount(8).WithInvocationCount(1).WithUnrollFactor(1));
    }
}
