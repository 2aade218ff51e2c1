using System.Text.Json;

namespace PonySalon.Sdk.RemoteConfig;

/// <summary>
/// One fetched configuration: keys and their JSON values. Every getter falls back to its default when the key is
/// missing or holds another type; <see cref="KindOf"/> tells which.
/// </summary>
public sealed class RuntimeConfig
{
    private readonly Dictionary<string, JsonElement> values;

    private RuntimeConfig(Dictionary<string, JsonElement> values) => this.values = values;

    /// <summary>A configuration with no keys (before the first successful fetch).</summary>
    public static RuntimeConfig Empty { get; } = new([]);

    /// <summary>The keys of one JSON object; anything else is refused with a reason.</summary>
    internal static RuntimeConfig FromObject(JsonElement document)
    {
        if (document.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"the document must be one JSON object, not {document.ValueKind.ToString().ToLowerInvariant()}");
        }
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in document.EnumerateObject())
        {
            values[property.Name] = property.Value.Clone();
        }
        return new RuntimeConfig(values);
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public RemoteValueKind KindOf(string key) => !values.TryGetValue(key, out var value)
        ? RemoteValueKind.Missing
        : value.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False => RemoteValueKind.Boolean,
            JsonValueKind.Number => RemoteValueKind.Number,
            JsonValueKind.String => RemoteValueKind.Text,
            _ => RemoteValueKind.Other,
        };

    /// <summary>A whole number; a fraction or a number out of range reads as the default.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            ? number
            : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number)
            && double.IsFinite(number) && Math.Abs(number) <= float.MaxValue
            ? (float)number
            : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        values.TryGetValue(key, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? defaultValue
            : defaultValue;
}
