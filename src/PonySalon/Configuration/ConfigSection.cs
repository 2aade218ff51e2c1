using System.Text.Json;
using PonySalon.Engine;

namespace PonySalon.Configuration;

/// <summary>
/// Reads the values of one object of the configuration file. A value of the wrong type or out of range is one
/// error line naming its full key ("ads.defaults.fillRate"), and the caller keeps its default.
/// </summary>
internal readonly struct ConfigSection(string source, string prefix)
{
    public ConfigSection Child(string name) => new(source, prefix + name + ".");

    /// <summary>The properties of <paramref name="value"/>, or none (with an error) when it is not an object.</summary>
    public IEnumerable<JsonProperty> Properties(JsonElement value, string what)
    {
        if (value.ValueKind == JsonValueKind.Object)
        {
            return value.EnumerateObject();
        }
        Error($"key '{what}' must be an object: using the defaults.");
        return [];
    }

    public string? Text(JsonProperty property)
    {
        if (property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() is { Length: > 0 } text)
        {
            return text;
        }
        Error($"key '{Key(property)}' must be a non-empty string: using the default.");
        return null;
    }

    public string? Choice(JsonProperty property, string[] allowed)
    {
        var text = Text(property);
        if (text is null || allowed.Contains(text))
        {
            return text;
        }
        Error($"key '{Key(property)}' must be one of {string.Join(", ", allowed)}: using the default.");
        return null;
    }

    public double? Number(JsonProperty property, double min, double max)
    {
        if (property.Value.ValueKind == JsonValueKind.Number && property.Value.GetDouble() is var number
            && number >= min && number <= max)
        {
            return number;
        }
        Error($"key '{Key(property)}' must be a number from {min} to {max}: using the default.");
        return null;
    }

    public long? Integer(JsonProperty property, long min, long max)
    {
        if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt64(out var number)
            && number >= min && number <= max)
        {
            return number;
        }
        Error($"key '{Key(property)}' must be a whole number from {min} to {max}: using the default.");
        return null;
    }

    public bool? Flag(JsonProperty property)
    {
        if (property.Value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return property.Value.GetBoolean();
        }
        Error($"key '{Key(property)}' must be true or false: using the default.");
        return null;
    }

    /// <summary>Reports a value that breaks <paramref name="requirement"/> ("must be ...").</summary>
    public void Invalid(JsonProperty property, string requirement) =>
        Error($"key '{Key(property)}' must be {requirement}: using the default.");

    public T Unknown<T>(JsonProperty property, T unchanged)
    {
        Error($"unknown key '{Key(property)}' ignored.");
        return unchanged;
    }

    public string Key(JsonProperty property) => prefix + property.Name;

    private void Error(string message) => Debug.LogError($"Configuration {source}: {message}");
}
