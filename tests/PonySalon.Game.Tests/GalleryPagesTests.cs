using PonySalon.Engine;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Gallery;

namespace PonySalon.Game.Tests;

/// <summary>Every gallery page: whole pictures at their own aspect above the banner strip, and every art folder shown somewhere.</summary>
public sealed class GalleryPagesTests : GameTest
{
    // The bottom strip is the banner's: art under it could not be reviewed (screen rectangles run from the top left).
    private const float BannerHeight = 60f;
    private static readonly Rect AboveTheBanner = new(0, 0, Screen.Width, Screen.Height - BannerHeight);

    // Folders of the pony's own layers and of worn items: the rig shows them on the first page, the bars' pictures on the wardrobe pages.
    private static readonly string[] WornLayers =
    [
        "FaceBodiColor", "character", "makeup/blush", "makeup/close eyeshade", "makeup/close lash",
        "makeup/open eyeshade", "makeup/open lash", "hair/inbar",
    ];

    public static TheoryData<string> Pages() => [.. GameScenes.Extras().Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_picture_is_whole_above_the_banner_at_its_own_aspect_and_none_covers_another(string page)
    {
        var images = Shown(page);

        Assert.NotEmpty(images);
        var pictures = new List<(string Name, Rect Rect)>();
        // The background is a gradient wash made to cover the screen, not art.
        foreach (var image in images.Where(image => image.Name != "Background"))
        {
            var rect = ScreenRectOf(image.RectTransform);
            Assert.True(Inside(rect, AboveTheBanner), $"{image.Name} is cut off or under the banner: {rect}");
            if (image.Sprite is { } sprite)
            {
                var art = sprite.Rect.Width / sprite.Rect.Height;
                Assert.True(MathF.Abs(rect.Width / rect.Height / art - 1f) < 0.01f, $"{image.Name} is stretched");
            }
            // On the shelf pages the pictures stand side by side.
            if (page != GalleryScene.Name)
            {
                Assert.DoesNotContain(pictures, other => Overlap(other.Rect, rect));
                pictures.Add((image.Name, rect));
            }
        }
    }

    [Fact]
    public void Every_art_folder_is_on_a_gallery_page()
    {
        var shown = GameScenes.Extras().SelectMany(scene => Shown(scene.Name))
            .Select(image => image.Sprite?.Texture.Name).OfType<string>().ToHashSet(StringComparer.Ordinal);
        var root = Host.Runtime.Resources.Root!;

        var folders = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace('\\', '/'))
            .Distinct(StringComparer.Ordinal)
            .Where(folder => !WornLayers.Any(worn => folder == worn || folder.StartsWith(worn + "/", StringComparison.Ordinal)));

        Assert.All(folders, folder => Assert.Contains(shown, path => path.StartsWith(folder + "/", StringComparison.Ordinal)
            && !path[(folder.Length + 1)..].Contains('/', StringComparison.Ordinal)));
    }

    private Image[] Shown(string page)
    {
        SceneManager.LoadScene(page);
        Host.Step(2);
        return Host.Find("Gallery").GetComponentsInChildren<Image>().Where(image => image.IsActiveAndEnabled).ToArray();
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
}
