using System.Numerics;
using PonySalon.Engine;

namespace PonySalon.Desktop;

/// <summary>What a touchscreen reports: a touch point began, moved or ended, at a point in window pixels.</summary>
internal readonly record struct TouchPoint(TouchPhase Phase, int Id, Vector2 Window);

/// <summary>
/// Touch points as the game's one finger: the first touch presses, drags and lifts it; any other touch
/// is ignored while the first is down (a second hand or a palm must not pull the drag away).
/// </summary>
internal sealed class TouchFinger
{
    private int? finger;

    /// <summary>True while a touch is the finger, so the mouse is not read meanwhile.</summary>
    public bool Down => finger is not null;

    public void Apply(TouchPoint touch, InputState input, Letterbox box)
    {
        var position = box.WindowToScreen(touch.Window);
        switch (touch.Phase)
        {
            case TouchPhase.Began when finger is null:
                finger = touch.Id;
                input.QueuePointerMove(position);
                input.QueuePointerDown(position);
                break;
            case TouchPhase.Moved when finger == touch.Id:
                input.QueuePointerMove(position);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when finger == touch.Id:
                finger = null;
                input.QueuePointerMove(position);
                input.QueuePointerUp(position);
                break;
        }
    }
}
