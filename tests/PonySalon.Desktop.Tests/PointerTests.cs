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

        for (var click = 1; click <= 3; click++)
        {
            // Synced before the next frame: the press and the release both come before the window's next look.
            pointer.QuickClick();
            RunUntil(desktop, () => presses == click && releases == click);
        }
        pointer.Press();
        RunUntil(desktop, () => presses == 4);
        pointer.Release();
        RunUntil(desktop, () => releases == 4);

        Assert.Equal(4, presses);
        Assert.Equal(4, releases);
    }

    [Theory]
    // Frames as (presses counted, releases counted, window saw a press, window saw a release); the clicks made up.
    [InlineData("1 1 - -", 1)]
    [InlineData("2 2 - -", 2)]
    [InlineData("1 1 P -|0 0 - R", 0)]
    [InlineData("1 0 - -|0 1 - -", 1)]
    [InlineData("0 0 P -|1 1 - R", 0)]
    [InlineData("1 0 - -", 0)]
    [InlineData("0 1 - R", 0)]
    [InlineData("2 1 P -|0 1 - R", 1)]
    [InlineData("1 0 P -|0 0 - -|0 1 - R", 0)]
    [InlineData("0 1 - -|1 1 - -", 1)]
    public void Only_whole_clicks_the_window_did_not_see_are_made_up(string frames, int madeUp)
    {
        var missed = new MissedClicks();
        var total = 0;
        foreach (var frame in frames.Split('|'))
        {
            var f = frame.Split(' ');
            total += missed.Take((int.Parse(f[0]), int.Parse(f[1])), sawPress: f[2] == "P", sawRelease: f[3] == "R");
        }
        Assert.Equal(madeUp, total);
    }

    [WindowFact]
    public void While_a_script_drives_the_pointer_the_real_one_is_ignored()
    {
        using var desktop = Window();
        using var pointer = new FakePointer();
        pointer.MoveTo(100, 100);
        desktop.ScriptedPointer = () => true;
        var scripted = new Vector2(900, 200);
        desktop.BeforeFrame += () => desktop.Host.Runtime.Input.QueuePointerMove(scripted);

        desktop.Run(maxFrames: 3);
        pointer.MoveTo(300, 500);
        pointer.QuickClick();
        desktop.Run(maxFrames: 3);

        Assert.Equal(scripted, desktop.Host.Runtime.Input.PointerPosition);
        Assert.False(desktop.Host.Runtime.Input.PointerHeld);
    }

    [WindowFact]
    public void Once_the_script_has_played_out_the_real_pointer_answers_again()
    {
        using var desktop = Window();
        using var pointer = new FakePointer();
        pointer.MoveTo(300, 300);
        var scriptFrames = 3;
        desktop.ScriptedPointer = () => scriptFrames > 0;
        desktop.BeforeFrame += () => scriptFrames--;
        var presses = 0;
        desktop.FrameFinished += _ => presses += desktop.Host.Runtime.Input.PointerPressedThisFrame ? 1 : 0;

        desktop.Run(maxFrames: 5);
        pointer.QuickClick();
        RunUntil(desktop, () => presses == 1);

        Assert.Equal(1, presses);
    }

    [WindowFact]
    public void A_key_pressed_and_released_between_two_frames_is_one_press()
    {
        using var desktop = Window();
        using var keyboard = new FakeKeyboard();
        desktop.Run(maxFrames: 3);
        var presses = 0;
        var releases = 0;
        desktop.FrameFinished += _ =>
        {
            presses += desktop.Host.Runtime.Input.GetKeyDown(KeyCode.Escape) ? 1 : 0;
            releases += desktop.Host.Runtime.Input.GetKeyUp(KeyCode.Escape) ? 1 : 0;
        };

        for (var press = 1; press <= 2; press++)
        {
            keyboard.QuickPress(FakeKeyboard.Escape);
            RunUntil(desktop, () => presses == press && releases == press);
        }

        Assert.Equal(2, presses);
        Assert.Equal(2, releases);
        Assert.False(desktop.Host.Runtime.Input.GetKey(KeyCode.Escape));
    }

    /// <summary>
    /// Frames until the clicks are counted, then a few more so any extra one shows. The time limit
    /// only bounds a failure: the pointer's events are already with the X server (synced).
    /// </summary>
    private static void RunUntil(DesktopHost desktop, Func<bool> counted)
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!counted() && limit.Elapsed < TimeSpan.FromMinutes(2))
        {
            desktop.Run(maxFrames: 1);
        }
        // A count that only catches up later (a held press seen at its release) is a failure, not a slow pass.
        Assert.True(counted(), "not counted in two minutes of frames");
        desktop.Run(maxFrames: 4);
    }

    private static DesktopHost Window()
    {
        var desktop = new DesktopHost(LaunchPlan.EngineOnly(new SceneDefinition("Scene", () => new GameObject("camera").AddComponent<Camera>())), seed: 1);
        desktop.Host.LoadFirstScene("Scene");
        return desktop;
    }
}
