using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Desktop.Tests;

/// <summary>The real pointer in a real window, driven through the X server.</summary>
public sealed class PointerTests
{
    [WindowFact]
    public void A_click_whose_press_and_release_come_between_two_frames_is_still_a_tap_and_a_slow_one_counts_once()
    {
        using var desktop = Window();
        using var pointer = new FakePointer();
        pointer.MoveTo(640, 360);
        desktop.Run(maxFrames: 5);
        var presses = 0;
        var releases = 0;
        desktop.FrameFinished += _ =>
        {
            presses += desktop.Host.Runtime.Input.PointerPressedThisFrame ? 1 : 0;
            releases += desktop.Host.Runtime.Input.PointerReleasedThisFrame ? 1 : 0;
        };

        for (var click = 0; click < 3; click++)
        {
            pointer.QuickClick();
            // Let the X server deliver both events before the window's next look at them.
            Thread.Sleep(50);
            desktop.Run(maxFrames: 4);
        }
        pointer.Press();
        Thread.Sleep(50);
        desktop.Run(maxFrames: 4);
        pointer.Release();
        Thread.Sleep(50);
        desktop.Run(maxFrames: 4);

        Assert.Equal(4, presses);
        Assert.Equal(4, releases);
    }

    [Fact]
    public void Only_whole_clicks_the_window_did_not_see_are_made_up()
    {
        Assert.Equal(1, InputMapper.LostClicks((1, 1), sawPress: false, sawRelease: false, held: false));
        Assert.Equal(2, InputMapper.LostClicks((2, 2), sawPress: false, sawRelease: false, held: false));
        Assert.Equal(0, InputMapper.LostClicks((1, 1), sawPress: true, sawRelease: false, held: true));
        Assert.Equal(0, InputMapper.LostClicks((1, 0), sawPress: false, sawRelease: false, held: false));
        Assert.Equal(0, InputMapper.LostClicks((0, 1), sawPress: false, sawRelease: true, held: false));
        Assert.Equal(0, InputMapper.LostClicks((1, 1), sawPress: false, sawRelease: false, held: true));
    }

    [WindowFact]
    public void While_a_script_drives_the_pointer_the_real_one_is_ignored()
    {
        using var desktop = Window();
        using var pointer = new FakePointer();
        pointer.MoveTo(100, 100);
        desktop.ScriptedPointer = true;
        var scripted = new Vector2(900, 200);
        desktop.BeforeFrame += () => desktop.Host.Runtime.Input.QueuePointerMove(scripted);

        desktop.Run(maxFrames: 3);
        pointer.MoveTo(300, 500);
        pointer.QuickClick();
        Thread.Sleep(50);
        desktop.Run(maxFrames: 3);

        Assert.Equal(scripted, desktop.Host.Runtime.Input.PointerPosition);
        Assert.False(desktop.Host.Runtime.Input.PointerHeld);
    }

    private static DesktopHost Window()
    {
        var desktop = new DesktopHost([new SceneDefinition("Scene", () => new GameObject("camera").AddComponent<Camera>())], seed: 1);
        desktop.Host.LoadFirstScene("Scene");
        return desktop;
    }
}
