using System.Text.Json;
using System.Text.Json.Serialization;

namespace PonySalon.Game.Catalog;

/// <summary>
/// An item's unlock by the name the tables write ("free", "coins", "video"; any case). The library's own
/// string-enum reader brings in the regular-expression library (most of a megabyte) for three words.
/// </summary>
internal sealed class UnlockJsonConverter : JsonConverter<Unlock>
{
    private static readonly (string Name, Unlock Value)[] Names =
        [.. Enum.GetValues<Unlock>().Select(u => (JsonNamingPolicy.CamelCase.ConvertName(u.ToString()), u))];

    public override Unlock Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String && reader.GetString() is { } text)
        {
            foreach (var (name, value) in Names)
            {
                if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                {
                    return value;
                }
            }
        }
        throw new JsonException($"An unlock is one of {string.Join(", ", Names.Select(n => n.Name))}.");
    }

    public override void Write(Utf8JsonWriter writer, Unlock value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStringValue(Names.First(n => n.Value == value).Name);
    }
}
