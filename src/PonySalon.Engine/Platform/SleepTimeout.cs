namespace PonySalon.Engine;

/// <summary>Values for <see cref="Screen.SleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>Keep the screen on while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>Let the system's own screen-saver setting decide.</summary>
    public const int SystemSetting = -2;
}
