namespace PonySalon.Engine;

/// <summary>The platform the game runs on. Android only ever comes from a simulated device profile.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
}
