using System.Numerics;

namespace PonySalon.Game.Scenes.Pieces.Spa;

/// <summary>
/// How a spa tool is made: its picture, the collider on its working end (size and offset from the picture's
/// centre), the picture shown while it works, and its tag.
/// </summary>
internal sealed record ToolShape(string Name, string Sprite, Vector2 Size)
{
    public required Vector2 WorkSize { get; init; }

    public Vector2 WorkOffset { get; init; }

    /// <summary>Null: the tool's effect child is an empty placeholder object, kept so child 1 is always the effect.</summary>
    public ToolEffect? Effect { get; init; }

    public string? Tag { get; init; }
}

/// <summary>The picture a tool shows while it works, placed from the tool's centre.</summary>
internal sealed record ToolEffect(string Sprite, Vector2 At, Vector2 Size);
