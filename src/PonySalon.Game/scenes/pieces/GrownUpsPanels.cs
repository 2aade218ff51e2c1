/*
 * Builds the whole grown-ups' corner once, hidden, and wires it to a single GrownUpsCorner
 * component. Build lays out the rows through the Toggle and Action helpers, then adds the
 * fresh-start question and the diary as later children of the same veil, so they draw over the
 * main box and vanish with it. Each control names a GrownUpsCorner method as its handler, and the
 * labels and images whose look depends on state are stored in that component's fields. The opening
 * button goes on the menu canvas instead, so it stays visible while the veil is off.
 */
using System.Numerics;
using PonySalon.Engine.Rendering;
using PonySalon.Game.Core;
using PonySalon.Game.GrownUps;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The grown-ups' corner of the menu: a full panel of large controls in rows (a label on the left of each
/// control), the fresh-start question and the ad diary over it.
/// </summary>
internal static class GrownUpsPanels
{
    public const string ButtonName = "Grown-ups";
    public const string CornerName = "Grown-ups Corner";
    public const string ConfirmName = "Start Fresh Confirm";
    public const string DiaryName = "Ad Diary Panel";

    /// <summary>
    /// Centres and widths have to agree across these columns. The left label spans -545 to -295 and
    /// its pill -280 to -60; the right label spans -5 to 245 and its pill 270 to 490, all inside
    /// the box's half-width of 600.
    /// </summary>
    private static readonly Vector2 Pill = new(220f, 84f);
    private static readonly Vector2 RowLabel = new(250f, 80f);
    private const float LeftLabel = -420f;
    private const float LeftControl = -170f;
    private const float RightLabel = 120f;
    private const float RightControl = 380f;
    private const float LabelSize = 32f;
    private const float PillTextSize = 28f;

    /// <summary>The corner, hidden; the menu's "Grown-ups" button opens it behind <paramref name="gate"/>.</summary>
    public static GrownUpsCorner Build(Transform canvas, Transform dialogs, ParentGate gate, MainMenuButtons buttons, AudioSource music)
    {
        var veil = UiBuilder.Image(dialogs, CornerName, null, Vector2.Zero, SceneKit.FullScreen);
        veil.Color = new Color(0.3f, 0.12f, 0.35f, 0.6f);
        var corner = veil.GameObject.AddComponent<GrownUpsCorner>();
        veil.GameObject.AddComponent<ModalPanel>();
        // The coin pill is the child's: it steps aside while the grown-ups' panel covers its corner.
        veil.GameObject.AddComponent<HideWhileShown>().hidden = canvas.Find("Coins")?.GameObject;
        corner.menuMusic = music;
        corner.buttons = buttons;
        var box = UiBuilder.Image(veil.Transform, "Corner Box", "ui/panels/dialog", new Vector2(0f, 30f), new Vector2(1200f, 640f));
        box.PreserveAspect = false;
        var panel = box.Transform;
        UiBuilder.Image(panel, "Gear", "ui/icons/gear", new Vector2(-520f, 255f), new Vector2(80f, 80f)).RaycastTarget = false;
        GameText.Label(panel, "Heading", "corner.title", new Vector2(0f, 255f), new Vector2(820f, 70f), 44f);
        SceneKit.Button(panel, "Close", "ui/buttons/close", new Vector2(530f, 255f), new Vector2(90f, 90f), corner, nameof(GrownUpsCorner.Close));

        corner.musicState = Toggle(panel, "Music", "corner.music", LeftLabel, LeftControl, 155f, corner, nameof(GrownUpsCorner.ToggleMusic));
        corner.soundsState = Toggle(panel, "Sounds", "corner.sounds", RightLabel, RightControl, 155f, corner, nameof(GrownUpsCorner.ToggleSounds));

        GameText.Label(panel, "Play Time Label", "corner.playtime", new Vector2(LeftLabel, 55f), RowLabel, LabelSize, alignment: TextAnchor.MiddleLeft);
        // One pill per choice, 145 apart and 130 wide, which leaves gaps of 15: the centres run
        // -200, -55, 90 and so on. A sixth choice would end at 525 + 65 = 590, just inside the box
        // edge at 600; a seventh would not fit.
        for (var i = 0; i < GrownUpSettings.PlayTimeChoices.Count; i++)
        {
            var minutes = GrownUpSettings.PlayTimeChoices[i];
            var name = minutes == 0 ? "Play Time Off" : $"Play Time {minutes}";
            var button = SceneKit.Button(panel, name, "ui/buttons/pill_sky", new Vector2(-200f + i * 145f, 55f), new Vector2(130f, 84f),
                corner, nameof(GrownUpsCorner.SetPlayTime), minutes);
            ((Image)button.TargetGraphic!).PreserveAspect = false;
            // Images are added in the order of PlayTimeChoices, so index i in this list belongs to
            // choice i. Keep the two in step.
            corner.playTimeButtons.Add((Image)button.TargetGraphic!);
            // Zero stands for no limit and needs a word, so it takes a label that follows the
            // language. The other choices are bare numbers, the same in each language, and get a
            // plain label in slightly larger type.
            if (minutes == 0)
            {
                GameText.Label(button.Transform, "Text", "corner.off", Vector2.Zero, new Vector2(116f, 70f), PillTextSize);
            }
            else
            {
                UiBuilder.Label(button.Transform, "Text", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Vector2.Zero, new Vector2(116f, 70f), PillTextSize + 6f, SceneKit.Ink);
            }
        }

        corner.calmState = Toggle(panel, "Calm Motion", "corner.calm", LeftLabel, LeftControl, -48f, corner, nameof(GrownUpsCorner.ToggleCalm));
        // A wide pill takes the place of a label and a control together. Centred at 380 - 130 =
        // 250 and 460 wide, it spans 20 to 480, roughly the right-hand pair of columns.
        Action(panel, "Start Fresh", "corner.fresh", RightControl - 130f, -48f, "pill_peach", corner, nameof(GrownUpsCorner.AskFresh), wide: true);

        // Starts empty, like the other state labels; the text depends on saved data and is left to
        // the corner to fill in.
        corner.photosCount = UiBuilder.Label(panel, "Photos Count", "", new Vector2(LeftLabel, -150f), RowLabel, LabelSize, SceneKit.Ink,
            TextAnchor.MiddleLeft);
        Action(panel, "Photos", "corner.photos.open", LeftControl, -150f, "pill_lemon", corner, nameof(GrownUpsCorner.OpenPhotos));
        GameText.Label(panel, "Language Label", "corner.language", new Vector2(RightLabel, -150f), RowLabel, LabelSize, alignment: TextAnchor.MiddleLeft);
        var language = SceneKit.Button(panel, "Language", "ui/buttons/pill_lilac", new Vector2(RightControl, -150f), Pill, corner,
            nameof(GrownUpsCorner.NextLanguage));
        ((Image)language.TargetGraphic!).PreserveAspect = false;
        // Not a GameText label, because the text is a state set by the corner and not a fixed key.
        // The inset leaves 196 by 70 inside the pill, and the type is smaller than on the other
        // pills.
        corner.languageState = UiBuilder.Label(language.Transform, "State", "", Vector2.Zero, Pill - new Vector2(24f, 14f), PillTextSize - 4f, SceneKit.Ink);

        Action(panel, "Ad Diary", "corner.diary", LeftControl - 120f, -248f, "pill_pink", corner, nameof(GrownUpsCorner.OpenDiary), wide: true);
        Action(panel, "Privacy", "corner.privacy", RightControl - 130f, -248f, "pill_mint", corner, nameof(GrownUpsCorner.PrivacyPolicy), wide: true);

        corner.freshConfirm = Confirm(veil.Transform, corner);
        // The call fills diaryText through its out parameter and returns the panel, so both fields
        // are set by this one line.
        corner.diaryPanel = Diary(veil.Transform, corner, out corner.diaryText);
        // Hidden only after everything is built and wired. The question and the diary are switched
        // off separately, so showing the veil brings up the main box alone.
        veil.GameObject.SetActive(false);

        var position = new Vector2(555f, -110f);
        GatePanel.Gated(canvas, ButtonName, "ui/buttons/round_lilac", position, new Vector2(110f, 110f), gate, corner.Open);
        // The gear is a sibling of the button, not its child, so the shared position keeps them
        // together. It is added later to draw on top, and ignores raycasts so that a tap on it
        // reaches the button underneath.
        UiBuilder.Image(canvas, "Icon", "ui/icons/gear", position, new Vector2(64f, 64f)).RaycastTarget = false;
        return corner;
    }

    // A row label and an on/off pill; the pill's text is the state.
    private static Text Toggle(Transform panel, string name, string key, float labelX, float controlX, float y, GrownUpsCorner corner, string method)
    {
        GameText.Label(panel, name + " Label", key, new Vector2(labelX, y), RowLabel, LabelSize, alignment: TextAnchor.MiddleLeft);
        var button = SceneKit.Button(panel, name, "ui/buttons/pill_mint", new Vector2(controlX, y), Pill, corner, method);
        return UiBuilder.Label(button.Transform, "State", "", Vector2.Zero, Pill - new Vector2(24f, 14f), PillTextSize, SceneKit.Ink);
    }

    /// <summary>
    /// The label is inset from the chosen size by 24 and 14, giving 196 by 70 on a normal pill and
    /// 436 by 70 on a wide one. The handler is passed by name, so it must be a method of
    /// GrownUpsCorner.
    /// </summary>
    private static void Action(Transform panel, string name, string key, float x, float y, string colour, GrownUpsCorner corner, string method, bool wide = false)
    {
        var size = wide ? new Vector2(460f, 84f) : Pill;
        var button = SceneKit.Button(panel, name, "ui/buttons/" + colour, new Vector2(x, y), size, corner, method);
        ((Image)button.TargetGraphic!).PreserveAspect = false;
        GameText.Label(button.Transform, "Text", key, Vector2.Zero, size - new Vector2(24f, 14f), PillTextSize);
    }

    /// <summary>
    /// The dim layer fills the screen above the main box, so the rows behind it are covered while
    /// the question is up. Both answers go to the corner, which holds the returned object to show
    /// and hide it.
    /// </summary>
    private static GameObject Confirm(Transform veil, GrownUpsCorner corner)
    {
        var dim = UiBuilder.Image(veil, ConfirmName, null, Vector2.Zero, SceneKit.FullScreen);
        dim.Color = new Color(0.3f, 0.12f, 0.35f, 0.5f);
        var box = UiBuilder.Image(dim.Transform, "Confirm Box", "ui/panels/dialog", new Vector2(0f, 20f), new Vector2(760f, 460f)).Transform;
        box.GameObject.GetComponent<Image>()!.PreserveAspect = false;
        GameText.Label(box, "Question", "corner.fresh.ask", new Vector2(0f, 60f), new Vector2(660f, 260f), 30f);
        SceneKit.Button(box, "Yes", "ui/buttons/ok", new Vector2(-120f, -150f), new Vector2(120f, 120f), corner, nameof(GrownUpsCorner.ConfirmFresh));
        SceneKit.Button(box, "No", "ui/buttons/close", new Vector2(120f, -150f), new Vector2(120f, 120f), corner, nameof(GrownUpsCorner.CancelFresh));
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>
    /// Built like the question, but with one large text area that starts empty. The label goes out
    /// through the parameter so the corner can write the entries, while the returned object is what
    /// it switches on and off.
    /// </summary>
    private static GameObject Diary(Transform veil, GrownUpsCorner corner, out Text text)
    {
        var dim = UiBuilder.Image(veil, DiaryName, null, Vector2.Zero, SceneKit.FullScreen);
        dim.Color = new Color(0.3f, 0.12f, 0.35f, 0.5f);
        var box = UiBuilder.Image(dim.Transform, "Diary Box", "ui/panels/dialog", new Vector2(0f, 30f), new Vector2(1000f, 600f)).Transform;
        box.GameObject.GetComponent<Image>()!.PreserveAspect = false;
        GameText.Label(box, "Heading", "corner.diary", new Vector2(0f, 230f), new Vector2(700f, 70f), 42f);
        SceneKit.Button(box, "Close", "ui/buttons/close", new Vector2(430f, 230f), new Vector2(90f, 90f), corner, nameof(GrownUpsCorner.CloseDiary));
        text = UiBuilder.Label(box, "Diary", "", new Vector2(0f, -40f), new Vector2(880f, 420f), 30f, SceneKit.Ink);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }
}
