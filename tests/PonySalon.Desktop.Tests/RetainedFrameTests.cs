using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Rendering;

namespace PonySalon.Desktop.Tests;

public sealed class RetainedFrameTests
{
    /// <summary>
    /// Frame after frame, what the window shows (the kept picture, repaired where the list changed) equals
    /// the whole list drawn afresh (the read-back), while sprites move, fade, turn, come and go: in the
    /// window's own back buffer, shown box by box, and through a picture kept apart, swapped whole. Shown
    /// box by box, the X server's copy of the window is compared too (it gets only the changed boxes).
    /// </summary>
    [WindowFact]
    public void The_window_shows_every_frame_as_if_drawn_afresh_while_parts_change()
    {
        foreach (var wholeFrames in new[] { false, true })
        {
            ShowsEveryFrameAsDrawnAfresh(wholeFrames);
        }
    }

    private static void ShowsEveryFrameAsDrawnAfresh(bool wholeFrames)
    {
        using var window = new RaylibFrameBackend("retained frame test", hidden: wholeFrames, wholeFrames: wholeFrames);
        var byBoxes = window.ShowsBoxes;
        var backdrop = Gradient(64, 36);
        var dot = Dot(32);
        var changes = new (string What, Action<DrawList, int> Change)[]
        {
            ("at rest", (_, _) => { }),
            ("one dot moves", (list, f) => list[2].Position += new Vector2(6f * f, 3f)),
            ("two dots move far apart", (list, f) => { list[2].Position += new Vector2(7f * f, 0f); list[4].Position -= new Vector2(0f, 5f * f); }),
            ("a dot fades and one turns", (list, f) => { list[3].Color = new Color(1f, 1f, 1f, 0.4f); list[4].Rotation = 10f * f; }),
            ("two bars cross over a dot", (list, f) => { list.Add(Sprite(backdrop, new Vector2(150f + 4f * f, 260f), 400f, 24f)); list.Add(Sprite(backdrop, new Vector2(300f, 150f + 4f * f), 24f, 400f)); }),
            ("a dot comes", (list, _) => list.Add(Sprite(dot, new Vector2(900, 80), 120f))),
            ("at rest once more", (_, _) => { }),
        };
        for (var frame = 0; frame < changes.Length * 3; frame++)
        {
            var (what, change) = changes[frame / 3];
            var list = Scene(backdrop, dot);
            change(list, frame);
            var shown = new Engine.Texture2D(1, 1);
            window.TakeWindowImageOnNextPresent(image => shown = WindowTests.ToTexture(image));
            window.Present(list);
            var fresh = window.ReadLastFrame()!;
            AssertSame(fresh, shown, $"{what} (frame {frame}, whole frames: {wholeFrames})");
            if (byBoxes && ShownWindow.Read(fresh.Width, fresh.Height, () => window.Present(list)) is { } onServer)
            {
                AssertSame(fresh, onServer, $"{what} (frame {frame}, as the X server shows it)");
            }
        }
        if (byBoxes)
        {
            ShowsAllOfAResizedWindow(window, Scene(backdrop, dot));
        }
    }

    /// <summary>A window made smaller shows its whole new picture, letterboxed (the GL learns the new size of
    /// a back buffer it never swaps only at a swap).</summary>
    private static void ShowsAllOfAResizedWindow(RaylibFrameBackend window, DrawList list)
    {
        Raylib_cs.Raylib.SetWindowSize(1000, 600);
        for (var frame = 0; frame < 10 && Raylib_cs.Raylib.GetScreenHeight() != 600; frame++)
        {
            window.Present(list);
        }
        var drawn = new Engine.Texture2D(1, 1);
        window.TakeWindowImageOnNextPresent(image => drawn = WindowTests.ToTexture(image));
        window.Present(list);
        Assert.Equal((1000, 600), (drawn.Width, drawn.Height));
        if (ShownWindow.Read(1000, 600, () => window.Present(list)) is { } onServer)
        {
            AssertSame(drawn, onServer, "the window made smaller, as the X server shows it");
        }
    }

    public static TheoryData<string, float[], int> Boxes => new()
    {
        // name, boxes as (x, y, width, height) in a row, boxes kept
        { "apart stay apart", [0, 0, 10, 10, 100, 100, 10, 10], 2 },
        { "overlapping join", [0, 0, 10, 10, 5, 5, 10, 10], 1 },
        { "a box joining two others joins all three", [0, 0, 10, 10, 20, 0, 10, 10, 8, 0, 14, 10], 1 },
        { "a long box over a corner is cut to what is new", [0, 0, 100, 100, 90, 90, 200, 20], 3 },
        { "past the capacity the closest join", [.. Enumerable.Range(0, DamageSet.DefaultCapacity + 1).SelectMany(i => new float[] { i * 50, 0, 10, 10 })], DamageSet.DefaultCapacity },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Damage_keeps_far_changes_apart_and_covers_every_box(string name, float[] boxes, int kept)
    {
        var damage = new DamageSet();
        var added = Enumerable.Range(0, boxes.Length / 4).Select(i => new Rect(boxes[i * 4], boxes[i * 4 + 1], boxes[i * 4 + 2], boxes[i * 4 + 3])).ToList();
        added.ForEach(damage.Add);

        Assert.True(kept == damage.Count, name);
        var damaged = Enumerable.Range(0, damage.Count).Select(i => damage[i]).ToList();
        foreach (var box in added)
        {
            for (var y = box.YMin + 0.5f; y < box.YMax; y++)
            {
                for (var x = box.XMin + 0.5f; x < box.XMax; x++)
                {
                    Assert.True(damaged.Any(k => k.Contains(new Vector2(x, y))), $"{name}: {x},{y} of {box} is not covered");
                }
            }
        }
        for (var i = 0; i < damaged.Count; i++)
        {
            Assert.DoesNotContain(damaged.Skip(i + 1), other => DamageSet.Overlap(damaged[i], other));
        }
    }

    [Fact]
    public void Crossing_changes_are_damaged_once_each_not_as_the_box_around_them()
    {
        var damage = new DamageSet();
        damage.Add(new Rect(0, 0, 300, 20));
        damage.Add(new Rect(140, -140, 20, 300));

        // The bar across, and the upright bar above and below it: 2 x 300 x 20 less their 20 x 20 crossing.
        Assert.Equal(3, damage.Count);
        Assert.Equal(300f * 20f * 2f - 20f * 20f, damage.Area);
    }

    [Theory]
    [InlineData(false, -76f)] // the picture's left 40 texels are empty: the quad starts 40 - 2 texels in, at 2 px a texel
    [InlineData(true, -6f)]   // mirrored, its empty right 5 texels come first: the quad starts 5 - 2 texels in
    public void A_quad_is_cut_to_the_texels_its_picture_shows_and_stays_where_it_lands(bool flip, float originX)
    {
        // A 100 x 50 picture that shows only texels 40 to 94 across, drawn at twice its size.
        var command = new DrawCommand { Kind = DrawKind.Sprite, Source = new Rect(0, 0, 100, 50), Position = new Vector2(300, 200), Size = new Vector2(200, 100), FlipX = flip };
        var coverage = new PictureCoverage(40, 0, 55, 50, Opaque: false);

        Assert.True(DrawListPresenter.VisiblePart(command, coverage, 0.5f, out var source, out var size, out var origin));

        Assert.Equal(new Rect(38, 0, 59, 50), source);
        Assert.Equal(new Vector2(118, 100), size);
        Assert.Equal(new Vector2(originX, 0f), origin);
    }

    private static DrawList Scene(Engine.Texture2D backdrop, Engine.Texture2D dot)
    {
        var list = new DrawList { Background = new Color(0f, 0f, 0f) };
        list.Add(Sprite(backdrop, new Vector2(0, 0), 1280f, 720f));
        list.Add(Sprite(dot, new Vector2(200, 200), 160f));
        list.Add(Sprite(dot, new Vector2(400, 300), 100f));
        list.Add(Sprite(dot, new Vector2(420, 320), 140f));
        list.Add(Sprite(dot, new Vector2(1000, 500), 90f));
        return list;
    }

    private static DrawCommand Sprite(Engine.Texture2D texture, Vector2 at, float width, float? height = null) => new()
    {
        Kind = DrawKind.Sprite,
        Texture = texture,
        Source = new Rect(0, 0, texture.Width, texture.Height),
        Position = at,
        Size = new Vector2(width, height ?? width),
        Color = new Color(1f, 1f, 1f),
    };

    // Opaque, and different everywhere, so a stale or shifted part shows.
    private static Engine.Texture2D Gradient(int width, int height)
    {
        var texture = new Engine.Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, new Color(x / (float)width, y / (float)height, 0.5f));
            }
        }
        texture.Apply();
        return texture;
    }

    // A soft round dot in a mostly empty square: its quad is cut to its middle.
    private static Engine.Texture2D Dot(int size)
    {
        var texture = new Engine.Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                texture.SetPixel(x, y, new Color(1f, 0.3f, 0.6f, Math.Clamp((size / 4f - d) / 2f, 0f, 1f)));
            }
        }
        texture.Apply();
        return texture;
    }

    private static void AssertSame(Engine.Texture2D expected, Engine.Texture2D actual, string what)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var (a, b) = (expected.Pixels, actual.Pixels);
        var worst = 0;
        var at = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (i % 4 != 3 && Math.Abs(a[i] - b[i]) > worst)
            {
                (worst, at) = (Math.Abs(a[i] - b[i]), i / 4);
            }
        }
        Assert.True(worst <= 2, $"{what}: pixel {at % expected.Width},{at / expected.Width} differs by {worst}");
    }
}
