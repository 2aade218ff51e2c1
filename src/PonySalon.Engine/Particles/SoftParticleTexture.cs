/*
 * Builds the dot once, when the static property is initialised, and hands the same sprite to every
 * caller.
 */
namespace PonySalon.Engine;

/// <summary>A small white dot fading to clear at its rim, for particles with no sprite.</summary>
internal static class SoftParticleTexture
{
    private const int Side = 16;

    public static Sprite Sprite { get; } = Make();

    private static Sprite Make()
    {
        var texture = new Texture2D(Side, Side) { Name = "soft-particle" };
        var centre = (Side - 1) / 2f;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // Distance in half-sides: a corner pixel is 10.6 / 8 = 1.33 away, which the clamp
                // below turns into alpha 0.
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (Side / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep softens both ends of the fade: 0.25 becomes 0.156.
                texture.SetPixel(x, y, Color.White.WithAlpha(a * a * (3f - 2f * a)));
            }
        }
        texture.Apply();
        return Sprite.Create(texture, Side);
    }
}
