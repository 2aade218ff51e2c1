namespace PonySalon.Engine.Platform;

/// <summary>
/// How one launch meets the machine it runs on. A plain <c>new PlatformOptions()</c> uses the
/// user's real folders but simulates everything that reaches outside the process (links,
/// network, web); the desktop launcher opts in to the real forms one by one.
/// </summary>
public sealed record PlatformOptions
{
    public const string DefaultApplicationId = "com.example.ponysalon";

    /// <summary>A well-known public DNS resolver: answers pings from almost anywhere.</summary>
    public const string DefaultPingHost = "8.8.8.8";

    /// <summary>Persistent data folder; null: the platform's per-user folder (XDG on Linux).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Cache folder; null: beside an explicit <see cref="DataDirectory"/>, else the per-user cache.</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>Environment lookup for folder resolution; tests pass their own instead of changing the process's.</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    public string ApplicationId { get; init; } = DefaultApplicationId;

    /// <summary>The device the game believes it runs on; the real machine unless a profile is chosen.</summary>
    public DeviceProfile Device { get; init; } = DeviceProfile.ThisMachine;

    public NetworkMode Network { get; init; } = NetworkMode.SimulatedOnline;

    /// <summary>The address the game's connectivity check pings.</summary>
    public string PingHost { get; init; } = DefaultPingHost;

    /// <summary>Round trip a simulated ping reports when online.</summary>
    public int SimulatedPingMilliseconds { get; init; } = 40;

    /// <summary>A ping with no answer by then is done, with a time of -1.</summary>
    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Simulated: links are recorded, never launched. Real: the desktop's browser opens them.</summary>
    public ServiceForm Links { get; init; } = ServiceForm.Simulated;

    /// <summary>Simulated: answers from <see cref="SimulatedWeb"/>. Real: HTTP over the network.</summary>
    public ServiceForm Web { get; init; } = ServiceForm.Simulated;

    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(10);

    public long WebMaxResponseBytes { get; init; } = 10 * 1024 * 1024;

    /// <summary>What the desktop executable runs with: real links and web, folders from the user's profile.</summary>
    public static PlatformOptions Desktop => new() { Links = ServiceForm.Real, Web = ServiceForm.Real };

    /// <summary>Everything simulated, folders in a fresh scratch folder removed when the process exits:
    /// what a headless launch gets when nobody says otherwise.</summary>
    public static PlatformOptions Isolated()
    {
        var root = ScratchFolders.NewLaunchFolder();
        return new PlatformOptions
        {
            DataDirectory = Path.Combine(root, "data"),
            CacheDirectory = Path.Combine(root, "cache"),
        };
    }
}
