using System.Text.Json;

namespace PonySalon.Tests;

/// <summary>The grown-ups' settings across real launches: what one launch stored, the next starts from.</summary>
public sealed class GrownUpsRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-grownups-" + Guid.NewGuid().ToString("N"));

    public GrownUpsRunTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void Music_turned_off_stays_off_after_a_restart_while_the_switch_still_shows_sounds_on()
    {
        var first = Run("""
            set privacy 1
            set ShowInAppReview 0
            set GrownUpsMusicOff 1
            """);
        Assert.False(first.GetProperty("grownUps").GetProperty("music").GetBoolean());

        // The next launch writes nothing: the menu comes up without its music loop.
        var second = Run("set ShowInAppReview 0");

        Assert.Equal("02 Menu", second.GetProperty("scene").GetString());
        Assert.Equal(1, second.GetProperty("settings").GetProperty("GrownUpsMusicOff").GetInt32());
        Assert.False(second.GetProperty("grownUps").GetProperty("music").GetBoolean());
        Assert.True(second.GetProperty("grownUps").GetProperty("sounds").GetBoolean());
        Assert.Equal(0, second.GetProperty("audio").GetProperty("loops").GetInt32());
        Assert.Equal("en", second.GetProperty("language").GetString());
    }

    private JsonElement Run(string script)
    {
        var config = ShippedConfig.Load();
        config["network"] = "simulated-offline";
        var configFile = Path.Combine(folder, "game.json");
        File.WriteAllText(configFile, config.ToJsonString());
        var scriptFile = Path.Combine(folder, "script.txt");
        File.WriteAllText(scriptFile, script.Replace("            ", "", StringComparison.Ordinal) + "\n8 key F1\n");
        var run = LauncherRun.Succeeding(new LaunchOptions
        {
            Headless = true,
            DataDir = Path.Combine(folder, "data"),
            ConfigFile = configFile,
            ReplayFile = scriptFile,
            DumpState = true,
        });
        using var doc = JsonDocument.Parse(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        return doc.RootElement.Clone();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
