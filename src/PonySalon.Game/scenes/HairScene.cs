using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Scenes;

/// <summary>
/// "06 Hair": the pony at the salon chair with three families on the main bar: hair styles, tails
/// and hair accessories. A new mane flows down from the top, a new tail from its root; an accessory
/// is revealed from the left.
/// </summary>
[BoardScene(SceneNames.Hair)]
internal static class HairScene
{
    private static readonly Vector2 PonyAt = new(-230f, -40f);
    private const float PonyScale = 0.9f;

    public static void Build(Board board)
    {
        var stage = WardrobeStage.Build(board, PonyAt, PonyScale);
        var rig = stage.Rig;
        var families = new (string Bar, string Tap, string Colour, string Slot, FillMethod Fill, int Origin, bool None)[]
        {
            ("Hair", nameof(HairAndTailUiClicks.HairChange), "lilac", "hair", FillMethod.Vertical, 1, false),
            ("Tail", nameof(HairAndTailUiClicks.TailChange), "lilac", "tail", FillMethod.Vertical, 1, false),
            ("Accessories", nameof(HairAndTailUiClicks.HairAccessories), "lilac", "hairAccessories", FillMethod.Horizontal, 0, true),
        };
        for (var i = 0; i < families.Length; i++)
        {
            var (bar, tap, colour, slot, fill, origin, none) = families[i];
            var image = rig.Slot(slot)!;
            image.Type = ImageType.Filled;
            image.FillMethod = fill;
            image.FillOrigin = origin;
            Action<UiClicks>? noneButton = none ? n => n.myImage = image.GameObject : null;
            stage.AddFamily<HairAndTailUiClicks>(WardrobeCatalog.Family(bar), tap, i, families.Length, colour,
                c => c.myImage = image.GameObject, noneButton);
        }
    }
}
