/*
 * Drives a ParticleSystem through a headless host with fixed frame lengths and checks particle
 * counts, draw commands and repeatability. BuildSparkles creates the system inside a scene build,
 * so its settings are in place before Awake; Positions does the same on a host of its own
 * choosing. The first frame runs at time 0, so n steps reach (n - 1) times the frame length.
 */
using System.Numerics;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine.Tests.Particles;

public sealed class ParticleSystemTests : EngineTest
{
    private static ParticleSystem Sparkles(Action<ParticleSystem> configure)
    {
        var ps = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        // Turned off before configure runs, so tests count burst particles alone unless they set a
        // rate themselves.
        ps.EmissionRate = 0f;
        configure(ps);
        return ps;
    }

    private ParticleSystem BuildSparkles(Action<ParticleSystem> configure)
    {
        ParticleSystem ps = null!;
        Build(() => ps = Sparkles(configure));
        return ps;
    }

    [Fact]
    public void Bursts_come_at_their_times_and_expire_after_their_lifetime()
    {
        var ps = BuildSparkles(p =>
        {
            p.Looping = false;
            p.Duration = 1f;
            p.StartLifetime = 0.3f;
            p.Bursts.Add(new ParticleBurst(0f, 30));
            p.Bursts.Add(new ParticleBurst(0.5f, 12));
        });
        Host.FrameSeconds = 0.05f;
        var counts = new List<int>();
        foreach (var frames in new[] { 1, 4, 4, 4, 10, 10 }) // at 0, 0.2, 0.4, 0.6, 1.1, 1.6 s
        {
            Host.Step(frames);
            counts.Add(ps.ParticleCount);
        }

        // The 30 from time 0 expire at 0.3 s and are gone at 0.4; the 12 from 0.5 s are seen at
        // 0.6 and expire at 0.8.
        Assert.Equal([30, 30, 0, 12, 0, 0], counts);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_each_cycle_until_stopped()
    {
        var ps = BuildSparkles(p =>
        {
            p.Duration = 0.5f;
            p.StartLifetime = 10f;
            p.Bursts.Add(new ParticleBurst(0.1f, 5));
        });
        Host.FrameSeconds = 0.05f;
        Host.Step(31); // 1.5 s: cycles at 0, 0.5 and 1.0 have each passed 0.1
        Assert.Equal(15, ps.ParticleCount);

        ps.Stop();
        // Another second would bring two more bursts if Stop did not end emission. The lifetime of
        // 10 s keeps the 15 alive.
        Host.Step(20);
        Assert.Equal(15, ps.ParticleCount);
        // A stopped system still counts as playing while particles live; Clear removes them and
        // ends it.
        Assert.True(ps.IsPlaying);
        ps.Clear();
        Assert.False(ps.IsPlaying);
    }

    [Theory]
    [InlineData(20f, 200, 20)]
    [InlineData(20f, 8, 8)]   // capped by the particle array
    [InlineData(0f, 200, 0)]
    public void Emission_rate_fills_up_to_the_maximum(float rate, int max, int expected)
    {
        var ps = BuildSparkles(p =>
        {
            p.EmissionRate = rate;
            p.MaxParticles = max;
            p.StartLifetime = 10f;
        });
        Host.FrameSeconds = 0.05f;
        Host.Step(21); // 1 s of emitting

        // One particle fewer is tolerated for rounding in the summed frame times. With rate 0 the
        // range is -1 to 0, so the count must be exactly 0.
        Assert.InRange(ps.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void Not_playing_on_awake_waits_for_play()
    {
        var ps = BuildSparkles(p =>
        {
            p.PlayOnAwake = false;
            p.Bursts.Add(new ParticleBurst(0f, 4));
        });
        Host.Step(5);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        // The burst at time 0 arrives on the first step after Play, so system time did not run on
        // during the five waiting steps.
        Host.Step();
        Assert.Equal(4, ps.ParticleCount);
    }

    [Fact]
    public void Particles_draw_as_tinted_quads_with_a_soft_dot_when_there_is_no_sprite()
    {
        var ps = BuildSparkles(p =>
        {
            p.StartColor = new Color(1f, 0.5f, 1f);
            p.MaterialTint = new Color(0.5f, 1f, 1f, 0.5f);
            p.StartSize = 0.5f;
            p.Bursts.Add(new ParticleBurst(0f, 3));
        });
        Host.Step();
        var list = new DrawList();
        ps.Emit(list, RenderView.Default);

        Assert.Equal(3, list.Count);
        var first = list.Commands[0];
        // Start colour times tint, channel by channel: 1 x 0.5, 0.5 x 1, 1 x 1, and alpha 1 x 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), first.Color);
        Assert.Equal(0.5f * RenderView.Default.PixelsPerUnit, first.Size.X, 3);
        Assert.NotNull(first.Texture);
        // The generated dot is nearly opaque at (8, 8) and nearly clear in the corner.
        Assert.True(first.Texture!.GetPixel(8, 8).A > 0.8f);
        Assert.True(first.Texture.GetPixel(0, 0).A < 0.05f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Host was made by the base class with seed 1234, so the number here has to match it.
        Assert.Equal(Positions(Host), Positions(new HeadlessHost(LaunchPlan.EngineOnly(), seed: 1234)));
        Assert.NotEqual(Positions(new HeadlessHost(LaunchPlan.EngineOnly(), seed: 1234)), Positions(new HeadlessHost(LaunchPlan.EngineOnly(), seed: 99)));
    }

    private static List<Vector2> Positions(HeadlessHost host)
    {
        // Several hosts exist in this test and new GameObject takes no host argument, so the
        // wanted one must be made current before anything is built.
        host.Runtime.MakeCurrent();
        ParticleSystem ps = null!;
        host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Sparkles", () => ps = Sparkles(p =>
        {
            p.Shape = ParticleShape.Circle;
            p.GravityModifier = 1f;
            p.StartLifetime = 5f;
            p.Bursts.Add(new ParticleBurst(0f, 20));
        })));
        host.LoadFirstScene("Sparkles");
        host.Step(10);
        var list = new DrawList();
        ps.Emit(list, RenderView.Default);
        var positions = new List<Vector2>();
        foreach (var c in list.Commands)
        {
            positions.Add(c.Position);
        }
        return positions;
    }
}
