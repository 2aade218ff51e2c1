/*
 * Checks how a JSON configuration becomes a `GameConfig`, and what is logged when part of it is
 * unusable. Most cases parse a literal and pass its root to `ConfigLoader.Read`, while the two
 * file cases go through `ConfigLoader.Load` with a temporary file. Some then convert the result
 * with `ToGameSettings` or `ToProfile` and check what those return. Errors are not thrown to the
 * caller but arrive as lines in the shared `Debug` log, so a captured sink is checked beside the
 * values.
 */
using System.Text.Json;
using PonySalon.Configuration;
using PonySalon.Engine;

namespace PonySalon.Tests;

public sealed class ConfigLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this sink holds only that case's lines and a
    /// count of one is exact.
    /// </summary>
    private readonly MemoryLogSink log = new();

    public ConfigLoaderTests() => Debug.AddSink(log);

    /// <summary>
    /// The sink list is static and outlives the instance; without this, later tests would go on
    /// writing into this log.
    /// </summary>
    public void Dispose() => Debug.RemoveSink(log);

    /// <summary>
    /// A null error means the log must stay empty. In the other rows the expected id and network
    /// are the defaults, so 12 as `appId` yields "com.ponysalon.game" plus one line naming the key.
    /// </summary>
    [Theory]
    [InlineData("""{"appId": "com.x.y", "network": "real"}""", "com.x.y", "real", null)]
    [InlineData("""{"network": "carrier-pigeon"}""", "com.ponysalon.game", "simulated-online", "'network' must be one of")]
    [InlineData("""{"appId": 12}""", "com.ponysalon.game", "simulated-online", "'appId' must be a non-empty string")]
    [InlineData("""{"volume": 3}""", "com.ponysalon.game", "simulated-online", "unknown key 'volume'")]
    [InlineData("""[1, 2]""", "com.ponysalon.game", "simulated-online", "top level must be an object")]
    public void Known_keys_are_read_and_bad_ones_name_themselves_and_keep_defaults(string json, string appId, string network, string? error)
    {
        using var doc = JsonDocument.Parse(json);
        var config = ConfigLoader.Read(doc.RootElement, "game.json");
        Assert.Equal(appId, config.AppId);
        Assert.Equal(network, config.Network);
        if (error is null)
        {
            Assert.Empty(log.Errors);
        }
        else
        {
            // `Assert.Single` returns the only element, so this fails on a second error line as
            // well as on a wrong text.
            Assert.Contains(error, Assert.Single(log.Errors), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("""{}""", Game.Spa.SpaVariant.Default, "market://details?id=com.ponysalon.game", 120, "")]
    [InlineData("""{"appId": "com.x.y", "spaVariant": "contact", "ads": {"minimumGapSeconds": 150}}""",
        Game.Spa.SpaVariant.Contact, "market://details?id=com.x.y", 150, "")]
    [InlineData("""{"rateUsLink": "https://rate.example/x", "promotion": {"descriptorUrl": "https://promo.example/d.json"}}""",
        Game.Spa.SpaVariant.Default, "https://rate.example/x", 120, "https://promo.example/d.json")]
    public void The_game_reads_its_settings_from_the_configuration(string json, Game.Spa.SpaVariant spa, string rateUs, int gapFloor, string promotion)
    {
        using var doc = JsonDocument.Parse(json);
        var settings = ConfigLoader.Read(doc.RootElement, "game.json").ToGameSettings();

        Assert.Equal(spa, settings.SpaVariant);
        Assert.Equal(rateUs, settings.Links.RateUs);
        Assert.Equal(gapFloor, settings.GapFloorSeconds);
        Assert.Equal(promotion, settings.PromotionAddress);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_one_error_line_and_defaults()
    {
        var path = Path.GetTempFileName();
        // "appId": "caf\xe9" in Latin-1: a lone 0xE9 is no UTF-8 sequence.
        File.WriteAllBytes(path, [.. "{\"appId\": \"caf"u8, 0xE9, .. "\"}"u8]);
        try
        {
            Assert.Equal(new GameConfig(), ConfigLoader.Load(path));
            Assert.Contains("not valid UTF-8", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_broken_file_is_one_error_line_and_defaults()
    {
        var path = Path.GetTempFileName();
        // The key has no quotes, so parsing itself fails, unlike the rows above where valid JSON
        // holds a bad value.
        File.WriteAllText(path, "{ not json");
        try
        {
            Assert.Equal(new GameConfig(), ConfigLoader.Load(path));
            Assert.Contains("could not be read", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A bad field costs only itself: with memory -5 the platform stays Android and memory falls
    /// back to 3072, as with the short form "android".
    /// </summary>
    [Theory]
    [InlineData("""{"deviceProfile": {"platform": "android", "memoryMegabytes": 1024, "system": "Android OS 8.1.0 / API-27"}}""", 1024, "Android OS 8.1.0 / API-27", null)]
    [InlineData("""{"deviceProfile": "android"}""", 3072, "Android OS 11 / API-30", null)]
    [InlineData("""{"deviceProfile": {"platform": "android", "memoryMegabytes": -5}}""", 3072, "Android OS 11 / API-30", "'deviceProfile.memoryMegabytes' must be a whole number")]
    [InlineData("""{"deviceProfile": "phone"}""", null, null, "'deviceProfile' must be one of")]
    public void A_simulated_phone_can_name_its_memory_and_system(string json, int? memory, string? system, string? error)
    {
        using var doc = JsonDocument.Parse(json);
        var device = ConfigLoader.Read(doc.RootElement, "game.json").Device.ToProfile();

        // Null memory marks the row whose profile name is rejected; only its error line is
        // checked.
        if (memory is not null)
        {
            Assert.Equal(Engine.RuntimePlatform.Android, device.Platform);
            Assert.Equal(memory, device.SystemMemoryMegabytes);
            Assert.Equal(system, device.OperatingSystem);
        }
        if (error is null)
        {
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.Contains(error, Assert.Single(log.Errors), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1", false)]
    [InlineData("dns.example", "8.8.8.8", true)]
    public void The_ping_host_must_be_an_address(string host, string expected, bool error)
    {
        // With two dollar signs only double braces interpolate, so the single ones stay JSON. The
        // second key shows that a rejected host leaves its neighbour intact.
        using var doc = JsonDocument.Parse($$"""{"pingHost": "{{host}}", "privacyPolicyLink": "https://example.org/p"}""");
        var config = ConfigLoader.Read(doc.RootElement, "game.json");

        Assert.Equal(expected, config.PingHost);
        Assert.Equal("https://example.org/p", config.PrivacyPolicyLink);
        Assert.Equal(error, log.Errors.Any());
    }
}
