using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Rendering;

namespace PonySalon.Desktop.Tests;

/// <summary>Art drawn smaller than its raster: averaged (mipmaps) without the black of empty texels.</summary>
public sealed class SmallerArtTests
{
    private const int Size = 128;

    [WindowFact]
    public void A_soft_edged_disc_drawn_at_an_eighth_shows_no_dark_fringe_and_follows_its_updates()
    {
        var disc = SoftDisc(red: 255, blue: 0);
        using var window = new RaylibFrameBackend("smaller art test", hidden: true);
        var list = new DrawList { Background = Color.White };
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = disc,
            Source = new Rect(0, 0, Size, Size),
            Position = new Vector2(100, 100),
            Size = new Vector2(Size / 8, Size / 8),
            Color = Color.White,
        });

        window.Present(list);
        var frame = window.ReadLastFrame()!;
        // Red over white keeps red at full strength in every blend; black pulled in from empty texels lowers it.
        for (var y = 96; y < 120; y++)
        {
            for (var x = 96; x < 120; x++)
            {
                var red = frame.GetPixel(x, 719 - y).R;
                Assert.True(red > 0.98f, $"dark fringe at ({x}, {y}): red {red:0.000}");
            }
        }
        Assert.True(frame.GetPixel(108, 719 - 108).G < 0.2f, "the disc shows");

        // Painted over on the CPU, the smaller levels are made again from the new pixels.
        Fill(disc, red: 0, blue: 255);
        disc.Apply();
        window.Present(list);
        var after = window.ReadLastFrame()!.GetPixel(108, 719 - 108);
        Assert.True(after.B > 0.8f && after.R < 0.2f, $"expected blue, got {after}");
    }

    /// <summary>Opaque in the middle, a soft edge three texels wide, empty texels black (as rasterized).</summary>
    private static Engine.Texture2D SoftDisc(byte red, byte blue)
    {
        var texture = new Engine.Texture2D(Size, Size);
        Fill(texture, red, blue);
        return texture;
    }

    private static void Fill(Engine.Texture2D texture, byte red, byte blue)
    {
        var p = texture.Pixels;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                var alpha = Math.Clamp((Size / 2f - distance) / 3f, 0f, 1f);
                var i = (y * Size + x) * 4;
                var shown = alpha > 0f;
                p[i] = shown ? red : (byte)0;
                p[i + 1] = 0;
                p[i + 2] = shown ? blue : (byte)0;
                p[i + 3] = (byte)(alpha * 255f);
            }
        }
    }
}
