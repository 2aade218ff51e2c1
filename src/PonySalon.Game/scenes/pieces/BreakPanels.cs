/*
 * Builds the full-screen break shown over a running scene and hands back its BreakScreen for the
 * caller to keep. Build makes its own overlay canvas, hangs the pictures, texts, button and
 * lullaby under one night panel, and fills the screen's watch, lullaby and gate fields while that
 * panel is inactive. Activating the panel is the last step, so a new field or child belongs before
 * it.
 */
using System.Numerics;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.GrownUps;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The play-time break over a scene: night sky, moon, the pony asleep with drifting Zs, one
/// button on (behind the gate).</summary>
internal static class BreakPanels
{
    public const string ScreenName = "Play Time Break";
    public const string ContinueName = "Play On";

    public static BreakScreen Build(PlayTimeWatch watch)
    {
        // Above the loading overlay (40) and the dialogs; below the toasts.
        var canvas = UiBuilder.Canvas("Break Canvas", CanvasRenderMode.Overlay, "UI", order: 60).Transform;
        var night = UiBuilder.Image(canvas, ScreenName, null, Vector2.Zero, SceneKit.FullScreen);
        night.Color = new Color(0.16f, 0.13f, 0.32f, 0.96f);
        // Built after its scene: hidden until every piece has its fields, so each starts as set up here.
        night.GameObject.SetActive(false);
        var screen = night.GameObject.AddComponent<BreakScreen>();
        night.GameObject.AddComponent<ModalPanel>();
        screen.watch = watch;
        var root = night.Transform;
        UiBuilder.Image(root, "Moon", "ui/icons/moon", new Vector2(430f, 220f), new Vector2(180f, 180f)).RaycastTarget = false;
        var pony = CharacterRig.Build(root, new Vector2(-40f, -70f), 0.62f, name: "Sleeping Pony");
        // Both switches go together: the open eye is hidden and the closed lid shown, or the pony
        // would have two eyes or none.
        pony.SetShown("eye", false);
        pony.SetShown("closeeyeshade", true);
        for (var i = 0; i < 3; i++)
        {
            // Each Z sits further up and right and is larger: (110, 120) at size 40, (155, 170) at
            // 52, (200, 220) at 64. The differing bob values, 1.4, 1.7 and 2.0, keep them out of
            // step.
            var z = UiBuilder.Label(root, $"Z {i}", "z", new Vector2(110f + i * 45f, 120f + i * 50f), new Vector2(80f, 80f), 40f + i * 12f,
                new Color(0.93f, 0.9f, 1f, 0.9f));
            SceneKit.Bob(z.GameObject, 0.18f, 1.4f + i * 0.3f, autoPlay: true);
        }
        GameText.Label(root, "Rest", "break.title", new Vector2(0f, 290f), new Vector2(760f, 80f), 52f, new Color(1f, 0.95f, 0.8f));
        GameText.Label(root, "Rest Note", "break.note", new Vector2(-380f, -220f), new Vector2(420f, 140f), 28f, new Color(0.95f, 0.92f, 1f));
        var button = SceneKit.Button(root, ContinueName, "ui/buttons/round_lilac", new Vector2(420f, -200f), new Vector2(130f, 130f),
            screen, nameof(BreakScreen.Continue));
        // The lock lets taps through to the button beneath it.
        UiBuilder.Image(button.Transform, "Icon", "ui/icons/lock", Vector2.Zero, new Vector2(70f, 70f)).RaycastTarget = false;
        var lullaby = new GameObject("Lullaby").AddComponent<AudioSource>();
        lullaby.Transform.SetParent(root);
        lullaby.Clip = Resources.Load<AudioClip>("sounds/music/lullaby");
        lullaby.Loop = true;
        // Activating the panel must not start the music by itself; the screen gets the source to
        // play.
        lullaby.PlayOnAwake = false;
        lullaby.Volume = 0.45f;
        screen.lullaby = lullaby;
        screen.gate = GatePanel.Build(canvas);
        night.GameObject.SetActive(true);
        return screen;
    }
}
