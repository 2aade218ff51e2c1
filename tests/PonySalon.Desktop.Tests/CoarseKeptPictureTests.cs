using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Rendering;

namespace PonySalon.Desktop.Tests;

/// <summary>
/// A capture copies the window's kept picture only while everything in it was drawn at the level its size asks:
/// art that grows faster than a frame's uploads allow is drawn coarse for a frame, and stays so in the kept
/// picture until its part is drawn again, so captures draw the list again until the picture is drawn whole.
/// </summary>
public sealed class CoarseKeptPictureTests
{
    private const int Size = 2048;
    private const int Line = 100;

    [WindowFact]
    public void Captures_draw_again_while_the_kept_picture_holds_art_drawn_coarser_than_asked()
    {
        var backdrop = new Engine.Texture2D(16, 16);
        Array.Fill(backdrop.Pixels, (byte)255);
        // Each larger than a frame's growth allowance: the second one to grow in a frame waits.
        var (left, right) = (RedWithALine(), RedWithALine());
        using var window = new RaylibFrameBackend("coarse kept picture test", hidden: true);

        // At rest with both drawn small, the window keeps its picture and captures copy it.
        for (var frame = 0; frame < 4; frame++)
        {
            window.Present(Scene(backdrop, left, right, 64f));
        }
        var reads = window.KeptPictureReads;
        var atRest = window.ReadLastFrame()!;
        Assert.Equal(reads + 1, window.KeptPictureReads);
        Assert.Equal(window.ReadLastFrameDrawnAgain()!.Pixels, atRest.Pixels);

        // Both grow to full size in one frame: the second one is drawn from its small copy into the kept picture,
        // which shows it so while the scene rests. Every capture still shows it sharp.
        var coarseShown = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            var shown = new Engine.Texture2D(1, 1);
            window.TakeWindowImageOnNextPresent(image => shown = WindowTests.ToTexture(image));
            window.Present(Scene(backdrop, left, right, Size));
            var capture = window.ReadLastFrame()!;
            AssertSharp(capture.GetPixel(Line, 360), $"frame {frame}: the first line");
            AssertSharp(capture.GetPixel(640 + Line, 360), $"frame {frame}: the second line");
            Assert.Equal(window.ReadLastFrameDrawnAgain()!.Pixels, capture.Pixels);
            coarseShown += Sharp(shown.GetPixel(640 + Line, 360)) ? 0 : 1;
        }
        Assert.True(coarseShown >= 2, $"the window showed the coarse line in {coarseShown} frames: nothing was tested");
    }

    private static DrawList Scene(Engine.Texture2D backdrop, Engine.Texture2D left, Engine.Texture2D right, float size)
    {
        var list = new DrawList { Background = Color.Black };
        list.Add(Quad(backdrop, Vector2.Zero, new Vector2(1280f, 720f)));
        // Below the top edge: neither hides the backdrop, so the window goes on repairing its picture.
        list.Add(Quad(left, new Vector2(0f, 10f), new Vector2(size)));
        list.Add(Quad(right, new Vector2(640f, 10f), new Vector2(size)));
        return list;
    }

    /// <summary>Red, with one white column: drawn at its own size the column is sharp, from a small level it is gone.</summary>
    private static Engine.Texture2D RedWithALine()
    {
        var texture = new Engine.Texture2D(Size, Size);
        var p = texture.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            var white = i / 4 % Size == Line;
            (p[i], p[i + 1], p[i + 2], p[i + 3]) = (255, (byte)(white ? 255 : 0), (byte)(white ? 255 : 0), 255);
        }
        return texture;
    }

    private static DrawCommand Quad(Engine.Texture2D texture, Vector2 at, Vector2 size) => new()
    {
        Kind = DrawKind.Sprite,
        Texture = texture,
        Source = new Rect(0, 0, texture.Width, texture.Height),
        Position = at,
        Size = size,
        Color = Color.White,
    };

    private static bool Sharp(Color c) => c.G > 0.9f && c.B > 0.9f;

    private static void AssertSharp(Color actual, string what) => Assert.True(Sharp(actual), $"{what} is not sharp: {actual}");
}
