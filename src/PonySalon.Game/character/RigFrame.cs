using System.Numerics;

namespace PonySalon.Game.Character;

/// <summary>The frame every rig layer is drawn in, in reference pixels.</summary>
public sealed record RigFrame(float Width, float Height)
{
    public Vector2 Size => new(Width, Height);
}
