/*
 * Checks that pointer input from before a scene load does not act on the scene that follows. The
 * constructor registers two scenes with a button at the same spot and loads Selection, whose
 * button loads Map. Map counts button clicks and mouse-downs in fields of the test, which the
 * scene's lambdas capture, so the tests can read them after stepping the host.
 */
using System.Numerics;
using PonySalon.Engine.Tests.UI;

namespace PonySalon.Engine.Tests.Pointer;

/// <summary>A press that began in one scene never reaches the next one.</summary>
public sealed class SceneBoundaryTests : EngineTest
{
    private int nextSceneClicks;
    private int nextSceneMouseDowns;

    public SceneBoundaryTests()
    {
        // Both scenes have a button in the same place: the first one leaves for the second.
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Selection", () =>
            Ui.Button(Ui.Canvas().Transform, "Go", Vector2.Zero, new Vector2(200, 100), () => SceneManager.LoadScene("Map"))));
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Map", () =>
        {
            Ui.Button(Ui.Canvas().Transform, "Board", Vector2.Zero, new Vector2(200, 100), () => nextSceneClicks++);
            var world = new GameObject("Pad");
            // Large enough to lie under the tapped point, so a stray press would be counted in the
            // world as well as on the button.
            world.AddComponent<BoxCollider2D>().Size = new Vector2(10000, 10000);
            world.AddComponent<CountsMouseDowns>().Pressed = () => nextSceneMouseDowns++;
        }));
        Host.LoadFirstScene("Selection");
    }

    [Fact]
    public void ASecondQuickTapMadeBeforeTheLoadDoesNotPressTheNextScene()
    {
        // Two taps faster than the frames: all four events are waiting before the first is taken in.
        var at = Ui.Screen(0, 0);
        Host.Input.QueuePointerDown(at);
        Host.Input.QueuePointerUp(at);
        Host.Input.QueuePointerDown(at);
        Host.Input.QueuePointerUp(at);
        // Gives the first tap time to click Go and load Map, and any leftover events time to
        // arrive there.
        Host.Step(6);

        Assert.Equal("Map", Host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(0, nextSceneClicks);
        Assert.Equal(0, nextSceneMouseDowns);

        // A new tap counts once on both, which proves that the zeros above do not come from a
        // scene that ignores input.
        Host.TapScreen(at);
        Assert.Equal(1, nextSceneClicks);
        Assert.Equal(1, nextSceneMouseDowns);
    }

    [Fact]
    public void AFingerHeldThroughALoadIsNotHeldInTheNextSceneAndItsReleaseIsSwallowed()
    {
        var at = Ui.Screen(0, 0);
        Host.Input.QueuePointerDown(at);
        Host.Step();
        SceneManager.LoadScene("Map");
        Host.Step();

        // The load itself ends the hold, though no release has been queued yet.
        Assert.False(Host.Input.PointerHeld);
        Host.Input.QueuePointerUp(at);
        Host.Step();
        Assert.False(Host.Input.PointerReleasedThisFrame);
        Host.Step(3);
        Assert.Equal(0, nextSceneClicks);
        Assert.Equal(0, nextSceneMouseDowns);

        Host.TapScreen(at);
        Assert.Equal(1, nextSceneClicks);
    }

    private sealed class CountsMouseDowns : Component
    {
        public Action? Pressed { get; set; }

        protected internal override void OnMouseDown() => Pressed?.Invoke();
    }
}
