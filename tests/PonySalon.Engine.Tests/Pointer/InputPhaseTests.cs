/*
 * Checks on which frame queued pointer and key events become visible through Engine.Input. Events
 * are queued on Host.Input and take effect when the host steps, so each test steps and then
 * samples the state of that frame.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.Pointer;

public sealed class InputPhaseTests : EngineTest
{
    [Fact]
    public void The_finger_goes_through_began_moved_stationary_ended_one_frame_each()
    {
        var seen = new List<(int Count, TouchPhase? Phase)>();
        void Sample()
        {
            // The phase is read only when there is a touch; the frame after Ended has a count of 0
            // and records null.
            var count = Engine.Input.TouchCount;
            seen.Add((count, count > 0 ? Engine.Input.GetTouch(0).Phase : null));
        }

        Host.Input.QueuePointerDown(new Vector2(100, 100));
        Host.Step(); Sample();
        Host.Input.QueuePointerMove(new Vector2(120, 100));
        Host.Step(); Sample();
        Host.Step(); Sample();
        Host.Input.QueuePointerUp(new Vector2(120, 100));
        Host.Step(); Sample();
        Host.Step(); Sample();

        Assert.Equal(
            [(1, TouchPhase.Began), (1, TouchPhase.Moved), (1, TouchPhase.Stationary), (1, TouchPhase.Ended), (0, null)],
            seen);
    }

    [Fact]
    public void A_press_and_release_queued_between_two_frames_are_seen_on_separate_frames()
    {
        // Both events wait before the first step, yet the release must show one frame after the
        // press, or a quick tap would be lost.
        Host.Input.QueuePointerDown(new Vector2(5, 5));
        Host.Input.QueuePointerUp(new Vector2(5, 5));
        Host.Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Host.Step();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void The_back_key_is_down_for_exactly_one_frame()
    {
        Host.PressKey(KeyCode.Escape);
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Host.Step();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape));
    }
}
