namespace PonySalon.Engine;

/// <summary>Anything with an opacity an animation can drive (images, sprites, canvas groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
