namespace PonySalon.Engine;

/// <summary>What a track drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (x, y, z).</summary>
    Position,
    /// <summary>Local scale (x, y, z).</summary>
    Scale,
    /// <summary>Local rotation in degrees, in x.</summary>
    Rotation,
    /// <summary>Opacity of an <see cref="IAlphaTarget"/>, in x.</summary>
    Alpha,
    /// <summary>The sprite of an <see cref="ISpriteTarget"/>; steps, never blends.</summary>
    Sprite,
}
