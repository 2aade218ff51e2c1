/*
 * Builds two dialogs under a given parent and hands each back inactive, so the caller keeps the
 * returned object and activates it to show the dialog. The exit dialog hangs wholly under its
 * veil, so switching the veil switches everything. The privacy dialog is split: its backdrop is a
 * sibling of the panel, reached through the panel's PrivacyPanal. Taps go to the MainMenuButtons
 * passed in, either bound by method name or as an action that the ParentGate stands before.
 */
using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The grown-up panels of the menu and start-up scenes: the exit panel and the privacy panel, their ways out behind the parent gate.</summary>
internal static class MenuPanels
{
    public const string ExitName = "Exit Panel";

    /// <summary>"Leave the game?": the pony asks, Yes (behind the gate) quits, No closes.</summary>
    public static GameObject ExitPanel(Transform dialogs, MainMenuButtons buttons, ParentGate gate)
    {
        var veil = UiBuilder.Image(dialogs, ExitName, null, Vector2.Zero, SceneKit.FullScreen);
        veil.Color = new Color(0.3f, 0.12f, 0.35f, 0.55f);
        // The group sits on the veil, the parent of the box and its buttons, so this one alpha
        // fades them all; at 0 the dialog stays invisible even when active, until something raises
        // it.
        var group = veil.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        veil.GameObject.AddComponent<PanalScript>();
        veil.GameObject.AddComponent<ModalPanel>();
        AdPlacements.BigBannersWhileOpen(veil.GameObject);
        var panel = UiBuilder.Image(veil.Transform, "Exit Box", "ui/panels/panel_small", new Vector2(0f, 10f), new Vector2(600f, 400f)).Transform;
        UiBuilder.Image(panel, "Pony", "character/colours/pink", new Vector2(0f, 60f), new Vector2(180f, 180f)).RaycastTarget = false;
        GatePanel.Gated(panel, "Yes", "ui/buttons/ok", new Vector2(-110f, -100f), new Vector2(120f, 120f), gate, buttons.ExitApplication);
        SceneKit.Button(panel, "No", "ui/buttons/close", new Vector2(110f, -100f), new Vector2(120f, 120f), buttons, nameof(MainMenuButtons.ClosePanel));
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    /// <summary>The privacy (consent) panel of the first start: what the game keeps, the policy link behind the gate, and OK.</summary>
    public static GameObject PrivacyPanel(Transform dialogs, MainMenuButtons buttons, ParentGate gate)
    {
        var backdrop = UiBuilder.Image(dialogs, "Backdrop", null, Vector2.Zero, SceneKit.FullScreen);
        backdrop.Color = new Color(0.3f, 0.12f, 0.35f, 0.35f);
        var panel = UiBuilder.Image(dialogs, "Privacy Panel", "ui/panels/dialog", new Vector2(0f, -50f), new Vector2(720f, 480f));
        panel.GameObject.AddComponent<PrivacyPanal>().blackpanal = backdrop.GameObject;
        panel.GameObject.AddComponent<ModalPanel>();
        AdPlacements.BigBannersWhileOpen(panel.GameObject);
        var box = panel.Transform;
        UiBuilder.Image(box, "Lock", "ui/icons/lock", new Vector2(-250f, 150f), new Vector2(90f, 90f)).RaycastTarget = false;
        GameText.Label(box, "Heading", "privacy.heading", new Vector2(40f, 150f), new Vector2(520f, 70f), 42f);
        GameText.Label(box, "Notice", "privacy.notice", new Vector2(0f, 30f), new Vector2(640f, 150f), 27f);
        GatePanel.Gated(box, "Privacy", "ui/buttons/round_mint", new Vector2(-120f, -140f), new Vector2(120f, 120f), gate, buttons.PrivacyPolicyLink);
        // A sibling at the button's own position, created after it so that it draws on top; it
        // takes no raycasts, so taps reach the button. Move both together.
        UiBuilder.Image(box, "Icon", "ui/icons/lock", new Vector2(-120f, -140f), new Vector2(64f, 64f)).RaycastTarget = false;
        var accept = SceneKit.Button(box, "Accept", "ui/buttons/ok", new Vector2(120f, -140f), new Vector2(130f, 130f),
            buttons, nameof(MainMenuButtons.CloseGDPRPanel));
        // One tap runs two listeners: CloseGDPRPanel, bound inside SceneKit.Button, and then
        // sceneSwitch, added here.
        var onward = accept.GameObject.AddComponent<Play>();
        accept.OnClick.AddListener(onward, nameof(Play.sceneSwitch));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
