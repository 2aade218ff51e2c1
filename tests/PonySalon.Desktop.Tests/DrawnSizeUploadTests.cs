using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Rendering;

namespace PonySalon.Desktop.Tests;

/// <summary>Art goes to the GPU with the levels its drawings sample: from the largest one they use, and without the
/// smaller ones while it is drawn at its own size; drawn otherwise, it comes up again with what it needs.</summary>
public sealed class DrawnSizeUploadTests
{
    private const int Size = 256;
    private const int Line = 64;

    [WindowFact]
    public void Art_holds_only_the_levels_its_drawings_sample_until_it_is_drawn_otherwise()
    {
        var art = HalvesWithALine();
        var flat = new Engine.Texture2D(Line, Line);
        Array.Fill(flat.Pixels, (byte)255);
        using var window = new RaylibFrameBackend("drawn size test", hidden: true);
        var list = new DrawList { Background = Color.Black };

        // An eighth of the size: the three largest levels are never sampled.
        list.Add(Quad(art, new Rect(0, 0, Size, Size), new Vector2(32, 32)));
        // Only the right half of the same picture: the source rectangle follows the smaller copy.
        list.Add(Quad(art, new Rect(Size / 2, 0, Size / 2, Size), new Vector2(16, 32), x: 100));
        // At its own size: the picture alone.
        list.Add(Quad(flat, new Rect(0, 0, Line, Line), new Vector2(Line, Line), x: 300));
        window.Present(list);
        var small = window.ReadLastFrame()!;
        Assert.Equal(MipChain.Bytes(Size / 4, Size / 4) + Line * Line * 4, window.TextureBytes);
        AssertColour(new Color(1f, 0f, 0f), small.GetPixel(4, 719 - 16), "left half of the small picture");
        AssertColour(new Color(0f, 0f, 1f), small.GetPixel(28, 719 - 16), "right half of the small picture");
        AssertColour(new Color(0f, 0f, 1f), small.GetPixel(102, 719 - 16), "the right half drawn alone");

        // Full size: the whole chain comes up, and the one-texel line is sharp again.
        list = new DrawList { Background = Color.Black };
        list.Add(Quad(art, new Rect(0, 0, Size, Size), new Vector2(Size, Size)));
        list.Add(Quad(flat, new Rect(0, 0, Line, Line), new Vector2(Line / 4, Line / 4), x: 300));
        window.Present(list);
        var large = window.ReadLastFrame()!;
        Assert.Equal(MipChain.Bytes(Size, Size) + MipChain.Bytes(Line, Line), window.TextureBytes);
        AssertColour(new Color(1f, 1f, 1f), large.GetPixel(304, 719 - 8), "the flat picture drawn small");
        AssertColour(new Color(1f, 1f, 1f), large.GetPixel(Line, 719 - 100), "the line at full size");
        AssertColour(new Color(1f, 0f, 0f), large.GetPixel(Line + 2, 719 - 100), "beside the line");
    }

    /// <summary>Red on the left, blue on the right, one white column in the red.</summary>
    private static Engine.Texture2D HalvesWithALine()
    {
        var texture = new Engine.Texture2D(Size, Size);
        var p = texture.Pixels;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = (y * Size + x) * 4;
                var white = x == Line;
                p[i] = (byte)(white || x < Size / 2 ? 255 : 0);
                p[i + 1] = (byte)(white ? 255 : 0);
                p[i + 2] = (byte)(white || x >= Size / 2 ? 255 : 0);
                p[i + 3] = 255;
            }
        }
        return texture;
    }

    private static DrawCommand Quad(Engine.Texture2D texture, Rect source, Vector2 size, float x = 0) => new()
    {
        Kind = DrawKind.Sprite,
        Texture = texture,
        Source = source,
        Position = new Vector2(x, 0),
        Size = size,
        Color = Color.White,
    };

    private static void AssertColour(Color expected, Color actual, string where) =>
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.1f && MathF.Abs(expected.G - actual.G) < 0.1f && MathF.Abs(expected.B - actual.B) < 0.1f,
            $"{where}: expected {expected}, got {actual}");
}
