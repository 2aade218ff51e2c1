using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Services;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The menu's review pieces: the service's caller, the visit counter that asks, and the desktop rating sheet.</summary>
internal static class ReviewPanels
{
    public const string SheetName = "Rating Sheet";

    public static void Build(Transform dialogs, ParentGate gate, MainMenuButtons buttons)
    {
        new GameObject("In App Review").AddComponent<InAppReview>();
        new GameObject("Rating Manager").AddComponent<RatingManager>();
        Sheet(dialogs, gate, buttons);
    }

    private static RatingSheet Sheet(Transform dialogs, ParentGate gate, MainMenuButtons buttons)
    {
        var veil = UiBuilder.Image(dialogs, SheetName, null, Vector2.Zero, SceneKit.FullScreen);
        veil.Color = new Color(0.3f, 0.12f, 0.35f, 0.55f);
        var sheet = veil.GameObject.AddComponent<RatingSheet>();
        sheet.gate = gate;
        veil.GameObject.AddComponent<ModalPanel>();
        var panel = UiBuilder.Image(veil.Transform, "Sheet", "ui/panels/panel_small", new Vector2(0f, 0f), new Vector2(660f, 420f)).Transform;
        UiBuilder.Image(panel, "Pony", "character/colours/pink", new Vector2(0f, 110f), new Vector2(150f, 150f)).RaycastTarget = false;
        for (var i = 0; i < 5; i++)
        {
            var star = SceneKit.Button(panel, $"Star {i + 1}", "ui/icons/star", new Vector2(-220f + i * 110f, -25f), new Vector2(100f, 100f),
                sheet, nameof(RatingSheet.Choose), i + 1);
            sheet.stars.Add(star.GetComponent<Image>()!);
        }
        var submit = SceneKit.Button(panel, "Submit", "ui/buttons/ok", new Vector2(0f, -140f), new Vector2(110f, 110f), sheet, nameof(RatingSheet.Submit));
        sheet.submit = submit.GameObject;
        // The store page is a way out of the game: grown-ups only.
        // A small grown-up button in the corner: the child's way on is the stars and the tick.
        var storePage = new Vector2(-236f, -136f);
        GatePanel.Gated(panel, "Store Page", "ui/buttons/round_lemon", storePage, new Vector2(80f, 80f), gate, buttons.RateUsLink);
        UiBuilder.Image(panel, "Icon", "ui/icons/heart", storePage, new Vector2(44f, 44f)).RaycastTarget = false;
        SceneKit.Button(panel, "Close", "ui/buttons/close", new Vector2(300f, 180f), new Vector2(90f, 90f), sheet, nameof(RatingSheet.Close));
        return sheet;
    }
}
