/*
 * Checks layout and the draw list: where rects land, in which order things are drawn, and how
 * fill, alpha, flipping and clipping show up in the commands. Tests build a scene, call Frame to
 * run one frame, and compare the returned commands with numbers worked out by hand. The screen is
 * 1280 by 720 with its centre at (640, 360); command positions count y downwards, while canvas and
 * world positions count it upwards. Sorting tests identify commands by texture name, and
 * DrawnNames does so by colour.
 */
using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine.Tests.UI;

public sealed class DrawTests : EngineTest
{
    private static readonly Texture2D Art = new(200, 100) { Name = "art" };

    /// <summary>
    /// Runs a frame first, so that scene changes made since the last one are drawn, and returns the
    /// commands as an array the test can keep.
    /// </summary>
    private DrawCommand[] Frame()
    {
        Host.Step();
        return Host.Runtime.Renderer.DrawList.Commands.ToArray();
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    public void Fill_amount_is_clamped_on_set(float set, float read)
    {
        Build(() => Ui.Image(Ui.Canvas().Transform, "Bar", Vector2.Zero, new Vector2(10, 10)).FillAmount = set);
        // Read back without running another frame: the setter itself must clamp.
        Assert.Equal(read, Host.Find("Bar").GetComponent<Image>()!.FillAmount);
    }

    /// <summary>
    /// The anchor picks a point on the 1280 by 720 canvas, the position shifts it, and the pivot
    /// says which point of the rect sits there. Inset from the bottom right: x = 640 - 20 - 100 =
    /// 520 and y = -360 + 10 = -350.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // name, anchor, pivot, position, size, expected bottom-left corner (canvas pixels from the centre)
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(-50, -25) },
        { "top-left corner", new(0f, 1f), new(0f, 1f), Vector2.Zero, new(100, 50), new(-640, 310) },
        { "bottom-right, inset", new(1f, 0f), new(1f, 0f), new(-20, 10), new(100, 50), new(520, -350) },
        { "pivot bottom", new(0.5f, 0.5f), new(0.5f, 0f), new(0, 100), new(100, 50), new(-50, 100) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_rect_lays_out_against_the_canvas(string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Vector2 bottomLeft)
    {
        Image image = null!;
        Build(() => image = Ui.Image(Ui.Canvas().Transform, name, Vector2.Zero, Vector2.One));
        // Layout takes the pivot last, unlike the theory data, where it comes second.
        image.RectTransform.Layout(anchor, position, size, pivot);
        Span<Vector2> corners = stackalloc Vector2[4];
        image.RectTransform.GetWorldCorners(corners);
        // 72 canvas pixels per world unit with the default camera.
        AssertNear(bottomLeft / 72f, corners[0]);
        // Corner 0 is the bottom left and corner 2 the diagonally opposite top right, so the two
        // together pin both place and size.
        AssertNear((bottomLeft + size) / 72f, corners[2]);
    }

    [Fact]
    public void World_renderers_sort_by_layer_then_order_then_creation_and_overlays_come_last()
    {
        Build(() =>
        {
            // Created in an order that differs from the expected one, so that creation order alone
            // cannot pass the test.
            Named(Ui.Image(Ui.Canvas("Top", order: 5).Transform, "top", Vector2.Zero, Vector2.One));
            Named(Ui.Image(Ui.Canvas("Low", order: 1).Transform, "low", Vector2.Zero, Vector2.One));
            Sprite("hair", "Character", 2);
            Sprite("floor", "Background", 9);
            Sprite("body", "Character", 1);
            Sprite("eyes", "Character", 2);
            // A canvas in camera mode sorts among the sprites by layer and order, unlike the two
            // overlays.
            var camCanvas = Ui.Canvas("Board", CanvasRenderMode.Camera, order: 0);
            camCanvas.SortingLayerName = "Default";
            Named(Ui.Image(camCanvas.Transform, "board", Vector2.Zero, Vector2.One));
        });
        var names = Frame().Select(c => c.Texture!.Name).ToArray();
        // The layer wins over the order: floor has order 9 but lies in Background. Hair and eyes
        // tie at 2 and keep their creation order. The overlays follow by their own order, 1 before
        // 5.
        Assert.Equal(["floor", "board", "body", "hair", "eyes", "low", "top"], names);
    }

    [Fact]
    public void Hundreds_of_sprites_made_out_of_order_draw_as_a_stable_sort_by_order_then_creation()
    {
        // Reversed, shuffled and tied orders: every kind of input the per-frame sort meets.
        var random = new System.Random(7);
        // The first 200 orders fall from 200 to 1. The other 400 are drawn from 0 to 39, so they
        // must contain ties, and the fixed seed repeats the same input on each run.
        var orders = Enumerable.Range(0, 600).Select(i => i < 200 ? 200 - i : random.Next(0, 40)).ToArray();
        Build(() =>
        {
            for (var i = 0; i < orders.Length; i++)
            {
                Sprite($"s{i}", "Default", orders[i]);
            }
        });
        // LINQ's OrderBy is stable, so equal orders keep their index, which is the creation order.
        var expected = Enumerable.Range(0, orders.Length).OrderBy(i => orders[i]).Select(i => $"s{i}").ToArray();
        Assert.Equal(expected, Frame().Select(c => c.Texture!.Name).ToArray());

        // Changing orders between frames re-sorts; the next frame, already in order, keeps it.
        var renderers = Host.Runtime.Objects.All.Select(g => g.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().ToArray();
        // The other orders are 0 or more, so -1 moves the first and the last sprite to the front.
        // They tie there, and s0 comes first because it was created first.
        renderers[0].SortingOrder = -1;
        renderers[^1].SortingOrder = -1;
        var first = Frame().Select(c => c.Texture!.Name).Take(3).ToArray();
        Assert.Equal(["s0", $"s{orders.Length - 1}", expected[0]], first);
        Assert.Equal(first, Frame().Select(c => c.Texture!.Name).Take(3).ToArray());
    }

    /// <summary>
    /// Gives the image a texture that carries its object's name, so a draw command can be traced
    /// back to it.
    /// </summary>
    private static void Named(Image image) =>
        image.Sprite = Engine.Sprite.Create(new Texture2D(1, 1) { Name = image.Name });

    /// <summary>
    /// Shares its name with the engine type, so the factory is called as Engine.Sprite.Create; a
    /// bare Sprite.Create would bind to this method and not compile.
    /// </summary>
    private static void Sprite(string name, string layer, int order)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = Engine.Sprite.Create(new Texture2D(1, 1) { Name = name });
        r.SortingLayerName = layer;
        r.SortingOrder = order;
    }

    [Fact]
    public void Canvas_children_draw_after_their_parent_in_sibling_order()
    {
        Build(() =>
        {
            var canvas = Ui.Canvas();
            var panel = Ui.Image(canvas.Transform, "panel", Vector2.Zero, Vector2.One);
            Ui.Image(panel.Transform, "a", Vector2.Zero, Vector2.One);
            Ui.Image(panel.Transform, "b", Vector2.Zero, Vector2.One);
            Ui.Image(canvas.Transform, "footer", Vector2.Zero, Vector2.One);
        });
        // Swaps a and b inside the panel only. The footer still comes last, because the panel's
        // whole subtree is drawn before the panel's next sibling.
        Host.Find("b").Transform.SetAsFirstSibling();
        Assert.Equal(["panel", "b", "a", "footer"], DrawnNames());
    }

    private string[] DrawnNames()
    {
        // Each image gets its own colour so the draw list can be read back as names.
        var images = Host.Runtime.Objects.All.Where(g => g.GetComponent<Image>() is not null).ToArray();
        for (var i = 0; i < images.Length; i++)
        {
            images[i].GetComponent<Image>()!.Color = new Color(i / 100f, 0f, 0f);
        }
        // Image 3 gets red 0.03 and reads back as 3. Rounding is needed because the product may
        // fall just below the whole number, and red stays within 0 to 1 for up to 101 images.
        return Frame().Select(c => images[(int)MathF.Round(c.Color.R * 100f)].Name).ToArray();
    }

    /// <summary>
    /// The full quad spans x 540 to 740 and y 310 to 410. Origin 0 keeps the left or bottom half,
    /// origin 1 the right or top half. As y counts downwards, the bottom half starts at y = 360 on
    /// screen and at y = 50 in the 100 px high texture.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 640f - 100f, 360f - 50f, 100f, 100f, 0f, 0f, 100f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 640f, 360f - 50f, 100f, 100f, 100f, 0f, 100f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 640f - 100f, 360f, 200f, 50f, 0f, 50f, 200f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 640f - 100f, 360f - 50f, 200f, 50f, 0f, 0f, 200f, 50f)]
    public void A_half_filled_image_draws_the_cropped_quad_and_source(FillMethod method, int origin,
        float left, float top, float width, float height, float sx, float sy, float sw, float sh)
    {
        Build(() =>
        {
            var image = Ui.Image(Ui.Canvas().Transform, "Bar", Vector2.Zero, new Vector2(200, 100));
            image.Sprite = Engine.Sprite.Create(Art);
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = 0.5f;
        });
        var c = Assert.Single(Frame());
        // Position is where the pivot lies and Origin is the pivot's offset inside the quad, so
        // the difference is the top-left corner.
        AssertNear(new Vector2(left, top), c.Position - c.Origin);
        AssertNear(new Vector2(width, height), c.Size);
        Assert.Equal(new Rect(sx, sy, sw, sh), c.Source);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_a_spriteless_image_draws_a_white_quad_tinted()
    {
        Build(() =>
        {
            var canvas = Ui.Canvas();
            var bar = Ui.Image(canvas.Transform, "Bar", Vector2.Zero, new Vector2(10, 10));
            bar.Type = ImageType.Filled;
            bar.FillAmount = 0f;
            Ui.Image(canvas.Transform, "Plain", Vector2.Zero, new Vector2(10, 10)).Color = new Color(1f, 0f, 0f);
        });
        // Only Plain may be drawn: the empty bar leaves no command, not even one of zero width.
        var c = Assert.Single(Frame());
        Assert.Equal(1, c.Texture!.Width);
        Assert.Equal(new Color(1f, 0f, 0f), c.Color);
    }

    [Fact]
    public void Texts_and_images_fade_with_the_groups_above_them()
    {
        Build(() =>
        {
            var canvas = Ui.Canvas();
            var outer = Ui.Image(canvas.Transform, "Outer", Vector2.Zero, new Vector2(300, 300));
            outer.Alpha = 0.8f;
            outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = GameObject.CreateUI("Inner", outer.Transform);
            inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var label = GameObject.CreateUI("Label", inner.Transform).AddComponent<Text>();
            label.Value = "Hi";
        });
        var frame = Frame();
        // The image has 0.8 * 0.5 = 0.4, so a group also fades the object it sits on. The label
        // has 0.5 * 0.5 = 0.25 from both groups. Inner has no graphic and adds no command.
        Assert.Equal([0.4f, 0.25f], frame.Select(c => c.Color.A));
        Assert.Equal(DrawKind.Text, frame[1].Kind);
        Assert.Equal("Hi", frame[1].Text);
    }

    [Fact]
    public void A_sprite_renderer_draws_at_its_world_size_scaled_rotated_and_flipped()
    {
        Build(() =>
        {
            var go = new GameObject("Pony");
            go.Transform.Position = new Vector3(1f, 1f, 0f);
            go.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
            go.Transform.LocalRotation = 90f;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite(Art, new Rect(0, 0, 200, 100), new Vector2(0.25f, 0f), pixelsPerUnit: 100f);
        });
        var c = Assert.Single(Frame());
        AssertNear(new Vector2(640f + 72f, 360f - 72f), c.Position);
        // 200 by 100 px at 100 px per unit is 2 by 1 units. Scaled by 2 in x and drawn at 72 px
        // per unit, that is 288 by 72.
        AssertNear(new Vector2(2f * 2f * 72f, 72f), c.Size);
        // Mirrored: the pivot is a quarter from the right edge now, and on the bottom edge.
        AssertNear(new Vector2(0.75f * 288f, 72f), c.Origin);
        // A turn of 90 degrees in the world becomes -90 here, because y points the other way on
        // screen.
        Assert.Equal(-90f, c.Rotation);
        // The negative scale shows up as a flip, while the size stays positive.
        Assert.True(c.FlipX);
        Assert.False(c.FlipY);
    }

    [Fact]
    public void The_background_is_the_main_cameras_colour()
    {
        var colour = new Color(0.1f, 0.2f, 0.3f);
        Build(() => new GameObject("Main Camera").AddComponent<Camera>().BackgroundColor = colour);
        // Run only for its frame: the background is kept on the draw list itself, not as a
        // command.
        Frame();
        Assert.Equal(colour, Host.Runtime.Renderer.DrawList.Background);
    }

    [Fact]
    public void A_scroll_list_clips_its_content_to_the_viewport()
    {
        Build(() =>
        {
            var list = Ui.Image(Ui.Canvas().Transform, "List", new Vector2(100, 0), new Vector2(400, 200));
            Ui.Image(list.Transform, "Content", Vector2.Zero, new Vector2(1000, 200));
            list.GameObject.AddComponent<ScrollRect>().Content = Host.Find("Content").RectTransform;
        });
        var kinds = Frame().Select(c => c.Kind).ToArray();
        // The list's own image is drawn before the clip is pushed; only the content lies between
        // push and pop.
        Assert.Equal([DrawKind.Sprite, DrawKind.PushClip, DrawKind.Sprite, DrawKind.PopClip], kinds);
        // The list is centred at x = 740, so its left edge is 740 - 200 = 540 and its top edge 360
        // - 100 = 260.
        Assert.Equal(new Rect(540f, 260f, 400f, 200f), Host.Runtime.Renderer.DrawList.Commands[1].Clip);
    }

    /// <summary>
    /// Allows for float rounding. The limit of 0.01 is in the caller's unit: a hundredth of a pixel
    /// for commands, but about 0.7 px for world corners at 72 px per unit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
