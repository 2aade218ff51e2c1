using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The grown-up panels of the menu and start-up scenes: the parent gate, the exit panel, the privacy panel.</summary>
internal static class MenuPanels
{
    public const string GateName = "Parent Gate";
    public const string ExitName = "Exit Panel";

    private static readonly string[] PadColours = ["sky", "mint", "lemon", "peach", "lilac"];

    /// <summary>The sum-and-number-pad gate, hidden, with its own veil so nothing behind it can be tapped.</summary>
    public static ParentGate Gate(Transform dialogs)
    {
        var veil = UiBuilder.Image(dialogs, GateName, null, Vector2.Zero, SceneKit.FullScreen);
        veil.Color = new Color(0.3f, 0.12f, 0.35f, 0.7f);
        var gate = veil.GameObject.AddComponent<ParentGate>();
        var panel = UiBuilder.Image(veil.Transform, "Gate Panel", "ui/panels/dialog", new Vector2(0f, 0f), new Vector2(720f, 480f)).Transform;
        UiBuilder.Image(panel, "Lock", "ui/icons/lock", new Vector2(-250f, 150f), new Vector2(90f, 90f)).RaycastTarget = false;
        UiBuilder.Label(panel, "For Grown-ups", "Grown-ups only", new Vector2(30f, 160f), new Vector2(440f, 60f), 40f, SceneKit.Ink);
        gate.question = UiBuilder.Label(panel, "Question", "", new Vector2(-110f, 70f), new Vector2(380f, 90f), 64f, SceneKit.Ink);
        gate.answerText = UiBuilder.Label(panel, "Answer", "__", new Vector2(180f, 70f), new Vector2(160f, 90f), 64f, SceneKit.Ink);
        for (var digit = 0; digit <= 9; digit++)
        {
            var column = (digit + 9) % 10 % 5;
            var row = digit is >= 1 and <= 5 ? 0 : 1;
            var position = new Vector2(-240f + column * 120f, -50f - row * 115f);
            var key = SceneKit.Button(panel, $"Digit {digit}", $"ui/buttons/round_{PadColours[column]}", position, new Vector2(100f, 100f),
                gate, nameof(ParentGate.Digit), digit);
            UiBuilder.Label(key.Transform, "Number", digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Vector2.Zero, new Vector2(90f, 90f), 52f, SceneKit.Ink);
        }
        SceneKit.Button(panel, "Close", "ui/buttons/close", new Vector2(320f, 200f), new Vector2(90f, 90f), gate, nameof(ParentGate.Close));
        veil.GameObject.SetActive(false);
        return gate;
    }

    /// <summary>A button whose action runs only once a grown-up has passed the gate.</summary>
    public static Button Gated(Transform parent, string name, string sprite, Vector2 position, Vector2 size,
        ParentGate gate, Action action, Vector2? anchor = null)
    {
        var button = GameUi.Button(parent, name, sprite, position, size, () => gate.Ask(action), anchor);
        SceneKit.AddClick(button.GameObject);
        return button;
    }

    /// <summary>"Leave the game?": the pony asks, Yes (behind the gate) quits, No closes.</summary>
    public static GameObject ExitPanel(Transform dialogs, MainMenuButtons buttons, ParentGate gate)
    {
        var veil = UiBuilder.Image(dialogs, ExitName, null, Vector2.Zero, SceneKit.FullScreen);
        veil.Color = new Color(0.3f, 0.12f, 0.35f, 0.55f);
        var group = veil.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        veil.GameObject.AddComponent<PanalScript>();
        AdPlacements.BigBannersWhileOpen(veil.GameObject);
        var panel = UiBuilder.Image(veil.Transform, "Exit Box", "ui/panels/panel_small", new Vector2(0f, 10f), new Vector2(600f, 400f)).Transform;
        UiBuilder.Image(panel, "Pony", "character/colours/pink", new Vector2(0f, 60f), new Vector2(180f, 180f)).RaycastTarget = false;
        Gated(panel, "Yes", "ui/buttons/ok", new Vector2(-110f, -100f), new Vector2(120f, 120f), gate, buttons.ExitApplication);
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
        AdPlacements.BigBannersWhileOpen(panel.GameObject);
        var box = panel.Transform;
        UiBuilder.Image(box, "Lock", "ui/icons/lock", new Vector2(-250f, 150f), new Vector2(90f, 90f)).RaycastTarget = false;
        UiBuilder.Label(box, "Heading", "Hello, grown-ups!", new Vector2(30f, 150f), new Vector2(480f, 70f), 46f, SceneKit.Ink);
        UiBuilder.Label(box, "Notice",
            "This game keeps your pony's progress on this device.\nIts ads are for children and not personalised.",
            new Vector2(0f, 30f), new Vector2(640f, 150f), 27f, SceneKit.Ink);
        Gated(box, "Privacy", "ui/buttons/round_mint", new Vector2(-120f, -140f), new Vector2(120f, 120f), gate, buttons.PrivacyPolicyLink);
        UiBuilder.Image(box, "Icon", "ui/icons/lock", new Vector2(-120f, -140f), new Vector2(64f, 64f)).RaycastTarget = false;
        var accept = SceneKit.Button(box, "Accept", "ui/buttons/ok", new Vector2(120f, -140f), new Vector2(130f, 130f),
            buttons, nameof(MainMenuButtons.CloseGDPRPanel));
        var onward = accept.GameObject.AddComponent<Play>();
        accept.OnClick.AddListener(onward, nameof(Play.sceneSwitch));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
