using System.Globalization;
using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The parent gate of a scene: the sum and its number pad over a veil, and the clock shown while it rests.
/// Build it once under the scene's dialogs, last, so it opens over the panels it guards; then
/// <c>gate.Ask(then)</c> runs <c>then</c> once a grown-up has answered, and <see cref="Gated"/> makes a button that does so.
/// </summary>
internal static class GatePanel
{
    public const string RestName = "Gate Resting";

    private static readonly string[] PadColours = ["sky", "mint", "lemon", "peach", "lilac"];
    private static readonly Color Veil = new(0.3f, 0.12f, 0.35f, 0.7f);

    /// <summary>The hidden gate, with its own veil so nothing behind it can be tapped.</summary>
    public static ParentGate Build(Transform dialogs)
    {
        var veil = UiBuilder.Image(dialogs, ParentGate.ObjectName, null, Vector2.Zero, SceneKit.FullScreen);
        veil.Color = Veil;
        var gate = veil.GameObject.AddComponent<ParentGate>();
        veil.GameObject.AddComponent<ModalPanel>();
        var panel = UiBuilder.Image(veil.Transform, "Gate Panel", "ui/panels/dialog", new Vector2(0f, 0f), new Vector2(720f, 480f)).Transform;
        gate.pad = panel;
        UiBuilder.Image(panel, "Lock", "ui/icons/lock", new Vector2(-250f, 150f), new Vector2(90f, 90f)).RaycastTarget = false;
        GameText.Label(panel, "For Grown-ups", "gate.heading", new Vector2(30f, 160f), new Vector2(440f, 60f), 40f);
        gate.question = UiBuilder.Label(panel, "Question", "", new Vector2(-110f, 70f), new Vector2(380f, 90f), 64f, SceneKit.Ink);
        gate.answerText = UiBuilder.Label(panel, "Answer", "__", new Vector2(180f, 70f), new Vector2(160f, 90f), 64f, SceneKit.Ink);
        for (var digit = 0; digit <= 9; digit++)
        {
            var column = (digit + 9) % 10 % 5;
            var row = digit is >= 1 and <= 5 ? 0 : 1;
            var position = new Vector2(-240f + column * 120f, -50f - row * 115f);
            var key = SceneKit.Button(panel, $"Digit {digit}", $"ui/buttons/round_{PadColours[column]}", position, new Vector2(100f, 100f),
                gate, nameof(ParentGate.Digit), digit);
            UiBuilder.Label(key.Transform, "Number", digit.ToString(CultureInfo.InvariantCulture),
                Vector2.Zero, new Vector2(90f, 90f), 52f, SceneKit.Ink);
        }
        SceneKit.Button(panel, "Close", "ui/buttons/close", new Vector2(320f, 200f), new Vector2(90f, 90f), gate, nameof(ParentGate.Close));
        gate.restNotice = RestNotice(dialogs);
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

    // "Not now": a clock in a soft bubble, a calm sound, nothing to tap. It lets taps through to the scene.
    private static GameObject RestNotice(Transform dialogs)
    {
        var bubble = UiBuilder.Image(dialogs, RestName, "ui/panels/item_slot", new Vector2(0f, 0f), new Vector2(220f, 220f));
        bubble.RaycastTarget = false;
        UiBuilder.Image(bubble.Transform, "Clock", "ui/icons/clock", Vector2.Zero, new Vector2(150f, 150f)).RaycastTarget = false;
        bubble.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        bubble.GameObject.AddComponent<PanalScript>();
        bubble.GameObject.AddComponent<PromptVoice>().Line = Resources.Load<AudioClip>("sounds/wait");
        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
    }
}
