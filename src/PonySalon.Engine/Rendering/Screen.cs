namespace PonySalon.Engine;

/// <summary>
/// The game's logical screen: the 1280 x 720 reference layout, unless the running engine is given
/// another size (tests of code that converts between the layout and the screen use one). Backends
/// letterbox it into the window and map the pointer back, so game code never sees window pixels.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public static int Width => Hosting.EngineRuntime.IsRunning ? Hosting.EngineRuntime.Current.ScreenSize.Width : ReferenceWidth;
    public static int Height => Hosting.EngineRuntime.IsRunning ? Hosting.EngineRuntime.Current.ScreenSize.Height : ReferenceHeight;

    /// <summary><see cref="PonySalon.Engine.SleepTimeout.NeverSleep"/> keeps the screen on while the game runs.</summary>
    public static int SleepTimeout
    {
        get => Hosting.EngineRuntime.Current.Platform.SleepTimeout;
        set => Hosting.EngineRuntime.Current.Platform.SleepTimeout = value;
    }
}
