using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Platform;

/// <summary>
/// The application and device services of one launch: folders, identity, device facts, links,
/// network, web, and the few switches the host reads back (quit, frame rate, screen sleep).
/// Owned by the engine runtime; game code reaches it through <see cref="Application"/>,
/// <see cref="SystemInfo"/>, <see cref="Ping"/> and <see cref="WebRequest"/>.
/// </summary>
public sealed class PlatformServices
{
    private readonly LazyFolder data;
    private readonly LazyFolder cache;

    public PlatformServices(PlatformOptions options, GameTime time)
    {
        Options = options;
        Folders = PlatformFolders.Resolve(options);
        data = new LazyFolder(Folders.Data);
        cache = new LazyFolder(Folders.Cache);
        Links = new LinkService(options.Links);
        Network = new NetworkService(options, time);
        Web = new WebService(options, Network, time);
    }

    public PlatformOptions Options { get; }

    /// <summary>Where the folders are; reading these paths creates nothing.</summary>
    public PlatformFolders Folders { get; }

    /// <summary>The persistent data folder, created on first use.</summary>
    public string PersistentDataPath => data.Ensure();

    /// <summary>The cache folder, created on first use.</summary>
    public string TemporaryCachePath => cache.Ensure();

    public string ApplicationId => Options.ApplicationId;

    public DeviceProfile Device => Options.Device;

    public LinkService Links { get; }

    public NetworkService Network { get; }

    public WebService Web { get; }

    /// <summary>Frames per second the game asks for; -1 leaves it to the backend (vsync).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary><see cref="SleepTimeout.NeverSleep"/> asks the backend to keep the screen on.</summary>
    public int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;

    /// <summary>Set by the game's quit; the host ends its loop when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
