using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Catalog;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Scenes.Gallery;

/// <summary>
/// The art gallery's further pages: rows of pictures, each row with its name at the left, so every
/// art family can be reviewed as the game draws it. The wardrobe pages show each catalog family's
/// category and bar pictures; the art page shows whole folders, so a new picture in one of them
/// shows up by itself. Everything stays above the banner strip at the bottom.
/// </summary>
public static class GalleryShelves
{
    public const string WardrobePrefix = "Gallery Wardrobe ";
    public const string ArtName = "Gallery Art";

    private const int RowsPerPage = 7;
    private const float Top = 18f;
    private const float RowHeight = 90f;
    private const float LabelWidth = 150f;
    private const float CellGap = 8f;
    private const float RightEdge = 1266f;
    private static readonly Vector2 Cell = new(82f, 82f);
    private static readonly Color Ink = Color.FromHex("#7A4E96");

    /// <summary>One row: its name and the resource paths of its pictures, each fitted into a cell of <paramref name="Cell"/>.</summary>
    public sealed record Row(string Name, IReadOnlyList<string> Pictures, Vector2? Cell = null);

    /// <summary>The pages: the wardrobe families seven to a page, then the art folders.</summary>
    public static IEnumerable<SceneDefinition> Definitions()
    {
        var families = WardrobeRows().Chunk(RowsPerPage).ToList();
        for (var page = 0; page < families.Count; page++)
        {
            var rows = families[page];
            yield return new SceneDefinition(WardrobePrefix + (page + 1), () => Build(rows));
        }
        yield return new SceneDefinition(ArtName, () => Build(ArtRows()));
    }

    /// <summary>Each wardrobe family with pictures (the pony colours are on the first page): its category, then its items.</summary>
    public static IEnumerable<Row> WardrobeRows() =>
        WardrobeCatalog.All
            .Where(family => family != WardrobeCatalog.Colour)
            .OrderBy(family => family.Path, StringComparer.Ordinal)
            .Select(family => new Row(family.Bar,
                [WardrobeKit.CategoryPath(family.Bar) + "1)", .. family.Items.Select(item => family.Path + item.Name)]));

    /// <summary>The art outside the wardrobe, folder by folder.</summary>
    public static IReadOnlyList<Row> ArtRows() =>
    [
        new("Backgrounds", Folders("backgrounds"), new Vector2(118f, 66f)),
        new("Tools", Folders("spa/tools", "spa/menu", "makeup")),
        new("Spa", Folders("spa/spots", "spa")),
        new("Food, coins", Folders("food", "economy", "ui/rewards")),
        new("Prompts", Folders("ui/prompts", "ui/photo", "ui/loading", "popups", "particles")),
        new("Categories", Folders("ui/categories")),
        new("Kit", Folders("ui/icons", "ui/badges", "ui/panels", "ui/progress")),
    ];

    private static IReadOnlyList<string> Folders(params string[] folders) => [.. folders.SelectMany(Resources.SpritePathsIn)];

    private static void Build(IEnumerable<Row> rows)
    {
        var canvas = UiBuilder.CanvasWithCamera(GalleryScene.SkyBottom, "Gallery", CanvasRenderMode.Camera, "Default").Transform;
        UiBuilder.Image(canvas, "Background", null, Vector2.Zero, new Vector2(Screen.Width, Screen.Height)).Sprite = GalleryScene.Wash();
        var index = 0;
        foreach (var row in rows)
        {
            BuildRow(canvas, row, Top + RowHeight * (index + 0.5f));
            index++;
        }
    }

    private static void BuildRow(Transform canvas, Row row, float centreY)
    {
        var group = UiBuilder.Group(canvas, row.Name, GalleryScene.FromTopLeft(new Vector2(Screen.Width / 2f, centreY)),
            new Vector2(Screen.Width, RowHeight));
        UiBuilder.Label(group, "Name", row.Name, new Vector2(14f + LabelWidth / 2f - Screen.Width / 2f, 0f),
            new Vector2(LabelWidth, RowHeight), 22f, Ink);
        // A long row shares the width: its cells shrink rather than run off the screen.
        var cell = row.Cell ?? Cell;
        var left = 14f + LabelWidth + CellGap;
        var needed = row.Pictures.Count * (cell.X + CellGap);
        var shrink = MathF.Min(1f, (RightEdge - left) / needed);
        var step = (cell.X + CellGap) * shrink;
        for (var i = 0; i < row.Pictures.Count; i++)
        {
            var x = left + step * (i + 0.5f) - Screen.Width / 2f;
            var picture = UiBuilder.Image(group, Leaf(row.Pictures[i]), row.Pictures[i], new Vector2(x, 0f));
            // Fitted into the cell at the picture's own aspect.
            var native = UiBuilder.NativeSize(picture.Sprite);
            var box = cell * shrink;
            var fit = MathF.Min(box.X / native.X, box.Y / native.Y);
            UiBuilder.Place(picture.RectTransform, new Vector2(x, 0f), native * fit);
        }
    }

    private static string Leaf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
