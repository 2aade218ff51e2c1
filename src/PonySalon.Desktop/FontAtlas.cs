using System.Runtime.InteropServices;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// Trims what the window library keeps of a loaded font to what drawing text reads. Its atlas is white
/// everywhere with the glyphs in the alpha channel, two bytes a texel: one channel read as alpha under
/// white (a swizzle) samples to the same colours at half the memory. The glyphs' own pictures, a CPU copy
/// of the atlas in pieces, serve only text drawn into images, which the game never does.
/// </summary>
internal static unsafe partial class FontAtlas
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int Red = 0x1903;
    private const int One = 1;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Frees every glyph's picture; the font keeps its metrics, rectangles and atlas.</summary>
    public static void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            // Unloading the font frees these again: nothing left to free.
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>The atlas as one alpha channel under white, in place of <paramref name="atlas"/> (unloaded);
    /// <paramref name="atlas"/> itself when it is not white with alpha or this GL cannot be asked to swizzle.</summary>
    public static Texture2D AlphaOnly(Texture2D atlas)
    {
        if (unavailable || atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1)
        {
            return atlas;
        }
        var image = Raylib.LoadImageFromTexture(atlas);
        try
        {
            var texels = atlas.Width * atlas.Height;
            var grayAlpha = new ReadOnlySpan<byte>(image.Data, texels * 2);
            var alpha = (byte*)NativeMemory.Alloc((nuint)texels);
            try
            {
                for (var i = 0; i < texels; i++)
                {
                    if (grayAlpha[i * 2] != 255)
                    {
                        // Not white under its alpha: one channel would not say it all.
                        return atlas;
                    }
                    alpha[i] = grayAlpha[i * 2 + 1];
                }
                var id = Rlgl.LoadTexture(alpha, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, 1);
                if (id == 0 || !TrySwizzleToAlpha(id))
                {
                    Rlgl.UnloadTexture(id);
                    return atlas;
                }
                Raylib.UnloadTexture(atlas);
                return atlas with { Id = id, Format = PixelFormat.UncompressedGrayscale };
            }
            finally
            {
                NativeMemory.Free(alpha);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Reads the texture's one channel as alpha, with white for red, green and blue.</summary>
    private static bool TrySwizzleToAlpha(uint id)
    {
        try
        {
            Span<int> swizzle = [One, One, One, Red];
            Rlgl.EnableTexture(id);
            fixed (int* values = swizzle)
            {
                TexParameteriv(Texture2DTarget, SwizzleRgba, values);
            }
            Rlgl.DisableTexture();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(int target, int name, int* values);
}
