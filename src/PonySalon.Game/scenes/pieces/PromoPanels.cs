/*
 * Puts a gated, bobbing icon on a tile in the canvas's top-left corner and returns its
 * TopGameIcon, which also handles the tap.
 */
using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Promo;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The menu's promotion icon: the maker's other games in a tile, its store page behind the parent gate.</summary>
internal static class PromoPanels
{
    public const string IconName = "Promo";

    public static TopGameIcon Build(Transform canvas, ParentGate gate)
    {
        var position = new Vector2(30f, -200f);
        UiBuilder.Image(canvas, "Promo Tile", "ui/panels/item_slot", position, new Vector2(110f, 110f), UiAnchor.TopLeft).RaycastTarget = false;
        // The button needs an action before the icon can be added to it. The lambda captures the
        // variable, not its value, so a tap reads the component assigned below.
        TopGameIcon icon = null!;
        var button = GatePanel.Gated(canvas, IconName, "particles/sparkle", position + new Vector2(15f, -15f), new Vector2(80f, 80f),
            gate, () => icon.GoToLink(), UiAnchor.TopLeft);
        icon = button.GameObject.AddComponent<TopGameIcon>();
        icon.PromoImage = button.GetComponent<Image>();
        icon.PlayBtn = button;
        icon.configFileUrl = GameSettings.Current.PromotionAddress;
        SceneKit.Bob(button.GameObject, 0.06f, 1.1f, autoPlay: true);
        return icon;
    }
}
