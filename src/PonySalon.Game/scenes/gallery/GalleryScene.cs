using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Rendering;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Scenes.Gallery;

/// <summary>
/// The art gallery: one screen with the pony in every body colour, the UI kit, the six map boards
/// and a running sparkle burst, for reviewing the art together as the game draws it. Each section
/// is laid out at the art's own size inside a group, and the group is scaled to fit its band, all
/// above the banner strip. The rest of the art is on the pages of <see cref="GalleryShelves"/>.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    private static readonly Color SkyTop = Color.FromHex("#FFF6FB");
    internal static readonly Color SkyBottom = Color.FromHex("#EEE4FA");
    private static readonly Color Ink = Color.FromHex("#7A4E96");
    private static readonly Color CoinInk = Color.FromHex("#9A6A10");

    private static readonly string[] ButtonColours = ["pink", "lilac", "mint", "sky", "peach", "lemon"];
    private static readonly string[] IconButtons = ["home", "ok", "camera", "none", "video", "sound_on", "sound_off"];
    private static readonly string[] Boards = ["spa", "hair", "makeup", "dressup", "food", "photo"];

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build()
    {
        // A camera canvas, so the world-space particles can draw over it.
        var canvas = UiBuilder.CanvasWithCamera(SkyBottom, "Gallery", CanvasRenderMode.Camera, "Default").Transform;
        UiBuilder.Image(canvas, "Background", null, Vector2.Zero, new Vector2(Screen.Width, Screen.Height)).Sprite = Wash();

        BuildPonies(canvas);
        BuildDialog(canvas);
        BuildButtons(canvas);
        BuildHighlight(canvas);
        BuildBoards(canvas);
    }

    /// <summary>A group for a section: <paramref name="contentSize"/> in art pixels, shown at
    /// <paramref name="scale"/> with its centre at <paramref name="centre"/> (screen pixels, from the top left).</summary>
    private static RectTransform Section(Transform canvas, string name, Vector2 centre, Vector2 contentSize, float scale)
    {
        var group = UiBuilder.Group(canvas, name, FromTopLeft(centre), contentSize);
        group.LocalScale = new Vector3(scale, scale, 1f);
        return group;
    }

    internal static Vector2 FromTopLeft(Vector2 screen) => new(screen.X - Screen.Width / 2f, Screen.Height / 2f - screen.Y);

    // A soft wash behind the art: no scene picture, so nothing in it competes with what is on show.
    internal static Sprite Wash() => VerticalGradient(SkyTop, SkyBottom);

    private static Sprite VerticalGradient(Color top, Color bottom)
    {
        const int rows = 256;
        var texture = new Texture2D(1, rows) { Name = "gallery gradient" };
        for (var y = 0; y < rows; y++)
        {
            texture.SetPixel(0, y, Color.Lerp(bottom, top, y / (rows - 1f)));
        }
        texture.Apply();
        return Sprite.Create(texture);
    }

    private static void BuildPonies(Transform canvas)
    {
        const float cellWidth = 206f;
        const float ponyHeight = 192f;
        var manifest = RigManifest.Load();
        var bounds = manifest.DrawnBounds();
        var scale = MathF.Min(cellWidth / bounds.Width, ponyHeight / bounds.Height) * 0.96f;
        var row = UiBuilder.Group(canvas, "Ponies", FromTopLeft(new Vector2(640f, 120f)), new Vector2(cellWidth * 6f, 220f));
        for (var i = 0; i < manifest.Colours.Count; i++)
        {
            var colour = manifest.Colours[i];
            var cell = UiBuilder.Group(row, colour, new Vector2((i - 2.5f) * cellWidth, 0f), new Vector2(cellWidth, 220f));
            // The drawn pony, not its frame, is centred in the space above the name.
            var origin = new Vector2(0f, 14f) - bounds.Center * scale;
            CharacterRig.Build(cell, origin, scale, colour, "Character", manifest);
            UiBuilder.Label(cell, "Name", colour, new Vector2(0f, -100f), new Vector2(cellWidth, 24f), 19f, Ink);
        }
    }

    private static void BuildDialog(Transform canvas)
    {
        var dialog = Section(canvas, "Dialog", new Vector2(216f, 370f), new Vector2(720f, 480f), 0.5f);
        UiBuilder.Image(dialog, "Panel", "ui/panels/dialog", Vector2.Zero);

        var bar = UiBuilder.Image(dialog, "Progress", "ui/progress/frame", new Vector2(0f, 122f));
        var fill = UiBuilder.Image(bar.Transform, "Fill", "ui/progress/fill", Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;

        var coinItem = ItemTile(dialog, "CoinItem", "ui/icons/heart", new Vector2(-190f, -20f));
        var price = UiBuilder.Image(coinItem, "CoinBadge", "ui/badges/coin_badge", new Vector2(0f, -78f));
        // The price sits in the pill right of the coin.
        UiBuilder.Label(price.Transform, "Price", "50", new Vector2(24f, 2f), new Vector2(64f, 40f), 30f, CoinInk);

        var videoItem = ItemTile(dialog, "VideoItem", "ui/icons/star", new Vector2(0f, -20f));
        UiBuilder.Image(videoItem, "VideoBadge", "ui/badges/video_badge", new Vector2(56f, 56f));

        ItemTile(dialog, "LockedItem", "ui/icons/lock", new Vector2(190f, -20f));

        var purse = UiBuilder.Group(dialog, "Purse", new Vector2(0f, -160f), new Vector2(200f, 60f));
        UiBuilder.Image(purse, "Coin", "ui/icons/coin", new Vector2(-40f, 0f), new Vector2(60f, 60f));
        UiBuilder.Label(purse, "Total", "250", new Vector2(34f, 0f), new Vector2(90f, 50f), 36f, Ink, TextAnchor.MiddleLeft);

        GameUi.Button(dialog, "Close", "ui/buttons/close", new Vector2(318f, 200f));
    }

    private static Transform ItemTile(Transform parent, string name, string iconPath, Vector2 position)
    {
        var tile = UiBuilder.Image(parent, name, "ui/panels/item_slot", position).Transform;
        UiBuilder.Image(tile, "Icon", iconPath, Vector2.Zero, new Vector2(88f, 88f));
        return tile;
    }

    private static void BuildButtons(Transform canvas)
    {
        var kit = Section(canvas, "Buttons", new Vector2(640f, 370f), new Vector2(980f, 500f), 0.46f);
        for (var i = 0; i < ButtonColours.Length; i++)
        {
            var position = new Vector2((i % 3 - 1) * 266f, i < 3 ? 195f : 75f);
            GameUi.Button(kit, $"Pill {ButtonColours[i]}", $"ui/buttons/pill_{ButtonColours[i]}", position);
        }
        for (var i = 0; i < ButtonColours.Length; i++)
        {
            GameUi.Button(kit, $"Round {ButtonColours[i]}", $"ui/buttons/round_{ButtonColours[i]}", new Vector2((i - 2.5f) * 150f, -55f));
        }
        for (var i = 0; i < IconButtons.Length; i++)
        {
            GameUi.Button(kit, IconButtons[i], $"ui/buttons/{IconButtons[i]}", new Vector2((i - 3f) * 140f, -190f));
        }
    }

    private static void BuildHighlight(Transform canvas)
    {
        var panel = Section(canvas, "Highlight", new Vector2(1070f, 370f), new Vector2(480f, 320f), 0.72f);
        UiBuilder.Image(panel, "Panel", "ui/panels/panel_small", Vector2.Zero);
        var glow = UiBuilder.Image(panel, "Glowing", "popups/glowing", new Vector2(-105f, 4f)).Transform;
        var category = GameUi.Button(glow, "Category", "ui/buttons/round_pink", Vector2.Zero).Transform;
        UiBuilder.Image(category, "Icon", "ui/icons/heart", new Vector2(0f, 2f), new Vector2(64f, 64f));
        GameUi.Button(panel, "Play", "ui/buttons/play", new Vector2(110f, 4f), new Vector2(176f, 176f));
        ParticleBuilder.Burst(glow, "Sparkles", "particles/sparkle", count: 9, sortingOrder: 0);
        ParticleBuilder.Burst(glow, "Hearts", "particles/heart", count: 5, sortingOrder: 1);
    }

    private static void BuildBoards(Transform canvas)
    {
        const float step = 320f;
        var row = Section(canvas, "Boards", new Vector2(640f, 578f), new Vector2(step * 6f, 300f), 0.5f);
        for (var i = 0; i < Boards.Length; i++)
        {
            GameUi.Button(row, $"Board {Boards[i]}", $"map/boards/{Boards[i]}", new Vector2((i - 2.5f) * step, 0f));
        }
    }
}
