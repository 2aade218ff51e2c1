namespace PonySalon.Game.Ads;

/// <summary>Common base of the ad components: the device rule every ad call checks first.</summary>
public abstract class AdmobBase : Component
{
    private const string WeakSystemPrefix = "Android OS 8.1.0";
    private const int WeakMemoryMegabytes = 1024;

    /// <summary>False only on the one system and memory size where the ad network is known to crash.</summary>
    public static bool IsValidSDK()
    {
        var system = SystemInfo.OperatingSystem;
        var weakSystem = system.Length >= WeakSystemPrefix.Length
            && string.Equals(system[..WeakSystemPrefix.Length], WeakSystemPrefix, StringComparison.Ordinal);
        return !(weakSystem && SystemInfo.SystemMemorySize < WeakMemoryMegabytes);
    }
}
