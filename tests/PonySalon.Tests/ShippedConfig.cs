using System.Text.Json.Nodes;

namespace PonySalon.Tests;

/// <summary>The shipped configuration, as the launcher runs of the tests start from it.</summary>
internal static class ShippedConfig
{
    /// <summary>The shipped file without its promotion address: the runs never reach out to the internet, so they
    /// do the same with or without a network (the promotion's downloads are tested against a loopback server).</summary>
    public static JsonObject Load()
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "config", "game.json")))!.AsObject();
        config.Remove("promotion");
        return config;
    }
}
