using System.Numerics;
using PonySalon.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace PonySalon.Desktop.Tests;

public sealed class DrawSkipTests
{
    public static TheoryData<string, byte, float, float, float, bool> Quads => new()
    {
        // name, alpha, pivot x, pivot y, rotation, drawn
        { "opaque on screen", 255, 640, 360, 0, true },
        { "barely visible", 1, 640, 360, 0, true },
        { "fully transparent", 0, 640, 360, 0, false },
        { "wholly left of the screen", 255, -101, 360, 0, false },
        { "one pixel in on the left", 255, -99, 360, 0, true },
        { "wholly below the screen", 255, 640, 720 + 51, 0, false },
        { "wholly right of the screen", 255, 1280 + 1, 360, 0, false },
        // Turned 90 degrees anticlockwise about its pivot, the 100 x 50 quad reaches 100 px up: a corner shows.
        { "turned, a corner reaches in", 255, 640, 720 + 60, -90, true },
        { "turned, out of reach", 255, 640, 720 + 120, -90, false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void Quads_that_cannot_change_a_pixel_are_not_drawn(string name, byte alpha, float x, float y, float rotation, bool drawn)
    {
        // 100 x 50 with its pivot at the top-left corner.
        var quad = new DrawCommand { Kind = DrawKind.Sprite, Position = new Vector2(x, y), Size = new Vector2(100, 50), Rotation = rotation };
        Assert.True(drawn == DrawListPresenter.Shows(new RaylibColor((byte)255, (byte)255, (byte)255, alpha), quad), name);
    }
}
