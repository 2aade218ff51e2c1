/*
 * Builds single interface elements on an otherwise empty canvas and checks their size, their place
 * on screen, what they draw and how they answer a tap. BuildOne is the common path: it makes the
 * canvas inside Build, lets the test add one element to it and hands that element back. Placement
 * is compared in screen pixels with the origin at the top left, while the builder's own offsets
 * count upwards.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests;

public sealed class UiBuilderTests : GameTest
{
    private Transform canvas = null!;

    /// <summary>
    /// The result leaves the callback through a captured local, so it is only valid because Build
    /// has run the callback by the time it returns.
    /// </summary>
    private T BuildOne<T>(Func<Transform, T> build)
    {
        T built = default!;
        Build(() =>
        {
            canvas = UiBuilder.CanvasWithCamera(Color.White).Transform;
            built = build(canvas);
        });
        return built;
    }

    [Theory]
    [InlineData("ui/buttons/pill_pink", 240f, 100f)]
    [InlineData("ui/progress/frame", 520f, 72f)]
    [InlineData("map/boards/spa", 300f, 300f)]
    public void An_image_without_a_size_takes_the_size_its_art_declares(string path, float width, float height)
    {
        var image = BuildOne(parent => UiBuilder.Image(parent, "Art", path, Vector2.Zero));

        Assert.Equal(new Vector2(width, height), image.RectTransform.Size);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The expected values follow from a 1280 x 720 screen. Centre: 640 - 50 = 590 and 360 - 25 =
    /// 335. BottomRight: the right edge lies at 1280 - 10 = 1270, so x is 1170, and the bottom edge
    /// at 720 - 10 = 710, so y is 660.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Rect> Placements => new()
    {
        // anchor, position, size, expected screen rect (top-left origin)
        { "Centre", Vector2.Zero, new(100, 50), new Rect(590, 335, 100, 50) },
        { "TopLeft", new(20, -30), new(100, 50), new Rect(20, 30, 100, 50) },
        { "TopRight", new(-20, -30), new(100, 50), new Rect(1160, 30, 100, 50) },
        { "BottomRight", new(-10, 10), new(100, 50), new Rect(1170, 660, 100, 50) },
        { "Bottom", new(0, 40), new(200, 80), new Rect(540, 600, 200, 80) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_position_is_the_offset_between_matching_points_of_element_and_parent(string anchor, Vector2 position, Vector2 size, Rect expected)
    {
        // The anchor is found by its field name, which keeps the test names readable. Renaming a
        // UiAnchor field therefore breaks this at run time, not at compile time.
        var point = (Vector2)typeof(UiAnchor).GetField(anchor)!.GetValue(null)!;

        var group = BuildOne(parent => UiBuilder.Group(parent, "Box", position, size, point));

        AssertNear(expected, ScreenRectOf(group), anchor);
    }

    [Fact]
    public void An_image_whose_art_is_missing_is_reported_and_draws_nothing()
    {
        var image = BuildOne(parent => UiBuilder.Image(parent, "Ghost", "ui/buttons/no_such_button", Vector2.Zero));
        Host.Step();

        Assert.False(image.Enabled);
        // The image is the only thing on the canvas, so an empty draw list after one frame proves
        // that it drew nothing.
        Assert.Empty(Host.Runtime.Renderer.DrawList.Commands.ToArray());
        Assert.Contains(Log.Errors, line => line.Contains("'ui/buttons/no_such_button'", StringComparison.Ordinal) && line.Contains("Ghost", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_calls_its_listener_when_tapped()
    {
        var taps = 0;
        BuildOne(parent => GameUi.Button(parent, "Home", "ui/buttons/home", new Vector2(80, -80), onClick: () => taps++, anchor: UiAnchor.TopLeft));

        Host.Tap("Home");

        Assert.Equal(1, taps);
    }
}
