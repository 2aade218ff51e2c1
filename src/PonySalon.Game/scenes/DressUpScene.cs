using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Scenes;

/// <summary>
/// "07 DressUp": the pony in the boutique with five families on the main bar: dresses, necklaces,
/// shoes, horns and wings. Dresses and horns are worn at the larger scale their apply gives them, so
/// their images are made that much smaller here: scaled up, they fit the pony exactly.
/// </summary>
[BoardScene(SceneNames.DressUp)]
internal static class DressUpScene
{
    private static readonly Vector2 PonyAt = new(-230f, -40f);
    private const float PonyScale = 0.9f;

    public static void Build(Board board)
    {
        var stage = WardrobeStage.Build(board, PonyAt, PonyScale, rig =>
        {
            WornLarger(rig, "dress", UiClicks.DressScale);
            WornLarger(rig, "horn", UiClicks.HornScale);
        });
        var rig = stage.Rig;
        var families = new (WardrobeFamily Family, string Tap, string Colour, string Slot)[]
        {
            (WardrobeCatalog.Family("Dress"), nameof(UiClicks.Dress), "lilac", "dress"),
            (WardrobeCatalog.Family("Necklace"), nameof(UiClicks.NecklaceAndShoes), "lilac", "necklace"),
            (WardrobeCatalog.Family("Shoes"), nameof(UiClicks.NecklaceAndShoes), "lilac", "shoes"),
            (WardrobeCatalog.Family("Horn"), nameof(UiClicks.horn), "lilac", "horn"),
            (WardrobeCatalog.Family("Wings"), nameof(UiClicks.Wings), "lilac", "wings"),
        };
        for (var i = 0; i < families.Length; i++)
        {
            var (family, tap, colour, slot) = families[i];
            // Clothes come off; a horn or wings taken off give the pony back its own.
            var worn = rig.Slot(slot)!.GameObject;
            var own = rig.Manifest.Layers.First(l => l.Slot == slot).SpritePath(rig.Colour) is { } ownPath && slot is "horn" or "wings"
                ? Resources.Load<Sprite>(ownPath)
                : null;
            Action<UiClicks> none = n =>
            {
                n.myImage = worn;
                n.nullDefault = own is not null;
                n.ownSprite = own;
            };
            stage.AddFamily(family, tap, i, families.Length, colour, c =>
            {
                c.myImage = worn;
                c.myParent = c.Transform.Parent?.Parent?.Parent?.GameObject;
            }, none);
        }
    }

    /// <summary>Shrinks a slot's image by <paramref name="scale"/> and scales it back up, so an apply that sets that scale keeps the fit.</summary>
    private static void WornLarger(CharacterRig rig, string slot, float scale)
    {
        var image = rig.Slot(slot)!;
        var layer = rig.Manifest.Layers.First(l => l.Slot == slot);
        UiBuilder.Place((RectTransform)image.Transform, layer.UiCentre, layer.Size / scale);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
