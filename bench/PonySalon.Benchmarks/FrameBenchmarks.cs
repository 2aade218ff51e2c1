/*
 * Measures one engine frame on a headless host, over a scene whose set of objects stays fixed.
 * Setup registers BuildScene under a name, loads it by that name and steps past start-up. Frame
 * then steps that same host once per call, so state carries over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Benchmarks;

/// <summary>One headless frame of a busy scene: 200 components (80 sprites, 60 images, 20 buttons with images, 18 updaters, camera, canvas).</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(LaunchPlan.EngineOnly());
        host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Bench", BuildScene));
        host.LoadFirstScene("Bench");
        // Reach steady state: Start has run and every list has grown to size.
        host.Step(10);
    }

    private static void BuildScene()
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var texture = new Texture2D(16, 16);
        var sprite = Sprite.Create(texture, 16f);
        // Ten columns by eight rows: x runs from -5 to 4 and y from -4 to 3, so i = 37 lands at
        // (2, -1).
        for (var i = 0; i < 80; i++)
        {
            var go = new GameObject($"Sprite {i}");
            go.Transform.Position = new Vector3(i % 10 - 5, i / 10 - 4, 0);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        // Steps of 10 with a width of 40 make neighbouring images overlap; the buttons below step
        // by 50 and stay apart.
        for (var i = 0; i < 60; i++)
        {
            var go = GameObject.CreateUI($"Image {i}", canvas.Transform);
            go.RectTransform!.Layout(new Vector2(0.5f, 0.5f), new Vector2(i * 10 - 300, 0), new Vector2(40, 40));
            go.AddComponent<Image>().Sprite = sprite;
        }
        for (var i = 0; i < 20; i++)
        {
            var go = GameObject.CreateUI($"Button {i}", canvas.Transform);
            go.RectTransform!.Layout(new Vector2(0.5f, 0.5f), new Vector2(i * 50 - 500, -200), new Vector2(40, 40));
            go.AddComponent<Image>();
            go.AddComponent<Button>();
        }
        // Eighteen brings the components to 200: 80 + 60 + 20 × 2 + 18, plus camera and canvas.
        for (var i = 0; i < 18; i++)
        {
            new GameObject($"Spinner {i}").AddComponent<Spinner>();
        }
    }

    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }
}
