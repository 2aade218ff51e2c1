/*
 * Checks that SoftwareFrameRasterizer turns a DrawList into the right pixels, by drawing small
 * sprites and reading colours back at chosen points. xUnit makes a new instance for each test
 * case, so the shared frame list starts empty. In the theory, Case adds the commands for a name to
 * that list and returns the points to probe; the test then draws, copies the frame and reads it
 * through At.
 */
using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine.Tests;

public sealed class SoftwareFrameRasterizerTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color White = Color.White;

    private readonly SoftwareFrameRasterizer rasterizer = new();
    private readonly DrawList frame = new();

    [Theory]
    [InlineData("placed by its top-left corner")]
    [InlineData("placed by a centred pivot")]
    [InlineData("turned clockwise about its pivot")]
    [InlineData("source as stored")]
    [InlineData("flipped in x")]
    [InlineData("flipped in y")]
    [InlineData("part of the texture")]
    [InlineData("tinted")]
    [InlineData("half transparent")]
    [InlineData("clipped until the clip is popped")]
    public void Sprite_commands_land_where_the_draw_list_says(string name)
    {
        // Case also fills the frame list, so it has to run before Draw.
        var probes = Case(name);

        rasterizer.Draw(frame);

        var drawn = rasterizer.CopyFrame();
        foreach (var (x, y, expected) in probes)
        {
            var actual = At(drawn, x, y);
            Assert.True(Near(expected, actual), $"{name}: at ({x}, {y}) expected {expected}, got {actual}");
        }
    }

    [Fact]
    public void A_texture_changed_and_applied_is_drawn_anew()
    {
        var texture = Solid(Red);
        frame.Add(Quad(texture, 100, 100, 20, 20));
        // This first draw gives the rasterizer the chance to hold on to the red pixels; without it
        // the test could not show that a later change is picked up.
        rasterizer.Draw(frame);

        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                texture.SetPixel(x, y, Blue);
            }
        }
        texture.Apply();
        rasterizer.Draw(frame);

        Assert.Equal(Blue, At(rasterizer.CopyFrame(), 110, 110));
    }

    [Fact]
    public void The_background_fills_the_frame_as_an_opaque_colour()
    {
        // Alpha is 0 here, yet the pixel read back must be opaque.
        frame.Background = new Color(0f, 1f, 0f, 0f);

        rasterizer.Draw(frame);

        var drawn = rasterizer.CopyFrame();
        Assert.Equal((Screen.Width, Screen.Height), (drawn.Width, drawn.Height));
        Assert.Equal(new Color(0f, 1f, 0f), At(drawn, 640, 360));
    }

    public void Dispose() => rasterizer.Dispose();

    private (int X, int Y, Color Expected)[] Case(string name)
    {
        var red = Solid(Red);
        var redThenBlue = Texture(2, 1, Red, Blue);
        var redOverBlue = Texture(1, 2, Red, Blue);
        switch (name)
        {
            case "placed by its top-left corner":
                frame.Add(Quad(red, 100, 100, 20, 20));
                // The square covers 100 to 120 on both axes. Probes sit at least 3 pixels from an
                // edge, so rounding there cannot decide the result.
                return [(103, 103, Red), (117, 117, Red), (97, 110, White), (110, 97, White), (123, 110, White)];
            case "placed by a centred pivot":
                frame.Add(Quad(red, 100, 100, 20, 20) with { Origin = new Vector2(10, 10) });
                // The pivot lands on Position, so a pivot of (10, 10) moves the square to 90 to
                // 110 on both axes.
                return [(92, 92, Red), (107, 107, Red), (113, 100, White), (87, 100, White)];
            case "turned clockwise about its pivot":
                // The pivot is the top-left corner. With y pointing down, a clockwise quarter turn
                // sends the width downwards and the height to the left, so the quad covers x 190
                // to 200 and y 200 to 240. The probe at (220, 205) would be red without the turn.
                frame.Add(Quad(red, 200, 200, 40, 10) with { Rotation = 90f });
                return [(195, 203, Red), (195, 237, Red), (220, 205, White), (205, 220, White)];
            case "source as stored":
                // Each texel is stretched to 10 pixels, so the colours meet in the middle of the
                // quad; the probes keep 7 pixels away from that seam.
                frame.Add(Quad(redThenBlue, 100, 100, 20, 10));
                frame.Add(Quad(redOverBlue, 200, 100, 10, 20));
                return [(103, 105, Red), (117, 105, Blue), (205, 103, Red), (205, 117, Blue)];
            case "flipped in x":
                frame.Add(Quad(redThenBlue, 100, 100, 20, 10) with { FlipX = true });
                return [(103, 105, Blue), (117, 105, Red)];
            case "flipped in y":
                frame.Add(Quad(redOverBlue, 100, 100, 10, 20) with { FlipY = true });
                return [(105, 103, Blue), (105, 117, Red)];
            case "part of the texture":
                // Source rects count from the top-left: the blue top-right quarter of a red texture.
                var quarter = Texture(4, 4, Red, Red, Blue, Blue, Red, Red, Blue, Blue, Red, Red, Red, Red, Red, Red, Red, Red);
                frame.Add(Quad(quarter, 100, 100, 20, 20) with { Source = new Rect(2, 0, 2, 2) });
                return [(106, 110, Blue), (115, 105, Blue), (97, 110, White)];
            case "tinted":
                frame.Add(Quad(Solid(White), 100, 100, 20, 20) with { Color = new Color(0f, 0f, 1f) });
                return [(110, 110, Blue)];
            case "half transparent":
                frame.Add(Quad(red, 100, 100, 20, 20) with { Color = new Color(1f, 1f, 1f, 0.5f) });
                // Half of red (1, 0, 0) plus half of the white behind it gives (1, 0.5, 0.5).
                return [(110, 110, new Color(1f, 0.5f, 0.5f))];
            case "clipped until the clip is popped":
                // The clip ends at x = 110 and so cuts the first square in half. The second square
                // lies wholly outside it and shows only if PopClip took effect.
                frame.PushClip(new Rect(0, 0, 110, Screen.Height));
                frame.Add(Quad(red, 100, 100, 20, 20));
                frame.PopClip();
                frame.Add(Quad(red, 300, 300, 20, 20));
                return [(105, 110, Red), (115, 110, White), (315, 310, Red)];
            default:
                throw new ArgumentException(name);
        }
    }

    private static DrawCommand Quad(Texture2D texture, float x, float y, float width, float height) => new()
    {
        Kind = DrawKind.Sprite,
        Texture = texture,
        Source = new Rect(0, 0, texture.Width, texture.Height),
        Position = new Vector2(x, y),
        Size = new Vector2(width, height),
        Color = White,
    };

    private static Texture2D Solid(Color color) => Texture(1, 1, color);

    /// <summary>A texture from colours given top row first, left to right.</summary>
    private static Texture2D Texture(int width, int height, params Color[] topRowFirst)
    {
        var texture = new Texture2D(width, height);
        for (var i = 0; i < topRowFirst.Length; i++)
        {
            // SetPixel counts y from the bottom, so the row is flipped: in a 4 by 4 texture, index
            // 6 is column 2 of the second row from the top and goes to (2, 2).
            texture.SetPixel(i % width, height - 1 - i / width, topRowFirst[i]);
        }
        return texture;
    }

    /// <summary>The frame's pixel at screen (x, y), y counted down from the top like draw commands.</summary>
    private static Color At(Texture2D frame, int x, int y) => frame.GetPixel(x, frame.Height - 1 - y);

    /// <summary>
    /// The tolerance is wider than one step of an 8-bit channel (about 0.004), so a blended half
    /// may come back as 128/255.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f && MathF.Abs(a.A - b.A) < 0.02f;
}
