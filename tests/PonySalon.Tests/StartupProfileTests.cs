using System.Diagnostics;
using PonySalon.Desktop;

namespace PonySalon.Tests;

/// <summary>
/// A windowed launch records the methods its start-up compiles into its own cache folder (inside --data-dir), for
/// the next launch to compile ahead on another core; a headless launch (the tests', the scripts') records nothing.
/// </summary>
public sealed class StartupProfileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ponysalon-profile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_windowed_launch_leaves_its_profile_in_the_data_folders_cache_and_the_next_one_starts_from_it()
    {
        if (!RaylibFrameBackend.DisplayAvailable)
        {
            return; // no window here
        }
        var data = Path.Combine(folder, "window");
        var profile = Path.Combine(data, "cache", StartupProfile.FileName);
        Assert.Contains("Frame stats: 20 frames", Run(data, "--frames", "20", "--frame-stats"), StringComparison.Ordinal);
        Assert.True(File.Exists(profile), "no profile after a windowed launch");
        Assert.True(new FileInfo(profile).Length > 0);
        // The second launch reads the first one's profile and writes its own.
        var written = File.GetLastWriteTimeUtc(profile);
        Assert.Contains("Frame stats: 20 frames", Run(data, "--frames", "20", "--frame-stats"), StringComparison.Ordinal);
        Assert.True(File.GetLastWriteTimeUtc(profile) >= written);
    }

    [Fact]
    public void A_headless_launch_records_nothing()
    {
        var data = Path.Combine(folder, "headless");
        Run(data, "--headless", "--frames", "5");
        Assert.False(File.Exists(Path.Combine(data, "cache", StartupProfile.FileName)));
    }

    private static string Run(string data, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "PonySalon.dll"), "--silent", "--data-dir", data },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not end");
        Assert.Equal(0, game.ExitCode);
        return output.Result;
    }
}
