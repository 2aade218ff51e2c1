using System.Reflection;
using System.Text.Json;

namespace PonySalon.Game.Catalog;

/// <summary>Reads the catalog's JSON tables, which ship inside the game assembly (the art generator reads the same files).</summary>
internal static class CatalogFile
{
    private const string Prefix = "catalog/";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new UnlockJsonConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = CatalogJson.Default,
    };

    /// <summary>The table at <paramref name="relativePath"/> (folders separated by '/'); a missing or malformed table throws.</summary>
    public static T Read<T>(string relativePath)
    {
        var name = Prefix + relativePath;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidDataException($"Catalog table '{relativePath}' is missing.");
        return JsonSerializer.Deserialize<T>(stream, Json)
            ?? throw new InvalidDataException($"Catalog table '{relativePath}' is empty.");
    }

    /// <summary>A table given as text, read as <paramref name="relativePath"/> would be.</summary>
    public static T Parse<T>(string json, string relativePath) =>
        JsonSerializer.Deserialize<T>(json, Json) ?? throw new InvalidDataException($"Catalog table '{relativePath}' is empty.");

    /// <summary>The tables of one folder, by file name without ".json", in name order.</summary>
    public static IEnumerable<string> TablesIn(string folder)
    {
        var prefix = Prefix + folder + "/";
        return Assembly.GetExecutingAssembly().GetManifestResourceNames()
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Select(n => n[prefix.Length..^".json".Length])
            .Order(StringComparer.Ordinal);
    }
}
