namespace PonySalon.Engine.Timing;

/// <summary>
/// Frame time as the whole engine sees it. The host owns one and calls <see cref="BeginFrame"/>
/// once per frame; everything else only reads it. Scaled time stops when <see cref="TimeScale"/> is 0,
/// unscaled and real time do not.
/// </summary>
public sealed class GameTime
{
    /// <summary>A frame longer than this (a stall, a debugger stop) counts as this long.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public const float FixedDeltaTime = 0.02f;

    private readonly IClock clock;
    private double lastReal;
    private double fixedAccumulator;

    public GameTime(IClock clock)
    {
        this.clock = clock;
        lastReal = clock.RealSeconds;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since launch at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since launch at the start of this frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since launch right now (moves inside a frame too): since the clock's zero,
    /// which on the desktop is the process start, so the time before the first frame counts.</summary>
    public double RealtimeSinceStartup => clock.RealSeconds;

    public float TimeScale
    {
        get;
        set => field = value < 0f ? 0f : value;
    } = 1f;

    /// <summary>Frames begun since launch; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled time of the fixed step being run.</summary>
    public double FixedTime { get; private set; }

    internal void BeginFrame()
    {
        var now = clock.RealSeconds;
        var real = (float)Math.Min(now - lastReal, MaximumDeltaTime);
        lastReal = now;
        FrameCount++;
        UnscaledDeltaTime = FrameCount == 1 ? 0f : real;
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>How many fixed steps are due this frame (capped so a slow frame cannot spiral).</summary>
    internal int TakeFixedSteps(int max = 8)
    {
        var steps = 0;
        // A small epsilon keeps 0.02 s frames from drifting into a missed step through float rounding.
        while (fixedAccumulator >= FixedDeltaTime - 1e-7 && steps < max)
        {
            fixedAccumulator -= FixedDeltaTime;
            FixedTime += FixedDeltaTime;
            steps++;
        }
        if (steps == max)
        {
            fixedAccumulator = 0;
        }
        return steps;
    }
}
