using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// Where the simulated SDKs file their callbacks: the engine's scheduler on unscaled time, owned by the driver that
/// survives scene loads. Without an engine (no driver) a callback never runs, like a service that never answers.
/// </summary>
internal sealed class SdkCallbacks(DelayedCallScheduler? scheduler, Component? owner)
{
    /// <summary>Callbacks of a service used before any install: filed nowhere, so they never run.</summary>
    public static SdkCallbacks Detached() => new(null, null);

    /// <summary>Unscaled engine time, or 0 without an engine.</summary>
    public double Now => scheduler?.Now ?? (EngineRuntime.IsRunning ? EngineRuntime.Current.Time.UnscaledTime : 0);

    public int PendingCount => scheduler?.PendingCount ?? 0;

    /// <summary>Runs <paramref name="action"/> once at least <paramref name="seconds"/> have passed (0: at the driver's next run).</summary>
    public void After(double seconds, Action action)
    {
        if (scheduler is not null && owner is not null)
        {
            scheduler.After(owner, seconds, action);
        }
    }
}
