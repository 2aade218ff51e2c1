using System.Text.Json;
using PonySalon.Engine;

namespace PonySalon.Configuration;

/// <summary>
/// Reads the configuration file. A missing file gives the defaults; an unreadable file, an unknown
/// key or a value of the wrong type is one clear error line naming it, and that value keeps its default.
/// </summary>
public static class ConfigLoader
{
    private static readonly string[] DeviceProfiles = ["desktop", "android"];
    private static readonly string[] NetworkModes = ["simulated-online", "simulated-offline", "real"];

    public static GameConfig Load(string path)
    {
        if (!File.Exists(path))
        {
            Debug.LogError($"Configuration {path} not found: using defaults.");
            return new GameConfig();
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return Read(doc.RootElement, path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Configuration {path} could not be read ({e.Message}): using defaults.");
            return new GameConfig();
        }
    }

    public static GameConfig Read(JsonElement root, string source)
    {
        var config = new GameConfig();
        if (root.ValueKind != JsonValueKind.Object)
        {
            Debug.LogError($"Configuration {source}: the top level must be an object: using defaults.");
            return config;
        }
        foreach (var property in root.EnumerateObject())
        {
            config = property.Name switch
            {
                "appId" => Text(property, source) is { } id ? config with { AppId = id } : config,
                "deviceProfile" => Choice(property, source, DeviceProfiles) is { } p ? config with { DeviceProfile = p } : config,
                "network" => Choice(property, source, NetworkModes) is { } n ? config with { Network = n } : config,
                "rateUsLink" => Text(property, source) is { } rate ? config with { RateUsLink = rate } : config,
                "moreGamesLink" => Text(property, source) is { } more ? config with { MoreGamesLink = more } : config,
                _ => Unknown(property, source, config),
            };
        }
        return config;
    }

    private static GameConfig Unknown(JsonProperty property, string source, GameConfig config)
    {
        Debug.LogError($"Configuration {source}: unknown key '{property.Name}' ignored.");
        return config;
    }

    private static string? Text(JsonProperty property, string source)
    {
        if (property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() is { Length: > 0 } text)
        {
            return text;
        }
        Debug.LogError($"Configuration {source}: key '{property.Name}' must be a non-empty string: using the default.");
        return null;
    }

    private static string? Choice(JsonProperty property, string source, string[] allowed)
    {
        var text = Text(property, source);
        if (text is null || allowed.Contains(text))
        {
            return text;
        }
        Debug.LogError($"Configuration {source}: key '{property.Name}' must be one of {string.Join(", ", allowed)}: using the default.");
        return null;
    }
}
