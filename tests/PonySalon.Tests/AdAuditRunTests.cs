using System.Text.Json;
using System.Text.Json.Nodes;
using PonySalon.Game.Core;

namespace PonySalon.Tests;

/// <summary>
/// The game played by an input script alone, as a tester would: launch, accept the notice, go through the menu and
/// the map to the spa, leave the app and come back; then the run's event file is audited.
/// </summary>
public sealed class AdAuditRunTests : IDisposable
{
    // The spa is entered before the 30 s interstitial gap is over: after it, the board tap would bring an interstitial.
    private const string Script = """
        3 tap Accept
        6.5 tap Play
        11 tap Colour pink
        20 tap Board 0
        38 focus lost
        39 focus back
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-audit-" + Guid.NewGuid().ToString("N"));

    public AdAuditRunTests() => Directory.CreateDirectory(folder);

    private (string Dump, List<JsonObject> Events) Play(string network)
    {
        var config = ShippedConfig.Load();
        config["network"] = network;
        var configFile = Path.Combine(folder, network + ".json");
        File.WriteAllText(configFile, config.ToJsonString());
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllText(script, Script);
        var data = Path.Combine(folder, network);
        var run = LauncherRun.Succeeding(new LaunchOptions
        {
            Headless = true,
            DataDir = data,
            ConfigFile = configFile,
            ReplayFile = script,
            DumpState = true,
            // The test reads the log lines from the console.
            Verbose = true,
        });
        // Every line of the script found its object.
        Assert.DoesNotContain("Replay line", run.Log, StringComparison.Ordinal);
        var events = File.ReadAllLines(Path.Combine(data, "events.jsonl")).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        return (run.Output.Trim(), events);
    }

    private static List<JsonObject> Ads(List<JsonObject> events, string? call = null) =>
        events.Where(e => (string?)e["sdk"] is "ads" or "mediation" && (call is null || (string?)e["call"] == call)).ToList();

    [Fact]
    public void Online_every_request_is_child_safe_only_the_bottom_banner_loads_and_each_paid_event_is_one_exact_record()
    {
        var (dump, events) = Play("simulated-online");

        using (var state = JsonDocument.Parse(dump))
        {
            Assert.Equal(SceneNames.Spa, state.RootElement.GetProperty("scene").GetString());
        }
        var requests = Ads(events, "request").Where(e => (string?)e["sdk"] == "ads").ToList();
        Assert.NotEmpty(requests);
        Assert.All(requests, r =>
        {
            Assert.Equal("1", (string?)r["extras"]!["npa"]);
            Assert.True((bool)r["childDirected"]!);
            Assert.Equal("G", (string?)r["maxAdContentRating"]);
        });
        Assert.DoesNotContain(Ads(events), e => (string?)e["format"] == "appOpen");
        Assert.All(Ads(events).Where(e => (string?)e["format"] == "banner"), e =>
        {
            Assert.StartsWith("banner-bottom-", (string?)e["unit"], StringComparison.Ordinal);
            Assert.Equal("bottom", (string?)e["position"]);
        });
        Assert.Empty(Ads(events, "opened"));
        // One revenue record per paid event (each banner load pays 500 micros), in the ad's currency, exactly.
        var revenue = events.Where(e => (string?)e["call"] == "logAdRevenue").ToList();
        var bannerLoads = Ads(events, "loaded").Count(e => (string?)e["format"] == "banner");
        Assert.True(bannerLoads > 0);
        Assert.Equal(bannerLoads, revenue.Count);
        Assert.All(revenue, r =>
        {
            Assert.Equal("GoogleAdMob", (string?)r["mediationNetwork"]);
            Assert.Equal("USD", (string?)r["currency"]);
            Assert.Equal(0.0005, (double)r["revenue"]!);
        });
    }

    [Fact]
    public void Offline_every_ad_load_fails_with_a_network_error_and_the_game_plays_on()
    {
        var (dump, events) = Play("simulated-offline");

        using (var state = JsonDocument.Parse(dump))
        {
            Assert.Equal(SceneNames.Spa, state.RootElement.GetProperty("scene").GetString());
        }
        Assert.NotEmpty(Ads(events, "request"));
        Assert.Empty(Ads(events, "loaded"));
        Assert.Empty(Ads(events, "opened"));
        var failures = Ads(events, "loadFailed");
        Assert.NotEmpty(failures);
        Assert.All(failures, f => Assert.Contains("Network error", (string?)f["error"], StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }
}
