using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using PonySalon.Game.Core;

namespace PonySalon.Tests;

/// <summary>
/// Whole headless runs of the shipped game, by input alone: the menu's Play and the selection's Home over and
/// over, each later Play asking for an interstitial, each interstitial closed by its button. The remote document
/// decides how far apart the interstitials can be, never closer than the children's floor.
/// </summary>
public sealed class RemoteGapRunTests : IDisposable
{
    private const int RunSeconds = 340;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-gap-" + Guid.NewGuid().ToString("N"));

    public RemoteGapRunTests() => Directory.CreateDirectory(folder);

    [Theory]
    [InlineData("""{"AdTimer": 150}""", 150)]
    [InlineData("""{"AdTimer": 0}""", 120)]
    public void Interstitials_are_never_closer_than_the_remote_gap_or_the_floor(string document, double gap)
    {
        var (opened, closed) = Run(document);

        Assert.True(opened.Count >= 2, $"only {opened.Count} interstitials opened in {RunSeconds} s");
        Assert.True(opened[0] >= gap, $"the first opened at {opened[0]} s");
        for (var i = 1; i < opened.Count; i++)
        {
            // Counted from the close: however long an ad stayed up, the next waits a whole gap after it.
            Assert.True(opened[i] - closed[i - 1] >= gap, $"an interstitial closed at {closed[i - 1]} s, the next opened at {opened[i]} s");
        }
        // Not far over it either: the script asks every 8 s.
        Assert.True(opened[1] - closed[0] < gap + 20, $"an interstitial closed at {closed[0]} s, the next opened at {opened[1]} s");
    }

    /// <summary>The open and close times (seconds) of every interstitial of the run, from its event log.</summary>
    private (List<double> Opened, List<double> Closed) Run(string document)
    {
        var remote = Path.Combine(folder, "remote.json");
        File.WriteAllText(remote, document);
        var config = ShippedConfig.Load();
        config["remoteSettings"] = new JsonObject { ["source"] = remote, ["latencySeconds"] = 0.5 };
        var configFile = Path.Combine(folder, "game.json");
        File.WriteAllText(configFile, config.ToJsonString());
        var scriptFile = Path.Combine(folder, "script.txt");
        File.WriteAllText(scriptFile, Script());
        var data = Path.Combine(folder, "data");

        LauncherRun.Succeeding(new LaunchOptions
        {
            Headless = true,
            Frames = RunSeconds * 60,
            DataDir = data,
            ConfigFile = configFile,
            ReplayFile = scriptFile,
        });

        var opened = new List<double>();
        var closed = new List<double>();
        foreach (var line in File.ReadLines(Path.Combine(data, "events.jsonl")))
        {
            using var entry = JsonDocument.Parse(line);
            var root = entry.RootElement;
            if (root.TryGetProperty("format", out var format) && format.GetString() == "interstitial"
                && root.GetProperty("call").GetString() is "opened" or "closed")
            {
                (root.GetProperty("call").GetString() == "opened" ? opened : closed).Add(root.GetProperty("time").GetDouble());
            }
        }
        return (opened, closed);
    }

    /// <summary>Accept the notice, then every 8 s: Play, close whatever ad came, Home. The rating prompt was answered before.</summary>
    private static string Script()
    {
        var script = new StringBuilder("set ShowInAppReview 0\n3 tap Accept\n");
        for (var t = 5; t < RunSeconds - 8; t += 8)
        {
            script.Append(t).Append(" tap Play\n");
            script.Append(t + 6).Append(" tap Sdk Test Ad Close\n");
            script.Append(t + 7).Append(" tap Home\n");
        }
        return script.ToString();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
