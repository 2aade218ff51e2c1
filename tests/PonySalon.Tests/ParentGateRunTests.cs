using System.Globalization;
using System.Text.Json;
using PonySalon.Engine;

namespace PonySalon.Tests;

/// <summary>
/// The parent gate in whole launches: its questions follow <c>--seed</c> when one is given and the
/// operating system otherwise, and <c>answer gate</c> passes it the way a grown-up would.
/// </summary>
public sealed class ParentGateRunTests : IDisposable
{
    private const int Seed = 7;

    // The first start: the privacy panel's OK, today's reward claimed, then the menu's Rate button.
    private const string ToRate = """
        3 tap Accept
        7.5 tap Claim
        10 tap OK
        11 tap Rate
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-gate-" + Guid.NewGuid().ToString("N"));

    public ParentGateRunTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void Answer_gate_types_the_open_gates_sum_and_is_a_numbered_error_with_no_gate_open()
    {
        var (rated, log) = Run("2 answer gate\n" + ToRate + "\n12 answer gate", seed: null);

        Assert.True(rated);
        Assert.Contains("Replay line 1: no parent gate is open to answer.", log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_question_repeats_with_a_seed_and_differs_across_launches_without_one()
    {
        // The sum a launch with the seed asks first, typed key by key as a child who watched would.
        var source = new RandomSource(Seed);
        var sum = source.Range(10, 40) + source.Range(10, 40);
        var typed = ToRate + string.Concat(sum.ToString(CultureInfo.InvariantCulture)
            .Select((digit, i) => $"\n{12 + i * 0.5f} tap Parent Gate/Gate Panel/Digit {digit}"));

        Assert.True(Run(typed, Seed).Rated);
        Assert.True(Run(typed, Seed).Rated);
        // No sum is asked first more than one time in 30: three launches all asking it would be chance beyond belief.
        Assert.Contains(false, Enumerable.Range(0, 3).Select(_ => Run(typed, seed: null).Rated));
    }

    private (bool Rated, string Log) Run(string script, int? seed)
    {
        var run = Path.Combine(folder, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(run);
        var config = ShippedConfig.Load();
        // No network: no ad covers the menu and the promotion stays as placed.
        config["network"] = "simulated-offline";
        var configFile = Path.Combine(run, "game.json");
        File.WriteAllText(configFile, config.ToJsonString());
        var scriptFile = Path.Combine(run, "script.txt");
        File.WriteAllText(scriptFile, script.Replace("    ", "", StringComparison.Ordinal));

        var launch = LauncherRun.Succeeding(new LaunchOptions
        {
            Headless = true,
            DataDir = Path.Combine(run, "data"),
            ConfigFile = configFile,
            ReplayFile = scriptFile,
            DumpState = true,
            Seed = seed,
        });
        using var dump = JsonDocument.Parse(launch.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        var rated = dump.RootElement.GetProperty("settings").TryGetProperty("rateus", out var rateus) && rateus.GetInt32() == 1;
        return (rated, File.ReadAllText(Path.Combine(run, "data", "PonySalon.log")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
