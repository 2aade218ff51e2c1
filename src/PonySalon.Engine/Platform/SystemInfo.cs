using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine;

/// <summary>Game-facing facts about the device (the real machine unless a profile is simulated).</summary>
public static class SystemInfo
{
    private static DeviceProfile Device => EngineRuntime.Current.Platform.Device;

    /// <summary>System memory in MB.</summary>
    public static int SystemMemorySize => Device.SystemMemoryMegabytes;

    /// <summary>The system's own description, e.g. "Ubuntu 24.04.1 LTS" or "Android OS 8.1.0 / API-27".</summary>
    public static string OperatingSystem => Device.OperatingSystem;

    public static string DeviceModel => Device.DeviceModel;
}
