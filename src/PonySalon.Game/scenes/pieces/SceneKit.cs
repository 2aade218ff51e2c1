using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The pieces the navigation scenes share, on top of <see cref="UiBuilder"/>: buttons bound by name
/// with the common click, the home button, the dimmed notice and the highlight bob.
/// </summary>
internal static class SceneKit
{
    public const string ClickSound = "Common Click";

    public static readonly Color Sky = new(0.96f, 0.9f, 0.95f);
    public static readonly Color Ink = new(0.45f, 0.2f, 0.5f);
    public static readonly Color LockedTint = new(0.6f, 0.58f, 0.68f, 1f);
    public static readonly Vector2 FullScreen = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>Camera, a world-sorted canvas (under particles) and its background picture.</summary>
    public static Canvas Stage(string background)
    {
        var canvas = UiBuilder.CanvasWithCamera(Sky, "Canvas", CanvasRenderMode.Camera, "Default");
        UiBuilder.Image(canvas.Transform, "Background", background, Vector2.Zero, FullScreen).PreserveAspect = false;
        return canvas;
    }

    /// <summary>A canvas over everything, for notices.</summary>
    public static Canvas Overlay() => UiBuilder.Canvas("Dialogs", CanvasRenderMode.Overlay, "UI", order: 10);

    /// <summary>A button that calls <paramref name="method"/> of <paramref name="target"/> by name and clicks as it is pressed.</summary>
    public static Button Button(Transform parent, string name, string sprite, Vector2 position, Vector2? size,
        Component target, string method, object? argument = null, Vector2? anchor = null)
    {
        var button = GameUi.Button(parent, name, sprite, position, size, anchor: anchor);
        button.OnClick.AddListener(target, method, argument);
        AddClick(button.GameObject);
        return button;
    }

    /// <summary>The common click for a button (see <see cref="ButtonSound"/>); asking twice adds nothing.</summary>
    public static void AddClick(GameObject go) => ButtonSound.Attach(go);

    /// <summary>A big friendly word at the top of a scene.</summary>
    public static Text Title(Transform parent, string key, float y = 290f) =>
        GameText.Label(parent, "Title", key, new Vector2(0f, y), new Vector2(900f, 110f), 76f, Ink);

    /// <summary>The round house button in the top-left corner, the same in every scene.</summary>
    /// <summary>The home button, top left, just below where a top banner strip sits.</summary>
    public static Button Home(Transform canvas, Component target, string method) =>
        Button(canvas, "Home", "ui/buttons/home", new Vector2(30f, -72f), new Vector2(110f, 110f), target, method, anchor: UiAnchor.TopLeft);

    /// <summary>A home button that goes straight to one scene.</summary>
    public static Button HomeTo(Transform canvas, string sceneName)
    {
        var link = GameObject.CreateUI("Home Link", canvas).AddComponent<GoToScene>();
        link.SceneName = sceneName;
        return Home(canvas, link, nameof(GoToScene.LoadScene));
    }

    /// <summary>
    /// The home button of an activity scene: back to the map, or, once the activity shows the
    /// button's marker (its one child), the completion dialog over the dark backdrop; the marker
    /// carries a big tick badge, so the button then reads "done" rather than "home".
    /// </summary>
    public static AnimationFunctionCalling ActivityHome(Transform canvas, GameObject? dialog, GameObject? dark)
    {
        var button = GameUi.Button(canvas, "Home", "ui/buttons/home", new Vector2(30f, -72f), new Vector2(110f, 110f), anchor: UiAnchor.TopLeft);
        AddClick(button.GameObject);
        var home = button.GameObject.AddComponent<AnimationFunctionCalling>();
        // The button's own click is its sound: no click when the scene opens.
        home.pataNai = true;
        home.particals = dialog;
        home.blackpanal = dark;
        button.OnClick.AddListener(home, nameof(AnimationFunctionCalling.Home));
        var marker = UiBuilder.Image(button.Transform, "Home Marker", "ui/icons/star", new Vector2(40f, 40f), new Vector2(54f, 54f));
        marker.RaycastTarget = false;
        Bob(marker.GameObject, 0.15f, 0.5f, autoPlay: true);
        marker.GameObject.SetActive(false);
        // The button keeps one child, its marker; the badge rides on the marker, so it shows exactly when the marker does.
        UiBuilder.Image(marker.Transform, "Finish Tick", "ui/badges/tick", new Vector2(-12f, -68f), new Vector2(84f, 84f)).RaycastTarget = false;
        return home;
    }

    /// <summary>A full-screen dimming veil, hidden until a notice shows with it.</summary>
    public static GameObject Dimmer(Transform canvas)
    {
        var veil = UiBuilder.Image(canvas, "Dim", null, Vector2.Zero, FullScreen);
        veil.Color = new Color(0.3f, 0.12f, 0.35f, 0.55f);
        veil.GameObject.AddComponent<ModalPanel>();
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    /// <summary>
    /// A hidden panel with a picture, a line of text and a close button that hides it and <paramref name="dimmer"/>.
    /// With a <paramref name="voice"/> line it speaks when it shows and a hand points at the picture,
    /// so a child who cannot read still knows what it says. With <paramref name="pointTo"/> the picture
    /// is a button too: it closes the notice and lights up what it shows.
    /// </summary>
    public static GameObject Notice(Transform canvas, string name, string icon, string message, GameObject? dimmer, string? voice = null,
        ShortGlow? pointTo = null)
    {
        var panel = UiBuilder.Image(canvas, name, "ui/panels/panel_small", new Vector2(0f, 10f), new Vector2(600f, 400f));
        panel.GameObject.AddComponent<ModalPanel>();
        var closer = panel.GameObject.AddComponent<HideObjects>();
        closer.targets = dimmer is null ? [panel.GameObject] : [panel.GameObject, dimmer];
        if (pointTo is null)
        {
            UiBuilder.Image(panel.Transform, "Picture", icon, new Vector2(0f, 50f), new Vector2(170f, 170f));
        }
        else
        {
            var picture = Button(panel.Transform, "Picture", icon, new Vector2(0f, 50f), new Vector2(170f, 170f), closer, nameof(HideObjects.Hide));
            picture.OnClick.AddListener(pointTo, nameof(ShortGlow.Play));
        }
        if (voice is not null)
        {
            // On a child of its own, so the panel's own sound (if it gets one) stays the panel's.
            GameObject.CreateUI("Voice Line", panel.Transform).AddComponent<PromptVoice>().Line = Resources.Load<AudioClip>(voice);
            PointingCue(panel.Transform, new Vector2(-165f, 50f));
        }
        GameText.Label(panel.Transform, "Message", message, new Vector2(0f, -95f), new Vector2(520f, 70f), 38f, Ink);
        Button(panel.Transform, "Close", "ui/buttons/close", new Vector2(270f, 170f), new Vector2(90f, 90f), closer, nameof(HideObjects.Hide));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A hand at <paramref name="position"/> that keeps pointing right, nudging towards what it shows.</summary>
    public static Image PointingCue(Transform parent, Vector2 position)
    {
        var hand = UiBuilder.Image(parent, "Pointing Hand", "ui/icons/point", position, new Vector2(110f, 110f));
        hand.RaycastTarget = false;
        var nudge = hand.GameObject.AddComponent<TweenAnimation>();
        nudge.Kind = TweenKind.LocalMoveX;
        nudge.EndValue = new Vector3(position.X + 24f, 0f, 0f);
        nudge.Duration = 0.45f;
        nudge.Loops = -1;
        nudge.LoopType = LoopType.Yoyo;
        nudge.Ease = Ease.InOutSine;
        return hand;
    }

    private const float GentleGrowthPerSecond = 0.08f;
    public const float GentleStepsPerSecond = 15f;

    /// <summary>A soft breathing scale, looping; paused until something restarts it unless <paramref name="autoPlay"/>.</summary>
    public static TweenAnimation Bob(GameObject target, float grow, float seconds, bool autoPlay)
    {
        var tween = target.AddComponent<TweenAnimation>();
        tween.Kind = TweenKind.Scale;
        tween.EndValue = new Vector3(1f + grow, 1f + grow, 1f);
        tween.Duration = seconds;
        tween.Loops = -1;
        tween.LoopType = LoopType.Yoyo;
        tween.Ease = Ease.InOutSine;
        tween.AutoPlay = autoPlay;
        // A gentle bob (a few percent over most of a second) moves about a pixel in a fifteenth of a
        // second: it steps fifteen times a second, and the frames between leave the screen as it was.
        tween.StepsPerSecond = grow / seconds <= GentleGrowthPerSecond ? GentleStepsPerSecond : 0f;
        // A step of its size that would not move its edge by a pixel leaves it as it was.
        if (target.RectTransform is { } box)
        {
            tween.Levels = (int)MathF.Ceiling(grow * MathF.Max(box.Size.X, box.Size.Y) * MathF.Abs(target.Transform.LocalScale.X));
        }
        return tween;
    }
}
