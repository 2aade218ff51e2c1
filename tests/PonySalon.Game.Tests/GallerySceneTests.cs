/*
 * Loads the gallery scene in the constructor and then reads the built objects back by name: the
 * pony rigs, five named sections, the pictures and the two particle systems. Each test gets its
 * own instance and with it a fresh launch, which the base constructor makes before this one loads
 * the scene. Layout is judged in screen rectangles from ScreenRectOf, which Inside and Overlap
 * compare.
 */
using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Gallery;

namespace PonySalon.Game.Tests;

public sealed class GallerySceneTests : GameTest
{
    private static readonly Rect ScreenArea = new(0, 0, Screen.Width, Screen.Height);

    public GallerySceneTests()
    {
        Host.LoadFirstScene(GalleryScene.Name);
        Host.Step();
    }

    [Fact]
    public void It_shows_one_pony_in_each_body_colour()
    {
        var ponies = Host.Find("Ponies").GetComponentsInChildren<CharacterRig>();

        // One rig per manifest colour, in the manifest's order: a missing, doubled or moved pony
        // fails.
        Assert.Equal(RigManifest.Load().Colours, ponies.Select(rig => rig.Colour));
    }

    [Fact]
    public void Its_sections_sit_side_by_side_on_the_screen_without_overlapping()
    {
        string[] names = ["Ponies", "Dialog", "Buttons", "Highlight", "Boards"];
        var rects = names.Select(name => ScreenRectOf(Host.Find(name).RectTransform!)).ToArray();

        for (var i = 0; i < rects.Length; i++)
        {
            Assert.True(Inside(rects[i], ScreenArea), $"{names[i]} leaves the screen: {rects[i]}");
            // Starting at i + 1 takes each pair once and keeps a section from being compared with
            // itself: five sections give ten pairs.
            for (var j = i + 1; j < rects.Length; j++)
            {
                Assert.False(Overlap(rects[i], rects[j]), $"{names[i]} overlaps {names[j]}");
            }
        }
    }

    [Fact]
    public void Every_picture_is_whole_on_screen_and_drawn_at_its_own_aspect()
    {
        var images = Host.Find("Gallery").GetComponentsInChildren<Image>().Where(image => image.IsActiveAndEnabled).ToArray();

        Assert.NotEmpty(images);
        foreach (var image in images)
        {
            var rect = ScreenRectOf(image.RectTransform);
            Assert.True(Inside(rect, ScreenArea), $"{image.Name} is cut off: {rect}");
            // The background is a gradient wash made to cover the screen, not art with an aspect.
            if (image.Name != "Background" && image.Sprite is { } sprite)
            {
                var art = sprite.Rect.Width / sprite.Rect.Height;
                // A ratio of ratios, so the tolerance is relative: art of 200 by 100 drawn at 100
                // by 50 gives 1 and passes, while 100 by 51 gives about 0.98 and fails.
                Assert.True(MathF.Abs(rect.Width / rect.Height / art - 1f) < 0.01f, $"{image.Name} is stretched");
            }
        }
    }

    [Fact]
    public void The_sparkles_and_hearts_never_run_dry()
    {
        var bursts = Host.Find("Highlight").GetComponentsInChildren<ParticleSystem>();

        Assert.Equal(2, bursts.Length);
        // Checked after every single step, so a burst that empties for just one frame between two
        // emissions still fails.
        for (var frame = 0; frame < 300; frame++)
        {
            Host.Step();
            Assert.All(bursts, burst => Assert.True(burst.ParticleCount > 0, $"{burst.Name} is empty at frame {frame}"));
        }
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the world-to-screen conversion.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Strict comparisons: two sections that share an edge, one ending at x = 100 and the next
    /// starting there, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
