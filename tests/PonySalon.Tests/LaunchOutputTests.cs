/*
 * Runs the launcher headless with a short focus script and checks what goes to each console
 * stream: the state dump alone on standard output, the log on standard error. The log also shows
 * that the script's focus events reached the game.
 */
using System.Text.Json;

namespace PonySalon.Tests;

public sealed class LaunchOutputTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchOutputTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void With_a_state_dump_standard_output_is_the_one_dump_line_and_focus_lines_of_the_script_reach_the_game()
    {
        var script = Path.Combine(folder, "focus.txt");
        File.WriteAllText(script, "0.5 focus lost\n1.0 focus back\n");
        var run = LauncherRun.Of(new LaunchOptions
        {
            Headless = true,
            Frames = 120,
            DataDir = Path.Combine(folder, "data"),
            ReplayFile = script,
            DumpState = true,
            // The test reads the log lines from the console.
            Verbose = true,
        });

        Assert.Equal(0, run.Exit);
        // A log line straying onto standard output would make a second entry and fail here, as it
        // would break a program reading the dump.
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("{\"scene\"", line, StringComparison.Ordinal);
        using var dump = JsonDocument.Parse(line);
        Assert.Equal(Game.Core.SceneNames.Splash, dump.RootElement.GetProperty("scene").GetString());
        var log = run.Log;
        Assert.Contains("Scene loaded: " + Game.Core.SceneNames.Splash, log, StringComparison.Ordinal);
        var lost = log.IndexOf("App in the background", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing text, so without the first check a return to the
        // foreground would pass with no loss logged before it.
        Assert.True(lost >= 0 && log.IndexOf("App back in the foreground", StringComparison.Ordinal) > lost, log);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }
}
