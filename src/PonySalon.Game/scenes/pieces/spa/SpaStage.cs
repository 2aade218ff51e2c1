using System.Numerics;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;
using PonySalon.Game.Languages;

namespace PonySalon.Game.Scenes.Pieces.Spa;

/// <summary>
/// What both spa layouts stand on: the pony (inside the blinking "face"), the layers for spots,
/// bars, menu and tools, the voice, the shared effects and the dialogs.
/// </summary>
internal sealed class SpaStage
{
    /// <summary>Menu targets of the tools are measured from here (the tools' parent).</summary>
    public static readonly Vector2 ToolsOrigin = new(0f, -90f);

    public SpaStage(ActivityFrame frame)
    {
        Frame = frame;
        Canvas = frame.Canvas;
        var face = UiBuilder.Group(Canvas, FormAppear.FaceName, Vector2.Zero, SceneKit.FullScreen);
        Pony = CharacterRig.Build(face, new Vector2(0f, -30f), 0.8f);
        WardrobeKit.ShowerParticles(WardrobeKit.Look(Canvas, Pony));
        Blink(face.GameObject);
        Spots = UiBuilder.Group(Canvas, "Spots", Vector2.Zero, SceneKit.FullScreen);
        // The dirt, foam and leaves lie on her, so they breathe with her; the face blinks by itself.
        PonyKit.Alive(Pony, blinks: false, Spots);
        Bars = UiBuilder.Group(Canvas, "Bars", new Vector2(40f, 252f), new Vector2(520f, 72f));
        Menu = UiBuilder.Group(Canvas, "Spa Menu", Vector2.Zero, SceneKit.FullScreen);
        Tools = UiBuilder.Group(Canvas, "Tools", ToolsOrigin, SceneKit.FullScreen);
        Effects = UiBuilder.Group(Canvas, "Effects", Vector2.Zero, SceneKit.FullScreen);
        var menuObject = GameObject.CreateUI("Spa Menu Handler", Menu);
        MenuHandler = menuObject.AddComponent<SpaUiMenuObject>();
        var hand = SpaKit.Picture(Tools, "Hand Hint", "spa/hand", new Vector2(400f, 150f), new Vector2(96f, 104f), shown: false);
        Hint = hand.GameObject.AddComponent<GestureHint>();
        Hint.tools = Tools;
        Hint.fingertip = new Vector2(-8f, 39f);
        Hint.bodyPath = [.. BodyStrokes.Select(p => p - ToolsOrigin)];
        Hint.hairPath = [.. ManeStrokes.Select(p => p - ToolsOrigin)];
        Hint.hairTools = ["dryer", "Comb"];
        MenuHandler.handind = hand.GameObject;
        var notYet = GameObject.CreateUI("Not Yet", Menu);
        SpaKit.Sound(notYet, "sounds/nope");
        OutOfTurn = notYet.AddComponent<OutOfTurn>();
        OutOfTurn.hint = Hint;
        Voice = BuildVoice();
        Dark = frame.Dialogs.Dark;
        Dialog = frame.Dialogs.Dialog;
    }

    public ActivityFrame Frame { get; }
    public Transform Canvas { get; }
    public CharacterRig Pony { get; }
    public Transform Spots { get; }
    public Transform Bars { get; }
    public Transform Menu { get; }
    public Transform Tools { get; }
    public Transform Effects { get; }
    public SpaUiMenuObject MenuHandler { get; }

    /// <summary>The hand that shows the next tool's gesture.</summary>
    public GestureHint Hint { get; }

    /// <summary>Answers a side-menu tool tapped before its turn.</summary>
    public OutOfTurn OutOfTurn { get; }
    public RandomVoiceOver Voice { get; }
    public GameObject Dark { get; }
    public GameObject Dialog { get; }

    // Where the hand draws a tool's work, from the canvas centre: a zigzag over her body, a sweep along her mane.
    private static readonly Vector2[] BodyStrokes = [new(-130f, 90f), new(140f, 50f), new(-110f, -40f), new(150f, -120f), new(-30f, -170f)];
    private static readonly Vector2[] ManeStrokes = [new(-170f, 100f), new(-60f, 150f), new(60f, 130f), new(62f, 20f), new(48f, -50f)];

    // The panels stand between the coin counter at the top right (to y 156) and the banner strip at the
    // bottom (from y 660), so no entry hides under the counter or sits where a tap could hit the banner.
    private const float PanelCentreY = -48f;
    private const float PanelMaxHeight = 492f;
    private const float PanelPadding = 40f;

    /// <summary>A side-menu panel on the right edge, slid out to x 860 when its tasks are done.</summary>
    public Transform Panel(string name, int entries)
    {
        var height = entries * EntrySpacing(entries) + PanelPadding;
        // Its rounded right side stays on screen.
        var panel = UiBuilder.Image(Menu, name, "spa/menu/panel", new Vector2(545f, PanelCentreY), new Vector2(170f, height));
        panel.PreserveAspect = false;
        OutOfTurn.panels.Add(panel.Transform);
        return panel.Transform;
    }

    /// <summary>Entries 130 apart, closer on a long panel so it fits its band.</summary>
    public static float EntrySpacing(int entries) => MathF.Min(130f, (PanelMaxHeight - PanelPadding) / entries);

    /// <summary>An entry's button: 120 across, smaller on a long panel so neighbours never touch.</summary>
    public static float EntrySize(int entries) => MathF.Min(120f, EntrySpacing(entries) - 8f);

    public static Vector2 EntryAt(int index, int entries) =>
        new(0f, ((entries - 1) / 2f - index) * EntrySpacing(entries));

    /// <summary>The soaked mane over the rig's hair, its dry twin (child 0) waiting at alpha 0.</summary>
    public Image WetHair()
    {
        var hair = Pony.Slot("hair")!;
        var rect = hair.RectTransform;
        var wet = UiBuilder.Image(Pony.Transform, "Wet Hair", "spa/spots/wet_hair", rect.AnchoredPosition, rect.SizeDelta);
        wet.RaycastTarget = false;
        wet.Transform.SetSiblingIndex(hair.Transform.GetSiblingIndex() + 1);
        var dry = UiBuilder.Image(wet.Transform, "Dry Hair", "character/default/hair", Vector2.Zero, rect.SizeDelta);
        dry.RaycastTarget = false;
        dry.Color = new Color(1f, 1f, 1f, 0f);
        SpaKit.Collider(wet.GameObject, rect.SizeDelta * 0.8f);
        wet.GameObject.SetActive(false);
        return wet;
    }

    private RandomVoiceOver BuildVoice()
    {
        var go = GameObject.CreateUI("Voice", Canvas);
        SpaKit.Sound(go, Voices.Path("yay"));
        var voice = go.AddComponent<RandomVoiceOver>();
        voice.VoiceOver = [.. VoiceLines.Select(line => Resources.Load<AudioClip>(Voices.Path(line)))];
        return voice;
    }

    private static readonly string[] VoiceLines =
        ["yay", "wow", "so_pretty", "that_tickles", "i_love_it", "thank_you", "so_soft", "beautiful", "i_feel_so_clean"];

    // The pony blinks now and then; the sponge stops it (soap in the eyes) until the rinse is done.
    private static void Blink(GameObject face)
    {
        const float seconds = 3.6f;
        var clip = new AnimationClip("blink", seconds, loop: true)
            .Alpha("Character/closeeyeshade", (0f, 0f), (3.3f, 0f), (3.35f, 1f), (3.5f, 1f), (3.55f, 0f))
            .Alpha("Character/closelash", (0f, 0f), (3.3f, 0f), (3.35f, 1f), (3.5f, 1f), (3.55f, 0f));
        face.AddComponent<Animator>().AddState(clip);
    }

    /// <summary>41 points spread over the pony's head and body, where the foam goes.</summary>
    public static IReadOnlyList<Vector2> FoamSpots()
    {
        var all = new List<Vector2>();
        var row = 0;
        for (var y = -168; y < 130; y += 34, row++)
        {
            for (var x = -170 + (row % 2 == 0 ? 0 : 19); x < 220; x += 38)
            {
                if (Inside(x, y, -50f, 30f, 110f, 100f) || Inside(x, y, 70f, -105f, 140f, 75f))
                {
                    all.Add(new Vector2(x, y));
                }
            }
        }
        return [.. Enumerable.Range(0, FormAppear.SpotsPerPhase).Select(i => all[i * all.Count / FormAppear.SpotsPerPhase])];
    }

    private static bool Inside(float x, float y, float cx, float cy, float rx, float ry) =>
        (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1f;
}
