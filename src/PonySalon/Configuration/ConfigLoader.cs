/*
 * Turns a JSON file into an immutable GameConfig that starts from the defaults and takes on one
 * top-level property at a time. Load handles the file and its failures, then hands the root
 * element to Read, which picks a reader by property name. Simple values are checked through a
 * ConfigSection, and nested sections go to their own reader classes. Problems are logged, not
 * returned, so the caller gets a usable configuration even from a partly wrong file.
 */
using System.Text.Json;
using PonySalon.Engine;
using PonySalon.Game.Scenes;

namespace PonySalon.Configuration;

/// <summary>
/// Reads the configuration file. A missing file gives the defaults; an unreadable file, an unknown
/// key or a value of the wrong type is one clear error line naming it, and that value keeps its default.
/// </summary>
public static class ConfigLoader
{
    /// <summary>
    /// GameLauncher.PlatformFor matches these spellings again and treats one it does not list as
    /// simulated-online, so a new mode has to be added in both places.
    /// </summary>
    private static readonly string[] NetworkModes = ["simulated-online", "simulated-offline", "real"];
    private static readonly string[] SpaVariants = ["default", "contact"];

    public static GameConfig Load(string path)
    {
        if (!File.Exists(path))
        {
            Debug.LogError($"Configuration {path} not found: using defaults.");
            return new GameConfig();
        }
        try
        {
            // The document is disposed when this method returns, so Read must copy out what it
            // needs and keep no JsonElement.
            using var doc = JsonDocument.Parse(StrictText.Read(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return Read(doc.RootElement, path);
        }
        catch (System.Text.DecoderFallbackException)
        {
            // The decoder's exception derives from ArgumentException, which the filter below does
            // not cover, so it needs its own clause.
            Debug.LogError($"Configuration {path} is not valid UTF-8 text: using defaults.");
            return new GameConfig();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Configuration {path} could not be read ({e.Message}): using defaults.");
            return new GameConfig();
        }
    }

    /// <summary>Relative file names in the configuration are taken from the configuration file's own folder.</summary>
    private static string FolderOf(string source) =>
        Path.GetDirectoryName(Path.GetFullPath(source)) ?? Directory.GetCurrentDirectory();

    public static GameConfig Read(JsonElement root, string source)
    {
        var config = new GameConfig();
        // An empty object passes this check and gives the defaults without an error.
        if (root.ValueKind != JsonValueKind.Object)
        {
            Debug.LogError($"Configuration {source}: the top level must be an object: using defaults.");
            return config;
        }
        // The empty prefix makes top-level keys appear in errors as written; nested readers extend
        // it, giving names such as "remoteSettings.source".
        var section = new ConfigSection(source, "");
        foreach (var property in root.EnumerateObject())
        {
            // Names match case-sensitively. Each arm returns either a changed copy or the config
            // built so far, so one bad value does not undo earlier ones. When a simple key appears
            // twice with valid values, the last one wins.
            config = property.Name switch
            {
                "appId" => section.Text(property) is { } id ? config with { AppId = id } : config,
                "deviceProfile" => DeviceConfig.Read(property, section) is { } device ? config with { Device = device } : config,
                "pingHost" => ReadPingHost(property, section) is { } host ? config with { PingHost = host } : config,
                "network" => section.Choice(property, NetworkModes) is { } n ? config with { Network = n } : config,
                "rateUsLink" => section.Text(property) is { } rate ? config with { RateUsLink = rate } : config,
                "spaVariant" => section.Choice(property, SpaVariants) is { } spa ? config with { SpaVariant = spa } : config,
                "moreGamesLink" => section.Text(property) is { } more ? config with { MoreGamesLink = more } : config,
                "privacyPolicyLink" => section.Text(property) is { } policy ? config with { PrivacyPolicyLink = policy } : config,
                "ads" => config with
                {
                    Sdk = config.Sdk with { Ads = AdsConfig.Read(property, section) },
                    MinimumGapSeconds = AdsConfig.MinimumGap(property, section) ?? config.MinimumGapSeconds,
                },
                "mediation" => config with { Sdk = config.Sdk with { Mediation = MediationConfig.Read(property, section) } },
                "analytics" => config with { Sdk = config.Sdk with { Analytics = AnalyticsConfig.Read(property, section) } },
                "remoteSettings" => config with { Sdk = config.Sdk with { RemoteConfig = RemoteSettingsConfig.Read(property, section, FolderOf(source)) } },
                "promotion" => config with { PromotionDescriptorUrl = PromotionConfig.Read(property, section) ?? config.PromotionDescriptorUrl },
                "review" => config with { Sdk = config.Sdk with { Review = ReviewConfig.Read(property, section) } },
                _ => section.Unknown(property, config),
            };
        }
        return config;
    }

    // The connectivity check pings the host as given, so it must be an address, not a name to look up.
    private static string? ReadPingHost(JsonProperty property, ConfigSection section)
    {
        var text = section.Text(property);
        // A null text has already been logged by Text, so it is returned here without a second
        // error.
        if (text is null || System.Net.IPAddress.TryParse(text, out _))
        {
            return text;
        }
        // For example, "localhost" does not parse as an address: it is logged under "pingHost",
        // and the null leaves PingHost unchanged.
        section.Invalid(property, "an IPv4 or IPv6 address");
        return null;
    }
}
