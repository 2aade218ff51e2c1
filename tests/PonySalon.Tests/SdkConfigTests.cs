/*
 * Tests how ConfigLoader turns the ads, mediation and analytics sections into GameConfig.Sdk, and
 * what it logs when a value is bad. One test loads the configuration file from the output folder;
 * the others pass small JSON texts through Read, which parses them and calls ConfigLoader.Read on
 * the root. The sections stand at the root of the JSON, with no "sdk" object around them. A bad
 * value shows as an error in the log, not as an exception, so the tests check both the log and the
 * resulting config. The sink is added before each test case and removed after it, as xUnit builds
 * a new instance for each case.
 */
using System.Text.Json;
using PonySalon.Configuration;
using PonySalon.Engine;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Tests;

public sealed class SdkConfigTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public SdkConfigTests() => Debug.AddSink(log);

    public void Dispose() => Debug.RemoveSink(log);

    [Fact]
    public void The_shipped_configuration_reads_without_errors()
    {
        // Reads the real file beside the test binaries, so an edit to its ad formats, agentPresent
        // or event log name must be matched in the numbers below.
        var config = ConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "config", "game.json"));

        Assert.Empty(log.Errors);
        Assert.Equal(5, config.Sdk.Ads.Formats.Count);
        Assert.True(config.Sdk.Mediation.AgentPresent);
        Assert.Equal("events.jsonl", config.Sdk.Analytics.EventLogFileName);
    }

    [Fact]
    public void Formats_and_units_start_from_the_defaults_wherever_they_stand()
    {
        // "defaults" stands after the sections that build on it, so a reader that filled formats
        // and units in file order would miss 0.5 and EUR.
        var config = Read("""
            {"ads": {
              "formats": {"interstitial": {"loadLatencySeconds": 3}},
              "units": {"high": {"fillRate": 0.25}},
              "defaults": {"fillRate": 0.5, "currency": "EUR"},
              "closeDelaySeconds": 2
            }}
            """);

        var ads = config.Sdk.Ads;
        Assert.Empty(log.Errors);
        Assert.Equal(2, ads.CloseDelaySeconds);
        // "low" has no unit entry: the 3 s comes from the interstitial format, the fill rate and
        // currency from the defaults.
        Assert.Equal((0.5, 3.0, "EUR"), (ads.For(AdFormat.Interstitial, "low").FillRate, ads.For(AdFormat.Interstitial, "low").LoadLatencySeconds, ads.For(AdFormat.Interstitial, "low").CurrencyCode));
        // The unit's own 0.25 wins over the default 0.5, while the currency it leaves out still
        // comes from the defaults.
        Assert.Equal((0.25, "EUR"), (ads.For(AdFormat.Interstitial, "high").FillRate, ads.For(AdFormat.Interstitial, "high").CurrencyCode));
        Assert.Equal(0.5, ads.For(AdFormat.Banner, "any").FillRate);
    }

    [Fact]
    public void Mediation_and_analytics_sections_are_read()
    {
        var config = Read("""
            {"mediation": {"agentPresent": false, "interstitial": {"fillRate": 0}},
             "analytics": {"dependencyStatus": "unavailable-missing", "eventLogFile": null, "overlayLines": 5}}
            """);

        Assert.Empty(log.Errors);
        Assert.False(config.Sdk.Mediation.AgentPresent);
        Assert.Equal(0, config.Sdk.Mediation.Interstitial.FillRate);
        Assert.Equal(DependencyStatus.UnavailableMissing, config.Sdk.Analytics.DependencyStatus);
        // An explicit null is a valid value here and gives no file name, without an error.
        Assert.Null(config.Sdk.Analytics.EventLogFileName);
        Assert.Equal(5, config.Sdk.Analytics.OverlayLines);
    }

    [Theory]
    [InlineData("""{"ads": {"defaults": {"fillRate": 1.5}}}""", "'ads.defaults.fillRate' must be a number from 0 to 1")]
    [InlineData("""{"ads": {"formats": {"video": {}}}}""", "unknown key 'ads.formats.video'")]
    [InlineData("""{"ads": {"units": {"high": {"paidValueMicros": 1.5}}}}""", "'ads.units.high.paidValueMicros' must be a whole number")]
    [InlineData("""{"ads": {"closeDelaySeconds": 6}}""", "'ads.closeDelaySeconds' must be a number from 0 to 5")]
    [InlineData("""{"ads": 3}""", "'ads' must be an object")]
    [InlineData("""{"mediation": {"agentPresent": "yes"}}""", "'mediation.agentPresent' must be true or false")]
    [InlineData("""{"analytics": {"dependencyStatus": "fine"}}""", "'analytics.dependencyStatus' must be one of available")]
    [InlineData("""{"analytics": {"eventLogFile": "../events.jsonl"}}""", "'analytics.eventLogFile' must be a file name without folders")]
    [InlineData("""{"analytics": {"eventLogFile": ".."}}""", "'analytics.eventLogFile' must be a file name without folders")]
    [InlineData("""{"analytics": {"eventLogFile": "logs\\events.jsonl"}}""", "'analytics.eventLogFile' must be a file name without folders")]
    [InlineData("""{"analytics": {"eventLogFile": "settings.db"}}""", "'analytics.eventLogFile' must be a file name other than the game's own files")]
    [InlineData("""{"analytics": {"eventLogFile": "settings.db-wal"}}""", "'analytics.eventLogFile' must be a file name other than the game's own files")]
    [InlineData("""{"analytics": {"eventLogFile": "PonySalon.log"}}""", "'analytics.eventLogFile' must be a file name other than the game's own files")]
    public void A_bad_sdk_value_names_its_full_key_and_keeps_the_default(string json, string error)
    {
        var config = Read(json);

        // Assert.Single fails on a second error too, so one bad value must be reported once. The
        // expected text is only a part of the message, which lets "must be one of available" stop
        // before the rest of the list.
        Assert.Contains(error, Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Equal(new GameConfig().Sdk.Analytics, config.Sdk.Analytics);
        Assert.Equal(new GameConfig().Sdk.Mediation, config.Sdk.Mediation);
        Assert.Equal(new GameConfig().Sdk.Ads.Defaults, config.Sdk.Ads.Defaults);
        Assert.Equal(new GameConfig().Sdk.Ads.CloseDelaySeconds, config.Sdk.Ads.CloseDelaySeconds);
    }

    private static GameConfig Read(string json)
    {
        // The document is disposed on return, so the config must hold plain values: a JsonElement
        // kept from it would throw when read later.
        using var doc = JsonDocument.Parse(json);
        return ConfigLoader.Read(doc.RootElement, "game.json");
    }
}
