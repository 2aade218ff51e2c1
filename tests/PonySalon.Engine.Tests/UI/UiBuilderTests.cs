/*
 * Checks that objects made by UiBuilder take or let through taps as they should. One test loads
 * two scenes and counts the taps on a surviving overlay and on the new scene's backdrop
 * separately; the other puts a label over a button.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.UI;

public sealed class UiBuilderTests : EngineTest
{
    [Fact]
    public void A_persistent_overlay_outlives_scene_loads_and_takes_taps_above_the_scene_canvas()
    {
        int overlayTaps = 0, sceneTaps = 0;
        Host.Runtime.Scenes.SetBuildList(
        [
            new SceneDefinition("00 First", () =>
            {
                // Made in the first scene only, so a tap on Close after the second load proves
                // that the overlay survived.
                var overlay = UiBuilder.PersistentOverlay("Overlay", order: 100);
                var close = UiBuilder.Panel(overlay.Transform, "Close", Color.White, new Vector2(20, -20), new Vector2(200, 100), UiAnchor.TopLeft);
                UiBuilder.Clickable(close, () => overlayTaps++);
            }),
            new SceneDefinition("01 Second", () =>
            {
                var canvas = UiBuilder.Canvas();
                UiBuilder.Clickable(UiBuilder.Fill(canvas.Transform, "Backdrop", Color.Black), () => sceneTaps++);
            }),
        ]);
        Host.LoadFirstScene("00 First");
        SceneManager.LoadScene("01 Second");
        // A frame is run after the load call, before any tap is sent to the new scene.
        Host.Step();

        Host.Tap("Close");
        // Screen origin bottom-left: the backdrop fills the screen, the panel covers x 20..220, y 600..700 only.
        Host.TapScreen(new Vector2(1270, 10));
        // Lies in the 20 px margin between the panel and the screen corner, so the overlay must
        // let it through to the backdrop.
        Host.TapScreen(new Vector2(10, 710));

        Assert.Equal(1, overlayTaps);
        Assert.Equal(2, sceneTaps);
        var centre = Host.ScreenPointOf(GameObject.Find("Close")!);
        // From the top left: x = 20 + 100 = 120 and y = 720 - 20 - 50 = 650.
        Assert.True(Vector2.Distance(new Vector2(120, 650), centre) < 0.01f, $"panel centre at {centre}");
    }

    [Fact]
    public void A_label_never_catches_the_finger()
    {
        var taps = 0;
        Build(() =>
        {
            var canvas = UiBuilder.Canvas();
            Ui.Button(canvas.Transform, "Play", Vector2.Zero, new Vector2(200, 100), () => taps++);
            // Added after the button and larger than it, so the label lies over the tapped point.
            UiBuilder.Label(canvas.Transform, "Caption", "Play", Vector2.Zero, new Vector2(400, 200), 30, Color.Black);
        });

        Host.TapScreen(Ui.Screen(0, 0));

        Assert.Equal(1, taps);
    }
}
