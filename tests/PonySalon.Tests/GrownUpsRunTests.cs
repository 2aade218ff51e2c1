/*
 * Starts the whole game headless through LauncherRun and reads the grown-ups' settings from the
 * state dump it prints. Each test hands Run a script of stored values, and Run adds the
 * configuration, an optional stored language and one timed key press before it launches. Launches
 * within one test share a data folder, which is how a later one sees what an earlier one stored.
 */
using System.Text.Json;

namespace PonySalon.Tests;

/// <summary>The grown-ups' settings across real launches: what one launch stored, the next starts from.</summary>
public sealed class GrownUpsRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row gets its own folder and no
    /// stored setting leaks into the next.
    /// </summary>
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
        // Music is off here because of the stored GrownUpsMusicOff alone; the second launch must
        // reach the same answer without setting it.
        Assert.False(first.GetProperty("grownUps").GetProperty("music").GetBoolean());

        // The next launch writes nothing: the menu comes up without its music loop.
        var second = Run("set ShowInAppReview 0");

        Assert.Equal("02 Menu", second.GetProperty("scene").GetString());
        Assert.Equal(1, second.GetProperty("settings").GetProperty("GrownUpsMusicOff").GetInt32());
        Assert.False(second.GetProperty("grownUps").GetProperty("music").GetBoolean());
        // Sounds and music are reported separately: zero loops below must come from the music
        // setting, not from sound being off altogether.
        Assert.True(second.GetProperty("grownUps").GetProperty("sounds").GetBoolean());
        Assert.Equal(0, second.GetProperty("audio").GetProperty("loops").GetInt32());
        Assert.Equal("en", second.GetProperty("language").GetString());
    }

    /// <summary>
    /// German is taken from the locale, Dutch falls back to English, and a stored Spanish choice
    /// wins over a German locale.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "", "de")]
    [InlineData("nl_NL.UTF-8", "", "en")]
    [InlineData("de_DE.UTF-8", "es", "es")]
    public void The_words_follow_the_machine_locale_unless_the_corner_chose(string lang, string chosen, string expected)
    {
        // Every variable but LANG reads as null, so the locale variables of the machine running
        // the tests cannot change the result.
        var dump = Run("set ShowInAppReview 0", name => name == "LANG" ? lang : null, chosen);

        Assert.Equal(expected, dump.GetProperty("language").GetString());
        Assert.Equal(chosen.Length == 0 ? "auto" : chosen, dump.GetProperty("grownUps").GetProperty("language").GetString());
    }

    private JsonElement Run(string script, Func<string, string?>? environment = null, string chosenLanguage = "")
    {
        var config = ShippedConfig.Load();
        config["network"] = "simulated-offline";
        var configFile = Path.Combine(folder, "game.json");
        File.WriteAllText(configFile, config.ToJsonString());
        var scriptFile = Path.Combine(folder, "script.txt");
        // The callers' scripts hold only set lines, so this key press at 8 seconds is the one
        // timed event of the run.
        File.WriteAllText(scriptFile, script.Replace("            ", "", StringComparison.Ordinal) + "\n8 key F1\n");
        if (chosenLanguage.Length > 0)
        {
            // A string setting: scripts set integers only, so it goes into the store file beforehand.
            using var store = new PonySalon.Engine.Storage.SettingsBackend(TimeProvider.System);
            store.Open(Path.Combine(folder, "data", DataFiles.StoreFileName));
            store.SetString(Game.GrownUps.GrownUpSettings.LanguageKey, chosenLanguage);
        }
        var run = LauncherRun.Succeeding(new LaunchOptions
        {
            Environment = environment,
            Headless = true,
            DataDir = Path.Combine(folder, "data"),
            ConfigFile = configFile,
            ReplayFile = scriptFile,
            DumpState = true,
        });
        using var doc = JsonDocument.Parse(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        // The clone outlives the document, which is disposed on return; the bare root element
        // would throw when the caller read it.
        return doc.RootElement.Clone();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
