using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>
/// A simple emitter: a rate per second plus bursts over a cycle of <see cref="Duration"/> seconds
/// (repeated when <see cref="Looping"/>), particles that fly, fall with gravity and expire after their
/// lifetime, all on scaled time and the engine's seeded random source. Particles live in a fixed
/// array of <see cref="MaxParticles"/>, so a running system allocates nothing.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    // A zero-length cycle would loop forever within one frame.
    private const float MinimumCycle = 0.01f;

    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = [];
    private int alive;
    private float cycleTime;
    private float emitDebt;
    private bool startOfCycle;

    public bool PlayOnAwake { get; set; } = true;
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the pull of gravity (0: none, 1: one g downward).</summary>
    public float GravityModifier { get; set; }

    public float EmissionRate { get; set; } = 10f;
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half the spread of a cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public float Radius { get; set; } = 0.5f;
    public int MaxParticles { get; set; } = 200;

    /// <summary>Drawn per particle; null draws a soft white dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The material's colour, multiplied into every particle.</summary>
    public Color MaterialTint { get; set; } = Color.White;

    public IList<ParticleBurst> Bursts => bursts;
    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || alive > 0;
    public int ParticleCount => alive;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    public void Play()
    {
        EnsureCapacity();
        IsEmitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        startOfCycle = true;
    }

    /// <summary>Stops emitting; live particles run out their lifetime unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now (as many as there is room for).</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var origin = Transform.Position;
        var up = Transform.Rotation;
        for (var i = 0; i < count && alive < particles.Length; i++)
        {
            particles[alive++] = Spawn(new Vector2(origin.X, origin.Y), up);
        }
    }

    // Each showing plays again, so an effect shown a second time bursts a second time.
    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        var dt = GameObject.Runtime.Time.DeltaTime;
        Simulate(dt);
        if (IsEmitting)
        {
            RunEmitter(dt);
        }
    }

    private void RunEmitter(float dt)
    {
        var cycle = Math.Max(Duration, MinimumCycle);
        var from = cycleTime;
        var to = cycleTime + dt;
        EmitBursts(from, Math.Min(to, cycle));
        emitDebt += EmissionRate * GameObject.Runtime.Motion.ParticleShare * (Math.Min(to, cycle) - from);
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
        if (to < cycle)
        {
            cycleTime = to;
            return;
        }
        if (!Looping)
        {
            cycleTime = cycle;
            IsEmitting = false;
            return;
        }
        // The next cycle starts where this one ran over.
        cycleTime = 0f;
        startOfCycle = true;
        RunEmitter(Math.Min(to - cycle, cycle));
    }

    // Calm motion keeps at least one particle of a burst, so an effect still answers.
    private int BurstCount(int count) =>
        count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * GameObject.Runtime.Motion.ParticleShare));

    private void EmitBursts(float from, float to)
    {
        var inclusive = startOfCycle;
        startOfCycle = false;
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (b.Time <= to && (b.Time > from || (inclusive && b.Time >= from)))
            {
                Emit(BurstCount(b.Count));
            }
        }
    }

    private void Simulate(float dt)
    {
        var pull = new Vector2(0f, -Gravity * GravityModifier * dt);
        for (var i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private Particle Spawn(Vector2 origin, float rotationDegrees)
    {
        var random = GameObject.Runtime.Random;
        Vector2 offset;
        Vector2 direction;
        if (Shape == ParticleShape.Circle)
        {
            var angle = random.Range(0f, MathF.Tau);
            var r = Radius * MathF.Sqrt(random.Value);
            direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            offset = direction * r;
        }
        else
        {
            var spread = random.Range(-ConeAngle, ConeAngle) * Mathf.Deg2Rad;
            offset = new Vector2(random.Range(-Radius, Radius), 0f);
            direction = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
            var turn = Matrix3x2.CreateRotation(rotationDegrees * Mathf.Deg2Rad);
            offset = Vector2.Transform(offset, turn);
            direction = Vector2.TransformNormal(direction, turn);
        }
        return new Particle
        {
            Position = origin + offset,
            Velocity = direction * StartSpeed,
            Lifetime = Math.Max(StartLifetime, 1e-4f),
            Size = StartSize,
            Color = StartColor,
        };
    }

    private void EnsureCapacity()
    {
        var max = Math.Max(0, MaxParticles);
        if (particles.Length != max)
        {
            Array.Resize(ref particles, max);
            alive = Math.Min(alive, max);
        }
    }

    internal override void Emit(DrawList list, in RenderView view)
    {
        var sprite = Sprite ?? SoftParticleTexture.Sprite;
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        var source = new Rect(rect.X, texture.Height - rect.Y - rect.Height, rect.Width, rect.Height);
        var aspect = rect.Width <= 0f ? 1f : rect.Height / rect.Width;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            var size = new Vector2(p.Size, p.Size * aspect) * view.PixelsPerUnit;
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Texture = texture,
                Source = source,
                Position = view.WorldToDrawPixels(p.Position),
                Size = size,
                Origin = size * 0.5f,
                Color = p.Color * MaterialTint,
            });
        }
    }
}
