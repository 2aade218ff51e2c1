/*
 * Opens real windows and checks what they show, how a running game saves a screenshot, and which
 * settings each new window gets. The drawing test compares two routes to the same picture: the
 * window's own image, handed to a callback during a present, and the read-back asked for
 * afterwards. ToTexture turns the callback's image into an engine texture, and AssertColor
 * compares colours loosely.
 */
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

        var shown = new Engine.Texture2D(1, 1);
        // Must be set before Present; if the callback never ran, shown would stay 1 x 1 and fail
        // the size check.
        window.TakeWindowImageOnNextPresent(image => shown = ToTexture(image));
        window.Present(list);
        var frame = window.ReadLastFrame()!;

        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        // The window shows what the read-back draws again.
        Assert.Equal((1280, 720), (shown.Width, shown.Height));
        // The sprite covers x 100 to 180 and y 50 to 90 from the top, while GetPixel counts rows
        // from the bottom: row 720 - 70 is inside it, and x 99 and 181 lie just past its sides.
        foreach (var (x, y) in new[] { (140, 720 - 70), (140, 70), (640, 360), (99, 720 - 70), (181, 720 - 70) })
        {
            AssertColor(frame.GetPixel(x, y), shown.GetPixel(x, y));
        }
        AssertColor(new Color(1f, 0f, 0f), frame.GetPixel(140, 720 - 70));
        AssertColor(new Color(0f, 0f, 1f), frame.GetPixel(140, 70));
        AssertColor(new Color(0f, 0f, 1f), frame.GetPixel(640, 360));
    }

    [WindowFact]
    public void A_game_running_in_the_window_captures_the_next_frame_to_a_png()
    {
        var folder = Directory.CreateTempSubdirectory("ponysalon-window-").FullName;
        try
        {
            var path = Path.Combine(folder, "shot.png");
            using var desktop = new DesktopHost(LaunchPlan.EngineOnly(new SceneDefinition("Scene", () => new GameObject("camera").AddComponent<Camera>().BackgroundColor = new Color(0f, 1f, 0f))), seed: 1, hidden: true);
            desktop.Host.LoadFirstScene("Scene");
            desktop.Run(maxFrames: 2);
            // Only asks for the picture; the single frame run next has to write the file before it
            // is decoded.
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

    /// <summary>
    /// The windows open in turn in one process, so a hidden or vsync setting carried over from the
    /// one before would show here.
    /// </summary>
    [WindowFact]
    public void A_window_after_a_hidden_one_is_shown_and_one_after_a_capped_one_runs_uncapped()
    {
        using (new RaylibFrameBackend("hidden", hidden: true))
        {
        }
        using (new RaylibFrameBackend("shown"))
        {
            Assert.False(Raylib_cs.Raylib.IsWindowHidden());
            Assert.True(Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.VSyncHint));
        }
        using (new RaylibFrameBackend("uncapped", uncapped: true))
        {
            Assert.False(Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.VSyncHint));
        }
    }

    /// <summary>
    /// Takes over the image and unloads it even when the copy throws, so callers must not use it
    /// afterwards. The length comes from the texture, so the image needs four bytes a pixel.
    /// </summary>
    internal static unsafe Engine.Texture2D ToTexture(Raylib_cs.Image image)
    {
        try
        {
            var copy = new Engine.Texture2D(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, copy.Pixels.Length).CopyTo(copy.Pixels);
            return copy;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Allows under 0.05 a channel, about 12 steps of 255, and leaves alpha unchecked.
    /// </summary>
    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) < 0.05f && Math.Abs(expected.G - actual.G) < 0.05f && Math.Abs(expected.B - actual.B) < 0.05f,
            $"expected {expected}, got {actual}");
}
