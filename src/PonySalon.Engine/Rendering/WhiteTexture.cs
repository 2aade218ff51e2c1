namespace PonySalon.Engine.Rendering;

/// <summary>One white pixel, tinted to draw plain colour quads.</summary>
internal static class WhiteTexture
{
    public static readonly Texture2D Instance = Create();

    private static Texture2D Create()
    {
        var texture = new Texture2D(1, 1, [255, 255, 255, 255]) { Name = "white" };
        return texture;
    }
}
