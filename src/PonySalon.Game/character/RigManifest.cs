using System.Numerics;
using System.Text.Json;
using PonySalon.Engine;

namespace PonySalon.Game.Character;

/// <summary>
/// The pony rig as the art generator describes it in "character/rig": the shared frame, named points
/// of the drawn pony, the body colours, and the layers back to front. Positions are reference
/// pixels relative to the frame centre, x right and y down.
/// </summary>
public sealed record RigManifest(RigFrame Frame, IReadOnlyDictionary<string, Vector2> Anchors,
    IReadOnlyList<string> Colours, string DefaultColour, IReadOnlyList<RigLayer> Layers)
{
    public const string ResourcePath = "character/rig";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new PointArrayConverter() },
        TypeInfoResolver = RigJson.Default,
    };

    /// <summary>Reads the manifest shipped with the game; throws when it is missing or malformed.</summary>
    public static RigManifest Load()
    {
        var text = Resources.Load<TextAsset>(ResourcePath)
            ?? throw new InvalidDataException($"The pony rig manifest '{ResourcePath}' is missing.");
        return Parse(text.Text);
    }

    /// <summary>Parses manifest JSON; the layers come out in drawing order whatever order the file lists them in.</summary>
    public static RigManifest Parse(string json)
    {
        var manifest = JsonSerializer.Deserialize<RigManifest>(json, Json)
            ?? throw new InvalidDataException("The pony rig manifest is empty.");
        if (manifest.Layers is null || manifest.Colours is null || manifest.Anchors is null || manifest.Frame is null)
        {
            throw new InvalidDataException("The pony rig manifest needs a frame, anchors, colours and layers.");
        }
        if (!manifest.Colours.Contains(manifest.DefaultColour))
        {
            throw new InvalidDataException($"The rig's default colour '{manifest.DefaultColour}' is not one of its colours.");
        }
        return manifest with { Layers = [.. manifest.Layers.OrderBy(layer => layer.Order)] };
    }

    public bool HasColour(string colour) => Colours.Contains(colour);

    public RigLayer? Layer(string slot)
    {
        foreach (var layer in Layers)
        {
            if (layer.Slot == slot)
            {
                return layer;
            }
        }
        return null;
    }

    /// <summary>The rectangle (UI space, y up, around the origin) covered by layers drawn at rest
    /// with a default sprite: what a fresh pony occupies, for fitting it into a space.</summary>
    public Rect DrawnBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var layer in Layers)
        {
            if (layer.Sprite is null || !layer.ShownAtRest)
            {
                continue;
            }
            var half = layer.Size / 2f;
            min = Vector2.Min(min, layer.UiCentre - half);
            max = Vector2.Max(max, layer.UiCentre + half);
        }
        return min.X > max.X ? new Rect(0f, 0f, 0f, 0f) : Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
