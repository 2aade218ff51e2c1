using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

public sealed class FolderTests : PlatformTest
{
    public static TheoryData<string, string?, string, string> XdgCases => new()
    {
        // environment (NAME=value;...), explicit data dir, expected data, expected cache
        { "HOME=/home/kid", null, "/home/kid/.local/share/PonySalon", "/home/kid/.cache/PonySalon" },
        { "HOME=/home/kid;XDG_DATA_HOME=/xdg/data;XDG_CACHE_HOME=/xdg/cache", null, "/xdg/data/PonySalon", "/xdg/cache/PonySalon" },
        { "HOME=/home/kid;XDG_DATA_HOME=;XDG_CACHE_HOME=", null, "/home/kid/.local/share/PonySalon", "/home/kid/.cache/PonySalon" },
        { "HOME=/home/kid;XDG_DATA_HOME=relative/data;XDG_CACHE_HOME=./cache", null, "/home/kid/.local/share/PonySalon", "/home/kid/.cache/PonySalon" },
        { "HOME=/home/kid;XDG_DATA_HOME=/xdg/data", "/games/pony", "/games/pony", "/games/pony/cache" },
    };

    [Theory]
    [MemberData(nameof(XdgCases))]
    public void Folders_follow_xdg_unless_a_data_folder_is_given(string environment, string? dataDirectory, string data, string cache)
    {
        var variables = environment.Split(';').Select(pair => pair.Split('=', 2)).ToDictionary(kv => kv[0], kv => kv[1]);
        var options = new PlatformOptions { DataDirectory = dataDirectory, Environment = name => variables.GetValueOrDefault(name) };

        var folders = PlatformFolders.Resolve(options, windows: false);

        Assert.Equal(new PlatformFolders(data, cache), folders);
    }

    [Fact]
    public void An_explicit_cache_folder_wins_over_both()
    {
        var options = new PlatformOptions { DataDirectory = "/games/pony", CacheDirectory = "/fast/cache", Environment = _ => null };

        Assert.Equal(new PlatformFolders("/games/pony", "/fast/cache"), PlatformFolders.Resolve(options, windows: false));
    }

    [Fact]
    public void Folders_are_made_on_first_use_only()
    {
        using var temp = new TempFolder();
        var host = Launch(new PlatformOptions { DataDirectory = temp.Sub("data") });
        host.Runtime.MakeCurrent();
        Assert.False(Directory.Exists(temp.Sub("data")));

        var data = Application.PersistentDataPath;
        var cache = Application.TemporaryCachePath;

        Assert.True(Directory.Exists(data));
        Assert.True(Directory.Exists(cache));
        Assert.Equal(temp.Sub("data"), data);
        Assert.StartsWith(data, cache, StringComparison.Ordinal);
    }

    [Fact]
    public void A_launch_without_options_keeps_out_of_the_users_folders()
    {
        Assert.StartsWith(Path.GetTempPath(), Platform.Folders.Data, StringComparison.Ordinal);
        Assert.StartsWith(Path.GetTempPath(), Platform.Folders.Cache, StringComparison.Ordinal);
    }
}
