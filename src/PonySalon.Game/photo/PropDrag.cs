using System.Numerics;

namespace PonySalon.Game.Photo;

/// <summary>
/// A photo prop follows the finger that drags it, anywhere on the picture: <see cref="area"/> is
/// where its centre may go, in its parent's space, kept clear of the bars and the banner strip.
/// It sits on the prop's grab spot (a child), so only the prop's middle catches the finger.
/// </summary>
public sealed class PropDrag : Component, IBeginDragHandler, IDragHandler
{
    public Transform? prop;
    public Rect area;

    private Vector2 grabOffset;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (prop?.Parent is { } parent)
        {
            // Measured from where the finger went down, so the prop does not lag the drag threshold behind it.
            var pressed = Camera.MainView.ScreenToWorld(eventData.PressPosition);
            grabOffset = new Vector2(prop.LocalPosition.X, prop.LocalPosition.Y) - parent.InverseTransformPoint(pressed);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (prop?.Parent is not { } parent)
        {
            return;
        }
        var to = parent.InverseTransformPoint(eventData.WorldPosition) + grabOffset;
        to = new Vector2(Math.Clamp(to.X, area.XMin, area.XMax), Math.Clamp(to.Y, area.YMin, area.YMax));
        prop.LocalPosition = new Vector3(to, prop.LocalPosition.Z);
    }
}
