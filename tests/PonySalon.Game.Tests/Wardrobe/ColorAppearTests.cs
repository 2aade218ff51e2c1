/*
 * Paints on a small red picture with a tiny stamp and counts the visible texels afterwards, which
 * makes the result of one stroke exact. BuildPaint sets up the picture, the brush and the working
 * copy; ScreenOfTexel turns a texel into the screen point to stroke; EatIt paints there;
 * PaintedCount and Working read the outcome. The strokes go straight to EatIt, so no pointer input
 * is involved. BuildPaint must come first, because the fields are empty until then.
 */
using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Food;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests.Wardrobe;

public sealed class ColorAppearTests : GameTest
{
    private const int Size = 40;
    private ColorAppear? paint;
    private Texture2D? source;

    // A 40 x 40 opaque red picture drawn at `scale` in the middle of the layout.
    private void BuildPaint(ColorAppear.ACTION action, float stampAlpha = 1f, float scale = 1f)
    {
        Build(() =>
        {
            var canvas = SceneKit.Stage("backgrounds/makeup").Transform;
            source = new Texture2D(Size, Size) { Name = "red" };
            for (var x = 0; x < Size; x++)
            {
                for (var y = 0; y < Size; y++)
                {
                    source.SetPixel(x, y, new Color(1f, 0f, 0f));
                }
            }
            var image = UiBuilder.Image(canvas, "Picture", null, Vector2.Zero, new Vector2(Size, Size));
            image.Sprite = new Sprite(source, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f);
            image.Transform.LocalScale = new Vector3(scale, scale, 1f);
            paint = image.GameObject.AddComponent<ColorAppear>();
            paint.blush = true;
            paint.action = action;
            // The stamp is 3 x 3, so a full stroke away from the edges changes 9 texels.
            var stamp = new Texture2D(3, 3);
            for (var x = 0; x < 3; x++)
            {
                for (var y = 0; y < 3; y++)
                {
                    stamp.SetPixel(x, y, new Color(1f, 1f, 1f, stampAlpha));
                }
            }
            paint.dummyTexture = stamp;
        });
        Host.Step();
        // Called after the action and the stamp are set and one frame has run. It makes the
        // working sprite that the strokes change, so the tests can read nothing before it.
        paint!.CreateDummySprite();
    }

    private Texture2D Working => paint!.WorkingSprite!.Texture;

    // Screen pixels (origin bottom-left) of a texel centre of the picture drawn at `scale`.
    private static Vector2 ScreenOfTexel(float x, float y, float scale = 1f) =>
        new(640f + (x - Size / 2f) * scale, 360f + (y - Size / 2f) * scale);

    private int PaintedCount()
    {
        var count = 0;
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                // Any alpha above zero counts as visible. An untouched DISAPPEAR picture therefore
                // gives 40 x 40 = 1600 and an untouched APPEAR picture 0.
                count += Working.GetPixel(x, y).A > 0f ? 1 : 0;
            }
        }
        return count;
    }

    [Fact]
    public void An_appear_picture_starts_invisible_and_a_stroke_reveals_the_stamp_under_it()
    {
        BuildPaint(ColorAppear.ACTION.APPEAR);
        Assert.Equal(0, PaintedCount());

        // Texel (20, 10) lies at screen point (640, 350). The stamp covers x 19 to 21 and y 9 to
        // 11, so (20, 20) stays hidden.
        paint!.EatIt(ScreenOfTexel(20f, 10f));

        Assert.True(ColorAppear.colorChange);
        Assert.Equal(9, PaintedCount());
        // The revealed colour is the picture's red; the white of the stamp is not copied.
        Assert.Equal(new Color(1f, 0f, 0f), Working.GetPixel(20, 10));
        Assert.Equal(0f, Working.GetPixel(20, 20).A);
    }

    [Theory]
    [InlineData(ColorAppear.ACTION.APPEAR, 0.99f, 0)]
    [InlineData(ColorAppear.ACTION.DISAPPEAR, 1f, Size * Size)]
    public void A_stamp_below_full_alpha_or_a_disappear_picture_paints_nothing(ColorAppear.ACTION action, float alpha, int visible)
    {
        BuildPaint(action, alpha);

        paint!.EatIt(ScreenOfTexel(20f, 20f));

        // The flag is raised even when the stroke changes no texel, so it cannot be read as proof
        // of paint.
        Assert.True(ColorAppear.colorChange);
        Assert.Equal(visible, PaintedCount());
    }

    [Fact]
    public void A_stroke_on_the_left_and_bottom_edges_skips_positions_at_or_below_zero()
    {
        BuildPaint(ColorAppear.ACTION.APPEAR);

        // Centred on (0, 0) the stamp reaches from -1 to 1 on both axes. Positions at or below
        // zero are skipped, which leaves only (1, 1).
        paint!.EatIt(ScreenOfTexel(0f, 0f));

        Assert.Equal(0f, Working.GetPixel(0, 0).A);
        Assert.Equal(0f, Working.GetPixel(1, 0).A);
        Assert.Equal(1f, Working.GetPixel(1, 1).A);
        Assert.Equal(1, PaintedCount());
    }

    [Fact]
    public void A_picture_drawn_at_half_size_is_painted_under_the_brush_on_each_axis()
    {
        BuildPaint(ColorAppear.ACTION.APPEAR, scale: 0.5f);

        // Texel (30, 8) lies at (640 + 5, 360 - 6) = (645, 354). If the scale were ignored, that
        // point would be read as texel (25, 14).
        paint!.EatIt(ScreenOfTexel(30f, 8f, scale: 0.5f));

        Assert.Equal(1f, Working.GetPixel(30, 8).A);
        // Still 9, because the stamp is measured in texels of the picture and not in screen
        // pixels.
        Assert.Equal(9, PaintedCount());
    }
}
