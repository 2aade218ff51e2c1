namespace PonySalon.Engine;

/// <summary>Anything showing a sprite an animation can swap.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
