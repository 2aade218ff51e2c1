using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using PonySalon.Engine.Storage;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;

namespace PonySalon.Tests;

/// <summary>
/// A whole headless run of the game by input alone: the first start's privacy panel, the daily reward
/// that opens by itself on the menu and is claimed, the sound switch, the back key's exit panel, and on
/// to the selection, whose music stays off; and the opened chest's video offer. The state dump at exit
/// shows what was stored and what sounds.
/// </summary>
public sealed class MenuRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-menu-" + Guid.NewGuid().ToString("N"));

    public MenuRunTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void A_first_start_claims_the_daily_reward_once_and_plays_on()
    {
        // Each scene opens behind its three-second loading overlay, so the taps wait for it.
        var dump = Run("""
            3 tap Accept
            7.5 tap Claim
            10 tap OK
            10.5 tap Daily Reward
            11 tap Close
            11.5 tap Sound
            12 key Escape
            13 tap No
            14 tap Play
            """);

        Assert.Equal("03 Selection", dump.GetProperty("scene").GetString());
        var settings = dump.GetProperty("settings");
        Assert.Equal(1, settings.GetProperty("privacy").GetInt32());
        Assert.Equal(50, settings.GetProperty("totalCoin").GetInt32());
        Assert.Equal(50, settings.GetProperty("MY_REWARD_KEY").GetInt32());
        Assert.Equal(1, settings.GetProperty("LastReward").GetInt32());
        Assert.True(settings.TryGetProperty("LastRewardTime", out _));
        // The sound switch was turned off on the menu: the selection's music stays silent too.
        Assert.Equal(0, dump.GetProperty("audio").GetProperty("loops").GetInt32());
        // Every step found what it taps: the calendar, its buttons, the exit panel's No.
        Assert.DoesNotContain("Replay line", File.ReadAllText(Path.Combine(folder, "data", "PonySalon.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_claimed_reward_is_refused_in_a_later_launch_the_same_day_and_paid_again_a_day_later()
    {
        Run("""
            3 tap Accept
            7.5 tap Claim
            10 tap OK
            """);

        // The same day: the calendar waits closed, and opened by hand it has no Claim to tap.
        var sameDay = Run("""
            set ShowInAppReview 0
            7 tap Daily Reward
            8 tap Claim
            """);
        Assert.Equal(50, sameDay.GetProperty("settings").GetProperty("totalCoin").GetInt32());
        Assert.Contains("no active object 'Claim'", File.ReadAllText(Path.Combine(folder, "data", "PonySalon.log")), StringComparison.Ordinal);

        // A day and an hour later (the claim moved back as the clock would move on): day 2 opens by itself.
        using (var store = new SettingsBackend(TimeProvider.System))
        {
            store.Open(Path.Combine(folder, "data", DataFiles.StoreFileName));
            store.SetString(DailyRewards.LastRewardTimeKey, DateTimeOffset.Now.AddHours(-25).ToString("O", CultureInfo.InvariantCulture));
        }
        var nextDay = Run("""
            set ShowInAppReview 0
            7 tap Claim
            10 tap OK
            """);
        var settings = nextDay.GetProperty("settings");
        Assert.Equal(50 + 60, settings.GetProperty("totalCoin").GetInt32());
        Assert.Equal(2, settings.GetProperty("LastReward").GetInt32());
    }

    [Fact]
    public void The_opened_chest_offers_a_video_that_pays_100_more()
    {
        // The rewarded video is loaded a few seconds into the launch; the test ad can be closed once it has run.
        var dump = Run("""
            3 tap Accept
            9 tap Claim
            12 tap More Coins Video
            12.5 tap Watch
            19 tap Sdk Test Ad Close
            20 tap OK
            20.5 tap Play
            """, online: true);

        Assert.Equal("03 Selection", dump.GetProperty("scene").GetString());
        var settings = dump.GetProperty("settings");
        Assert.Equal(50 + 100, settings.GetProperty("totalCoin").GetInt32());
        Assert.Equal(50, settings.GetProperty("MY_REWARD_KEY").GetInt32());
        Assert.DoesNotContain("Replay line", File.ReadAllText(Path.Combine(folder, "data", "PonySalon.log")), StringComparison.Ordinal);
        // Sound was left on: the selection plays its music.
        Assert.True(dump.GetProperty("audio").GetProperty("loops").GetInt32() >= 1);
    }

    private JsonElement Run(string script, bool online = false)
    {
        var config = ShippedConfig.Load();
        if (online)
        {
            // Rewarded videos only: no interstitial or app-open ad covers the menu.
            foreach (var format in new[] { "interstitial", "appOpen" })
            {
                config["ads"]!["formats"]![format]!["fillRate"] = 0;
            }
            config["mediation"]!["interstitial"]!["fillRate"] = 0;
        }
        else
        {
            // No network: no ad covers the menu and the promotion stays as placed.
            config["network"] = "simulated-offline";
        }
        var configFile = Path.Combine(folder, "game.json");
        File.WriteAllText(configFile, config.ToJsonString());
        var scriptFile = Path.Combine(folder, "script.txt");
        File.WriteAllText(scriptFile, script.Replace("            ", "", StringComparison.Ordinal));

        var run = LauncherRun.Succeeding(new LaunchOptions
        {
            Headless = true,
            DataDir = Path.Combine(folder, "data"),
            ConfigFile = configFile,
            ReplayFile = scriptFile,
            DumpState = true,
        });
        var last = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        using var doc = JsonDocument.Parse(last);
        return doc.RootElement.Clone();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
