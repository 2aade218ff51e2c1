using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine;

/// <summary>Game-facing view of the application and its device: folders, links, quitting, network.</summary>
public static class Application
{
    private static PlatformServices Services => EngineRuntime.Current.Platform;

    /// <summary>The folder for files that must survive restarts (created on first use).</summary>
    public static string PersistentDataPath => Services.PersistentDataPath;

    /// <summary>The folder for files the game can rebuild (created on first use).</summary>
    public static string TemporaryCachePath => Services.TemporaryCachePath;

    /// <summary>An environment variable as this launch sees it (tests give a launch its own environment).</summary>
    public static string? EnvironmentVariable(string name) => Services.Options.Environment(name);

    /// <summary>The application identifier, e.g. "com.example.ponysalon".</summary>
    public static string Identifier => Services.ApplicationId;

    public static RuntimePlatform Platform => Services.Device.Platform;

    public static NetworkReachability InternetReachability => Services.Network.Reachability;

    /// <summary>The address the game's connectivity check pings (a setting).</summary>
    public static string PingHost => Services.Network.PingHost;

    public static int TargetFrameRate
    {
        get => Services.TargetFrameRate;
        set => Services.TargetFrameRate = value;
    }

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public static bool IsQuitting => Services.QuitRequested;

    /// <summary>Opens an http, https or store link; anything else is refused with one error line. False when nothing opened.</summary>
    public static bool OpenURL(string url) => Services.Links.Open(url);

    /// <summary>Shows a folder of the user's in the desktop's file manager (created when missing).</summary>
    public static bool OpenFolder(string path) => Services.Links.OpenFolder(path);

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Services.RequestQuit();
}
