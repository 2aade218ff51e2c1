namespace PonySalon.Engine;

/// <summary>
/// The collider the finger went down on: it gets OnMouseDown on the press, OnMouseDrag on every
/// later frame the finger is held (moving or not) and OnMouseUp on the release, wherever the finger is by then.
/// </summary>
internal sealed class PointerCapture(PhysicsWorld world)
{
    private Collider2D? pressed;

    public void Process(InputState input)
    {
        if (input.PointerPressedThisFrame)
        {
            pressed = world.OverlapPoint(world.ScreenToWorld(input.PointerPosition));
            Send(MouseMoment.Down);
        }
        else if (input.PointerHeld)
        {
            Send(MouseMoment.Drag);
        }
        if (input.PointerReleasedThisFrame)
        {
            Send(MouseMoment.Up);
            pressed = null;
        }
    }

    private void Send(MouseMoment moment)
    {
        if (pressed is null)
        {
            return;
        }
        var go = pressed.GameObject;
        if (go.IsDestroyed)
        {
            pressed = null;
            return;
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Live || c.DestroyRequested || (c.Moments & MomentFlags.Mouse) == 0)
            {
                continue;
            }
            try
            {
                if (moment == MouseMoment.Down) c.OnMouseDown();
                else if (moment == MouseMoment.Drag) c.OnMouseDrag();
                else c.OnMouseUp();
            }
            catch (Exception e)
            {
                Debug.LogError($"{c.GetType().Name}.OnMouse{moment} on {go.Name}: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    private enum MouseMoment
    {
        Down,
        Drag,
        Up,
    }
}
