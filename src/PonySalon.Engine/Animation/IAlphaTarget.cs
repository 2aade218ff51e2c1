namespace PonySalon.Engine;

/// <summary>Anything with an opacity that animations and fade tweens can drive (images, texts, sprites, canvas groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
