using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PonySalon.Game.Character;

/// <summary>Reads and writes a point as the JSON array [x, y], as the art tools write them.</summary>
internal sealed class PointArrayConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var values = JsonSerializer.Deserialize<float[]>(ref reader, options);
        return values is [var x, var y] ? new Vector2(x, y) : throw new JsonException("a point is an array [x, y]");
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
