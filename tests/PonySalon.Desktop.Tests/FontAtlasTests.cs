using System.Numerics;
using Raylib_cs;

namespace PonySalon.Desktop.Tests;

public sealed class FontAtlasTests
{
    /// <summary>The window's font keeps its atlas in one channel and no glyph pictures, and draws every kind of
    /// text (small, large, turned, coloured, accented) pixel for pixel as the font the window library loads.</summary>
    [WindowFact]
    public unsafe void The_trimmed_font_draws_text_exactly_as_the_font_as_loaded()
    {
        using var window = new RaylibFrameBackend("font atlas test", hidden: true);
        var path = FontLibrary.FindFont();
        // The window tests' machines have it (see the README).
        Assert.NotNull(path);
        using var trimmed = new FontLibrary();
        var loaded = Raylib.LoadFontEx(path!, FontLibrary.AtlasSize, FontLibrary.Codepoints, FontLibrary.Codepoints.Length);
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, trimmed.Font.Texture.Format);
            Assert.True(trimmed.Font.Glyphs[0].Image.Data == null);
            Assert.Equal(Draw(loaded), Draw(trimmed.Font));
        }
        finally
        {
            Raylib.UnloadFont(loaded);
        }
    }

    private static unsafe byte[] Draw(Font font)
    {
        var target = Raylib.LoadRenderTexture(640, 360);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(40, 90, 160, 255));
            Raylib.DrawTextPro(font, "Wäsche, Ça, ñ, ß… “Pony” – 12 €", new Vector2(10, 10), Vector2.Zero, 0, 13, 1, Color.White);
            Raylib.DrawTextPro(font, "Grande fête", new Vector2(20, 60), Vector2.Zero, 0, 90, 2, new Color(255, 200, 0, 255));
            Raylib.DrawTextPro(font, "Ãção ŒŁŠ", new Vector2(320, 200), new Vector2(40, 20), 17, 37, 0, new Color(255, 60, 120, 180));
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
