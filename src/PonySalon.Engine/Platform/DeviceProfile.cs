using System.Runtime.InteropServices;

namespace PonySalon.Engine.Platform;

/// <summary>What the game is told about the device: platform, memory, system text and model.</summary>
public sealed record DeviceProfile(
    string Name,
    RuntimePlatform Platform,
    int SystemMemoryMegabytes,
    string OperatingSystem,
    string DeviceModel)
{
    private static readonly Lazy<DeviceProfile> Detected = new(Detect);

    /// <summary>The machine this process runs on, measured once.</summary>
    public static DeviceProfile ThisMachine => Detected.Value;

    /// <summary>A simulated phone, for trying the device rules that only bite on Android.
    /// The system text has the form Android devices report, e.g. "Android OS 8.1.0 / API-27".</summary>
    public static DeviceProfile Android(string version = "11", int apiLevel = 30, int memoryMegabytes = 3072,
        string model = "Simulated Phone") =>
        new($"Android {version}, {memoryMegabytes} MB", RuntimePlatform.Android, memoryMegabytes,
            $"Android OS {version} / API-{apiLevel}", model);

    private static DeviceProfile Detect() =>
        new("This machine", CurrentPlatform(), HostMachine.MemoryMegabytes(), RuntimeInformation.OSDescription,
            HostMachine.Model());

    private static RuntimePlatform CurrentPlatform() =>
        System.OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : System.OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
