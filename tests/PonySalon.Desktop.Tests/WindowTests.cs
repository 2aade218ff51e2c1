using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Rendering;

namespace PonySalon.Desktop.Tests;

public sealed class WindowTests
{
    [WindowFact]
    public void A_drawn_frame_reads_back_upright_with_its_sprite_tint_and_background()
    {
        using var window = new RaylibFrameBackend("window test", hidden: true);
        var list = new DrawList { Background = new Color(0f, 0f, 1f) };
        var white = new Engine.Texture2D(4, 4);
        Array.Fill(white.Pixels, (byte)255);
        // A red square near the top-left corner: upside-down read-back would put it at the bottom.
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = white,
            Source = new Rect(0, 0, 4, 4),
            Position = new Vector2(100, 50),
            Size = new Vector2(80, 40),
            Color = new Color(1f, 0f, 0f),
        });

        window.Present(list);
        var frame = window.ReadLastFrame()!;

        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        AssertColor(new Color(1f, 0f, 0f), frame.GetPixel(140, 720 - 70));
        AssertColor(new Color(0f, 0f, 1f), frame.GetPixel(140, 70));
        AssertColor(new Color(0f, 0f, 1f), frame.GetPixel(640, 360));
    }

    [WindowFact]
    public void A_window_of_another_shape_shows_the_frame_letterboxed_and_nothing_on_the_bars()
    {
        using var window = new RaylibFrameBackend("window test", hidden: true, uncapped: false, 960, 720);
        var list = new DrawList { Background = new Color(0f, 0f, 1f) };
        var white = new Engine.Texture2D(4, 4);
        Array.Fill(white.Pixels, (byte)255);
        // Red from above the top edge down to y 100: the part above must not reach the bar.
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = white,
            Source = new Rect(0, 0, 4, 4),
            Position = new Vector2(0, -200),
            Size = new Vector2(1280, 300),
            Color = new Color(1f, 0f, 0f),
        });

        var shown = default(Raylib_cs.Image);
        window.TakeWindowImageOnNextPresent(image => shown = image);
        window.Present(list);
        try
        {
            // 4:3 window: the game is 960 x 540, 90 px bars above and below.
            Assert.Equal((960, 720), (shown.Width, shown.Height));
            AssertColor(new Color(0f, 0f, 0f), Pixel(shown, 480, 45));
            AssertColor(new Color(1f, 0f, 0f), Pixel(shown, 480, 90 + 30));
            AssertColor(new Color(0f, 0f, 1f), Pixel(shown, 480, 90 + 270));
            AssertColor(new Color(0f, 0f, 0f), Pixel(shown, 480, 720 - 45));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(shown);
        }

        // A read-back is still the whole frame at the reference size.
        var frame = window.ReadLastFrame()!;
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        AssertColor(new Color(1f, 0f, 0f), frame.GetPixel(640, 720 - 50));
        AssertColor(new Color(0f, 0f, 1f), frame.GetPixel(640, 360));
    }

    private static Color Pixel(Raylib_cs.Image image, int x, int yFromTop)
    {
        var c = Raylib_cs.Raylib.GetImageColor(image, x, yFromTop);
        return new Color(c.R / 255f, c.G / 255f, c.B / 255f);
    }

    [WindowFact]
    public void A_game_running_in_the_window_captures_the_next_frame_to_a_png()
    {
        var folder = Directory.CreateTempSubdirectory("ponysalon-window-").FullName;
        try
        {
            var path = Path.Combine(folder, "shot.png");
            using var desktop = new DesktopHost([new SceneDefinition("Scene", () => new GameObject("camera").AddComponent<Camera>().BackgroundColor = new Color(0f, 1f, 0f))], seed: 1, hidden: true);
            desktop.Host.LoadFirstScene("Scene");
            desktop.Run(maxFrames: 2);
            ScreenCapture.CaptureScreenshot(path);
            desktop.Run(maxFrames: 1);

            var png = PngCodec.Decode(File.ReadAllBytes(path))!;
            Assert.Equal((1280, 720), (png.Width, png.Height));
            AssertColor(new Color(0f, 1f, 0f), png.GetPixel(640, 360));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) < 0.05f && Math.Abs(expected.G - actual.G) < 0.05f && Math.Abs(expected.B - actual.B) < 0.05f,
            $"expected {expected}, got {actual}");
}
