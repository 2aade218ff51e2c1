using System.Text.Json;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Configuration;

/// <summary>
/// Reads the "remoteSettings" section: where the remote configuration document comes from (an http(s) address, or
/// a file, relative to the configuration file's folder) and how long a fetch takes.
/// </summary>
internal static class RemoteSettingsConfig
{
    public static RemoteConfigSimulationOptions Read(JsonProperty remote, ConfigSection root, string configFolder)
    {
        var section = root.Child(remote.Name);
        var result = new RemoteConfigSimulationOptions();
        foreach (var property in section.Properties(remote.Value, root.Key(remote)))
        {
            result = property.Name switch
            {
                "source" => SourceOf(property, section, configFolder) is { } v ? result with { Source = v } : result,
                "latencySeconds" => section.Number(property, 0, 600) is { } v ? result with { LatencySeconds = v } : result,
                "timeoutSeconds" => section.Number(property, 0.1, 600) is { } v ? result with { TimeoutSeconds = v } : result,
                _ => section.Unknown(property, result),
            };
        }
        return result;
    }

    private static string? SourceOf(JsonProperty property, ConfigSection section, string configFolder)
    {
        if (section.Text(property) is not { } text)
        {
            return null;
        }
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            return uri.AbsoluteUri;
        }
        // Anything else with a scheme (ftp:, file:, data:) is not a source we fetch.
        if (text.Contains("://", StringComparison.Ordinal) || text.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            section.Invalid(property, "an http(s) address or a file path");
            return null;
        }
        return Path.GetFullPath(Path.Combine(configFolder, text));
    }
}
