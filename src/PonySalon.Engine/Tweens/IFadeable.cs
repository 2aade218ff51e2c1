namespace PonySalon.Engine;

/// <summary>
/// Something whose opacity can be faded: images, texts and canvas groups implement it, so
/// <c>image.FadeTo(1f, 0.5f)</c> works on all of them. Alpha is in [0, 1].
/// </summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
