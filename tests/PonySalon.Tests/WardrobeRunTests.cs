using System.Text.Json;
using System.Text.Json.Nodes;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;

namespace PonySalon.Tests;

/// <summary>
/// The wardrobe played by input alone: a colour, one item of every makeup family (one bought with
/// coins), home to the map, the food scene, then the dress-up board; a second launch on the same
/// data folder finds the bought item still unlocked.
/// </summary>
public sealed class WardrobeRunTests : IDisposable
{
    // Reference-layout points of the makeup pony's eyes and the food pony's mouth (top-left origin).
    private const string FirstRun = """
        set totalCoin 400
        set MyBordNumber 2
        set HairSalon 1
        set MakeUp 1
        set food 1
        3 tap Accept
        6.5 tap Play
        11 tap Colour mint
        15 tap Board 2
        19.5 tap Open EyeShade
        21.5 tap EyeShade/Viewport/Items/#0
        22.5 drag Brush 340 327 1.0
        24.5 tap EyeShade/Close
        25.5 tap Open Lashes
        27.5 tap Lashes/Viewport/Items/#3
        28.5 tap Coin Dialog/Buy
        29.5 tap Lashes/Close
        30.5 tap Open Blush
        32.5 tap Blush/Viewport/Items/#7
        33 tap Video Confirm/Watch
        40 tap Sdk Test Ad Close
        40.5 tap Blush/Close
        41.5 tap Open Eyes
        43.5 tap Eyes/Viewport/Items/#1
        44.5 tap Home
        46 tap No Thanks
        51.5 tap Board 4
        56 drag Food 0 334 405 1.0
        59 tap Home
        63.5 tap Board 3
        66.5 key F9
        """;

    // No rating prompt over the menu (it would wait for the loading overlay and cover Play).
    // The bought lashes go on at once with no coins left: the first makeup applied completes the
    // scene again, which the log shows as a repeat.
    private const string SecondRun = """
        set totalCoin 0
        set ShowInAppReview 0
        6 tap Play
        10.5 tap Colour pink
        14.5 tap Board 2
        19 tap Open Lashes
        21 tap Lashes/Viewport/Items/#3
        23 key F9
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-wardrobe-" + Guid.NewGuid().ToString("N"));

    public WardrobeRunTests() => Directory.CreateDirectory(folder);

    private (JsonElement Dump, string Log) Play(string name, string script)
    {
        var config = ShippedConfig.Load();
        // No interstitial covers the bars mid-script; rewarded videos stay as shipped.
        config["ads"]!["formats"]!["interstitial"]!["fillRate"] = 0;
        config["mediation"]!["interstitial"]!["fillRate"] = 0;
        var configFile = Path.Combine(folder, "game.json");
        File.WriteAllText(configFile, config.ToJsonString());
        var scriptFile = Path.Combine(folder, name + ".txt");
        File.WriteAllText(scriptFile, script);
        var run = LauncherRun.Succeeding(new LaunchOptions
        {
            Headless = true,
            DataDir = Path.Combine(folder, "data"),
            ConfigFile = configFile,
            ReplayFile = scriptFile,
            DumpState = true,
            // The test reads the log lines from the console.
            Verbose = true,
        });
        Assert.DoesNotContain("Replay line", run.Log, StringComparison.Ordinal);
        using var dump = JsonDocument.Parse(run.Output.Trim());
        return (dump.RootElement.Clone(), run.Log);
    }

    [Fact]
    public void Makeup_food_and_a_coin_purchase_by_input_alone_and_the_purchase_survives_a_restart()
    {
        var (dump, log) = Play("first", FirstRun);

        Assert.Equal(SceneNames.DressUp, dump.GetProperty("scene").GetString());
        var settings = dump.GetProperty("settings");
        Assert.Equal(1, settings.GetProperty(StoredKeys.DressUp).GetInt32());
        Assert.Equal(3, settings.GetProperty(StoredKeys.MyBordNumber).GetInt32());
        // 400, less the bought lashes, and the first makeup completion's coins counted in by its dialog.
        Assert.Equal(340 + CoinAdding.CompletionReward, settings.GetProperty(StoredKeys.totalCoin).GetInt32());
        Assert.Equal(1, settings.GetProperty("makeup/icons/lash/plum").GetInt32());
        Assert.Equal(1, settings.GetProperty("makeup/icons/blush/glitter").GetInt32());
        Assert.Contains("open Dialog", log, StringComparison.Ordinal);
        Assert.DoesNotContain("coin Not given", log, StringComparison.Ordinal);
        var events = File.ReadAllText(Path.Combine(folder, "data", "events.jsonl"));
        Assert.Contains("Eating_Complete", events, StringComparison.Ordinal);

        var (again, secondLog) = Play("second", SecondRun);

        Assert.Equal(SceneNames.MakeUp, again.GetProperty("scene").GetString());
        Assert.Equal(0, again.GetProperty("settings").GetProperty(StoredKeys.totalCoin).GetInt32());
        Assert.Contains("coin Not given", secondLog, StringComparison.Ordinal);
        Assert.DoesNotContain("open Dialog", secondLog, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
