/*
 * Draws three textures in one hidden window and checks which of them still hold their pixels in
 * memory afterwards. Two are loaded from SVG files written to a temporary folder, one of them read
 * on the CPU before drawing; the third is painted by hand. The frame read back then shows that
 * each upload was complete.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Assets;
using PonySalon.Engine.Rendering;

namespace PonySalon.Desktop.Tests;

public sealed class TextureUploadTests
{
    [WindowFact]
    public void Uploaded_art_drops_its_cpu_copy_while_painted_and_read_textures_keep_theirs()
    {
        var folder = Directory.CreateTempSubdirectory("ponysalon-upload-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "green.svg"), Svg("#00ff00"));
            File.WriteAllText(Path.Combine(folder, "read.svg"), Svg("#ff0000"));
            // The cache lies inside the temporary folder, so the delete at the end removes it too.
            var library = new ResourceLibrary(folder, Path.Combine(folder, "cache"));
            var art = library.LoadSprite("green")!.Texture;
            var read = library.LoadSprite("read")!.Texture;
            // This read, made before the upload, is what sets this texture apart from the green
            // one, which nobody reads until the frame is drawn.
            Assert.Equal(1f, read.GetPixel(0, 0).R, 0.01f);
            var painted = new Engine.Texture2D(4, 4);
            Array.Fill(painted.Pixels, (byte)255);
            painted.Apply();

            using var window = new RaylibFrameBackend("upload test", hidden: true);
            var list = new DrawList { Background = new Color(0f, 0f, 0f) };
            list.Add(Quad(art, 0));
            list.Add(Quad(read, 200));
            list.Add(Quad(painted, 400));
            window.Present(list);
            var frame = window.ReadLastFrame()!;

            Assert.False(art.HasPixelsInMemory);
            Assert.True(read.HasPixelsInMemory);
            Assert.True(painted.HasPixelsInMemory);
            // The GPU copies are whole: each quad shows its own picture.
            Assert.Equal(new Color(0f, 1f, 0f), Rounded(frame.GetPixel(50, 720 - 50)));
            // Positions count down from the top and GetPixel counts up from the bottom, so 720 -
            // 50 lands halfway down the 100-pixel quad.
            Assert.Equal(new Color(1f, 0f, 0f), Rounded(frame.GetPixel(250, 720 - 50)));
            Assert.Equal(new Color(1f, 1f, 1f), Rounded(frame.GetPixel(450, 720 - 50)));
            // Needed on the CPU later, the dropped copy comes back the same.
            Assert.Equal(1f, art.GetPixel(3, 3).G, 0.01f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Svg(string fill) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='{fill}'/></svg>";

    private static DrawCommand Quad(Engine.Texture2D texture, float x) => new()
    {
        Kind = DrawKind.Sprite,
        Texture = texture,
        Source = new Rect(0, 0, texture.Width, texture.Height),
        Position = new Vector2(x, 0),
        Size = new Vector2(100, 100),
        Color = Color.White,
    };

    /// <summary>
    /// Brings each channel to 0 or 1, so the exact comparison allows for small drawing differences.
    /// </summary>
    private static Color Rounded(Color c) => new(MathF.Round(c.R), MathF.Round(c.G), MathF.Round(c.B));
}
