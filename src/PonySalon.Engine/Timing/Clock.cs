using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>Game-facing calendar time: the device's date and time from the running engine's wall clock.</summary>
public static class Clock
{
    /// <summary>The local date and time now.</summary>
    public static DateTimeOffset Now => EngineRuntime.Current.WallClock.GetLocalNow();
}
