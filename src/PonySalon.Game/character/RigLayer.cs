using System.Numerics;

namespace PonySalon.Game.Character;

/// <summary>
/// One layer of the pony rig as the manifest lists it: the slot it shows, its canvas size and the
/// canvas centre relative to the character's origin (reference pixels, y down), its default sprite
/// ("{colour}" standing for the body colour; null when the slot starts empty), and whether it is
/// drawn at rest or only while an alternate face is acted out.
/// </summary>
public sealed record RigLayer(int Order, string Slot, string Title, float Width, float Height, float X, float Y,
    string? Sprite, bool ShownAtRest = true)
{
    public const string ColourToken = "{colour}";

    /// <summary>Whether the default sprite comes in one file per body colour.</summary>
    public bool IsPerColour => Sprite?.Contains(ColourToken, StringComparison.Ordinal) ?? false;

    public Vector2 Size => new(Width, Height);

    /// <summary>The canvas centre in UI space (y up) relative to the character's origin.</summary>
    public Vector2 UiCentre => new(X, -Y);

    /// <summary>The default sprite's resource path for a body colour, or null for an empty slot.</summary>
    public string? SpritePath(string colour) => Sprite?.Replace(ColourToken, colour, StringComparison.Ordinal);
}
