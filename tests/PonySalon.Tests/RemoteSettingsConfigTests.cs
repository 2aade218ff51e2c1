/*
 * Checks how the configuration loader turns the remoteSettings section and ads.minimumGapSeconds
 * into settings, and what it logs for bad values. One test loads the shipped file from the output
 * folder; the others send inline JSON through Read, which treats it as a file in /etc/ponysalon.
 * The log sink is attached in the constructor and detached in Dispose, so the error list a test
 * looks at holds what its own load reported.
 */
using System.Text.Json;
using PonySalon.Configuration;
using PonySalon.Engine;

namespace PonySalon.Tests;

public sealed class RemoteSettingsConfigTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public RemoteSettingsConfigTests() => Debug.AddSink(log);

    public void Dispose() => Debug.RemoveSink(log);

    [Fact]
    public void The_shipped_remote_document_sits_beside_the_configuration_and_the_gap_floor_is_two_minutes()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "config");

        var config = ConfigLoader.Load(Path.Combine(folder, "game.json"));

        Assert.Empty(log.Errors);
        Assert.Equal(Path.Combine(folder, "remote-settings.json"), config.Sdk.RemoteConfig.Source);
        Assert.True(File.Exists(config.Sdk.RemoteConfig.Source));
        Assert.Equal(120, config.MinimumGapSeconds);
    }

    /// <summary>
    /// Relative sources resolve against /etc/ponysalon: "../shared/remote.json" climbs one folder
    /// to /etc/shared/remote.json, while a rooted path stays as it is. Web addresses are not joined
    /// to the folder, but a space in one comes out as %20.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080/settings.json", "http://127.0.0.1:8080/settings.json")]
    [InlineData("https://example.org/a b.json", "https://example.org/a%20b.json")]
    [InlineData("remote.json", "/etc/ponysalon/remote.json")]
    [InlineData("../shared/remote.json", "/etc/shared/remote.json")]
    [InlineData("/var/remote.json", "/var/remote.json")]
    public void A_source_is_an_http_address_or_a_file_taken_from_the_configuration_s_folder(string source, string expected)
    {
        // Replace fills the placeholder so the JSON braces can stay literal. The source goes in
        // unescaped, so a row containing a quote or backslash would need JSON escaping first.
        var config = Read("""{"remoteSettings": {"source": "SOURCE", "latencySeconds": 2, "timeoutSeconds": 3}}""".Replace("SOURCE", source, StringComparison.Ordinal));

        Assert.Empty(log.Errors);
        Assert.Equal(expected, config.Sdk.RemoteConfig.Source);
        Assert.Equal((2.0, 3.0), (config.Sdk.RemoteConfig.LatencySeconds, config.Sdk.RemoteConfig.TimeoutSeconds));
    }

    /// <summary>
    /// Each row holds exactly one mistake, since the test expects exactly one error. A section of
    /// the wrong type is reported under the section's own name, and an unknown key such as cache
    /// counts as an error too.
    /// </summary>
    [Theory]
    [InlineData("""{"remoteSettings": {"source": "ftp://example.org/remote.json"}}""", "remoteSettings.source")]
    [InlineData("""{"remoteSettings": {"source": 5}}""", "remoteSettings.source")]
    [InlineData("""{"remoteSettings": {"latencySeconds": -1}}""", "remoteSettings.latencySeconds")]
    [InlineData("""{"remoteSettings": {"cache": true}}""", "remoteSettings.cache")]
    [InlineData("""{"remoteSettings": "remote.json"}""", "remoteSettings")]
    [InlineData("""{"ads": {"minimumGapSeconds": 0}}""", "ads.minimumGapSeconds")]
    [InlineData("""{"ads": {"minimumGapSeconds": "30"}}""", "ads.minimumGapSeconds")]
    public void A_bad_value_is_one_line_naming_its_key_and_keeps_the_default(string json, string key)
    {
        var config = Read(json);

        var line = Assert.Single(log.Errors);
        Assert.Contains($"'{key}'", line, StringComparison.Ordinal);
        // Both defaults are checked for each row, so a mistake in one section is also shown to
        // leave the other alone.
        Assert.Null(config.Sdk.RemoteConfig.Source);
        Assert.Equal(Game.Ads.AdGapFloor.DefaultSeconds, config.MinimumGapSeconds);
    }

    [Fact]
    public void A_configured_floor_is_read()
    {
        // 45 is under the default of 120, so the default is not a lower limit for configured
        // values.
        Assert.Equal(45, Read("""{"ads": {"minimumGapSeconds": 45}}""").MinimumGapSeconds);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The path only supplies the folder for relative sources; the JSON comes from the argument.
    /// The parsed document is disposed on return, so the returned config must not hold on to its
    /// elements.
    /// </summary>
    private static GameConfig Read(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return ConfigLoader.Read(doc.RootElement, "/etc/ponysalon/game.json");
    }
}
