/*
 * Forwards reads to the GameTime of whichever runtime is current, so nothing is stored here and a
 * change of runtime changes the answers.
 */
using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>Game-facing view of the running engine's frame time.</summary>
public static class Time
{
    private static Timing.GameTime Clock => EngineRuntime.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>
    /// Narrowing from double coarsens with run length: past 131072 seconds, neighbouring float
    /// values are 1/64 s apart.
    /// </summary>
    public static float TimeSinceStart => (float)Clock.Time;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;
    public static float FixedDeltaTime => Timing.GameTime.FixedDeltaTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // GameTime multiplies by the scale in BeginFrame, so a new value leaves this frame's
        // DeltaTime as it was.
        set => Clock.TimeScale = value;
    }
}
