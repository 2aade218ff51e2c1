namespace PonySalon.Engine.Platform;

/// <summary>The data and cache folders of one launch (absolute paths; not yet created).</summary>
public sealed record PlatformFolders(string Data, string Cache)
{
    public const string AppFolderName = "PonySalon";

    /// <summary>
    /// Explicit folders win. Otherwise Linux and macOS follow the XDG base directories
    /// ($XDG_DATA_HOME, $XDG_CACHE_HOME, falling back under $HOME; relative values are ignored as
    /// the XDG rules ask) and Windows uses %LOCALAPPDATA%. An explicit data folder with no explicit
    /// cache keeps the cache inside it, so a --data-dir run leaves nothing elsewhere.
    /// </summary>
    public static PlatformFolders Resolve(PlatformOptions options) => Resolve(options, OperatingSystem.IsWindows());

    internal static PlatformFolders Resolve(PlatformOptions options, bool windows)
    {
        var env = options.Environment;
        if (options.DataDirectory is { Length: > 0 } explicitData)
        {
            var data = Path.GetFullPath(explicitData);
            return new PlatformFolders(data, Explicit(options.CacheDirectory) ?? Path.Combine(data, "cache"));
        }
        var perUser = windows ? ForWindows(env) : ForXdg(env);
        return perUser with { Cache = Explicit(options.CacheDirectory) ?? perUser.Cache };
    }

    private static string? Explicit(string? path) => path is { Length: > 0 } ? Path.GetFullPath(path) : null;

    private static PlatformFolders ForXdg(Func<string, string?> env)
    {
        var home = Absolute(env("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Absolute(env("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        var cacheHome = Absolute(env("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache");
        return new PlatformFolders(Path.Combine(dataHome, AppFolderName), Path.Combine(cacheHome, AppFolderName));
    }

    private static PlatformFolders ForWindows(Func<string, string?> env)
    {
        var local = Absolute(env("LOCALAPPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        var data = Path.Combine(local, AppFolderName);
        return new PlatformFolders(data, Path.Combine(data, "Cache"));
    }

    private static string? Absolute(string? path) => path is { Length: > 0 } && Path.IsPathFullyQualified(path) ? path : null;
}
