/*
 * Builds the colour choice as a two-column grid beside a live pony. The colour slots of the rig
 * are gathered into one list, and each catalog colour becomes a button whose UiClicks component
 * carries that list, the item's price and lock data, and the shared dialogs. A tap goes to
 * BodyColorCahnge, which works from those fields, so they are filled in before the scene runs.
 */
using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Scenes;

/// <summary>The character selection: the pony, and one button per body colour; a colour starts a new look and leads to the map.</summary>
internal static class SelectionScene
{
    /// <summary>
    /// Each name must be a slot of the rig, because Build dereferences the lookup without a check.
    /// </summary>
    private static readonly string[] ColourParts =
        ["base1", "ff", "fb", "bf", "bb", "openyourmouth", "closeMouth", "eating", "closeeyeshade", "closeeyeshade", "ear", "earback", "hair", "tail"];

    public static void Build()
    {
        var canvas = SceneKit.Stage("backgrounds/selection").Transform;
        var buttons = GameObject.CreateUI("Selection Buttons", canvas).AddComponent<Play>();
        var home = SceneKit.Home(canvas, buttons, nameof(Play.home)).GameObject;
        var rig = CharacterRig.Build(canvas, new Vector2(-190f, -30f), 0.74f);
        WardrobeKit.Look(canvas, rig);
        PonyKit.Alive(rig);
        SoundKit.SceneSound(canvas, SceneNames.Selection);

        // The selection's home reference is its own visible home button, so a colour never completes the makeup here.
        var shared = WardrobeKit.Dialogs(home);
        var family = WardrobeCatalog.Colour;
        var grid = UiBuilder.Group(canvas, family.Bar, new Vector2(-70f, -40f), new Vector2(330f, 480f), UiAnchor.Right);
        // All buttons hold this same list instance, so changing it through one button changes it
        // for the others.
        var parts = ColourParts.Select(slot => (GameObject?)rig.Slot(slot)!.GameObject).ToList();
        for (var i = 0; i < family.Items.Count; i++)
        {
            ColourButton(grid, family, family.Items[i], i, parts, shared);
        }
        // The menu's second Play flags an interstitial for here.
        AdPlacements.AtSceneStart(canvas);
        AdPlacements.AfterHomeExit(canvas);
        LoadingOverlay.Add();
    }

    private static void ColourButton(Transform grid, WardrobeFamily family, WardrobeItem item, int index, List<GameObject?> parts, WardrobeKit.Shared shared)
    {
        // Two columns, filled row by row from the top with integer division: index 0 lands at
        // (-82.5, 160) and index 5 at (82.5, -160). A seventh colour would land at y -320, below
        // the 480-high group.
        var position = new Vector2((index % 2 - 0.5f) * 165f, (1 - index / 2) * 160f);
        var button = GameUi.Button(grid, UiClicks.ColourButtonPrefix + item.Name, $"character/colours/{item.Name}", position, new Vector2(150f, 150f));
        SceneKit.AddClick(button.GameObject);
        // Both badges are added whatever the item's unlock kind, and neither takes raycasts, so a
        // tap on them still reaches the button.
        UiBuilder.Image(button.Transform, "Coin Badge", "ui/badges/coin_badge", new Vector2(0f, -58f), new Vector2(100f, 45f)).RaycastTarget = false;
        UiBuilder.Image(button.Transform, "Video Badge", "ui/badges/video_badge", new Vector2(50f, -50f), new Vector2(58f, 58f)).RaycastTarget = false;
        var clicks = button.GameObject.AddComponent<UiClicks>();
        clicks.chara = true;
        clicks.path = family.Path;
        clicks.isLock = item.IsLock;
        clicks.coin = item.Coin;
        clicks.myCoinValue = item.Price;
        clicks.bodyColor = parts;
        clicks.homeActive = shared.Home;
        clicks.partical = shared.Sparkles;
        clicks.CoinDialog = shared.CoinDialog;
        clicks.notEnoughCoin = shared.NotEnough;
        clicks.commomBg = shared.Dim;
        // The saved unlock is keyed by the family path plus the button's name, prefix included, so
        // renaming buttons loses earlier unlocks. Only the tint depends on it here; clicks.isLock
        // keeps the catalog's value.
        if (item.IsLock && SettingsStore.GetInt(family.Path + button.Name) != 1)
        {
            button.GameObject.GetComponent<Image>()!.Color = SceneKit.LockedTint;
        }
        if (item.Unlock == Unlock.Video)
        {
            WardrobeKit.VideoCaller(button.GameObject, shared, selection: true);
        }
        button.OnClick.AddListener(clicks, nameof(UiClicks.BodyColorCahnge));
        SceneKit.Bob(button.GameObject, 0.04f, 0.9f + index * 0.07f, autoPlay: true);
    }
}
