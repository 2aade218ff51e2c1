/*
 * Checks the arithmetic that fits the 1280 by 720 game screen into a window of another size, for
 * drawing, pointer input and clip rectangles.
 */
using System.Numerics;
using PonySalon.Desktop;

namespace PonySalon.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios wins. For 640 by 480 they are 0.5 and 0.67, so the picture is
    /// 360 high and the 120 left over gives an offset of 60.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(1920, 720, 1f, 320f, 0f)]   // bars left and right
    [InlineData(1280, 1000, 1f, 0f, 140f)]  // bars top and bottom
    [InlineData(640, 480, 0.5f, 0f, 60f)]
    public void The_game_screen_is_scaled_to_fit_and_centred(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.For(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(ox, oy), box.Offset);
    }

    [Fact]
    public void Window_points_map_to_engine_screen_points_with_y_up_and_clamp_to_the_game_area()
    {
        // The left bar is 320 wide here. The point (10, 900) becomes (-310, -180) before clamping,
        // hence (0, 0).
        var box = Letterbox.For(1920, 720);
        Assert.Equal(new Vector2(0, 720), box.WindowToScreen(new Vector2(320, 0)));
        Assert.Equal(new Vector2(640, 360), box.WindowToScreen(new Vector2(960, 360)));
        Assert.Equal(new Vector2(0, 0), box.WindowToScreen(new Vector2(10, 900)));
    }

    /// <summary>
    /// Unlike pointer positions, clips keep y pointing down: with scale 0.5 and offset 60, y 50
    /// becomes 85.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 100f, 50f, 200f, 100f, 100f, 50f, 200f, 100f)]
    [InlineData(1920, 720, 100f, 50f, 200f, 100f, 420f, 50f, 200f, 100f)]   // moved past the left bar
    [InlineData(640, 480, 100f, 50f, 200f, 100f, 50f, 85f, 100f, 50f)]      // halved, below the top bar
    [InlineData(1280, 1000, -50f, -50f, 1400f, 900f, 0f, 140f, 1280f, 720f)] // cut to the game area
    public void Clips_map_into_the_window_and_stay_off_the_bars(int w, int h, float x, float y, float cw, float ch,
        float wx, float wy, float ww, float wh)
    {
        var clip = Letterbox.For(w, h).ToWindow(new Engine.Rect(x, y, cw, ch));
        Assert.Equal(new Engine.Rect(wx, wy, ww, wh), clip);
    }
}
