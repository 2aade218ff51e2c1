using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Desktop.Tests;

public sealed class TouchFingerTests
{
    [WindowFact]
    public void The_touch_points_of_the_games_own_window_are_read()
    {
        using var desktop = new DesktopHost(LaunchPlan.EngineOnly(new SceneDefinition("Scene", () => new GameObject("camera").AddComponent<Camera>())), seed: 1);

        // The window is found among the X server's by this process's id, and its touch points asked for;
        // a second client asking for them too is refused, without the refusal ending the process.
        using var second = X11.TouchEvents.TryOpen();

        Assert.True(desktop.ReadsTouch);
        Assert.Null(second);
    }

    [Theory]
    // One touch point event a frame: phase (B, M, E), touch id, window x. Then presses, releases, and where the finger is last.
    [InlineData("B1@100 M1@300 E1@400", 1, 1, 400)]
    // A second touch while the first is down moves nothing and lifts nothing.
    [InlineData("B1@100 B2@900 M2@950 M1@200 E2@950 M1@250 E1@260", 1, 1, 260)]
    [InlineData("B1@100 B2@900 E1@120 M2@800 E2@800", 1, 1, 120)]
    // Once the first has lifted, a new touch is the finger again.
    [InlineData("B1@100 E1@100 B2@700 E2@720", 2, 2, 720)]
    public void The_first_touch_is_the_finger_and_others_are_ignored_while_it_is_down(string touches, int presses, int releases, float lastX)
    {
        var host = new HeadlessHost(LaunchPlan.EngineOnly());
        var finger = new TouchFinger();
        var box = Letterbox.For(Screen.Width, Screen.Height);
        var (pressed, released, held) = (0, 0, false);
        foreach (var token in touches.Split(' '))
        {
            var phase = token[0] switch { 'B' => TouchPhase.Began, 'M' => TouchPhase.Moved, _ => TouchPhase.Ended };
            var at = token.Split('@');
            finger.Apply(new TouchPoint(phase, int.Parse(at[0][1..]), new Vector2(float.Parse(at[1]), 200)), host.Input, box);
            // A press and its release are spread over two frames, so each is seen.
            for (var frame = 0; frame < 2; frame++)
            {
                host.Step();
                pressed += host.Input.PointerPressedThisFrame ? 1 : 0;
                released += host.Input.PointerReleasedThisFrame ? 1 : 0;
                held = host.Input.PointerHeld;
            }
        }

        Assert.Equal((presses, releases), (pressed, released));
        Assert.False(held);
        Assert.False(finger.Down);
        Assert.Equal(new Vector2(lastX, Screen.Height - 200), host.Input.PointerPosition);
    }
}
