using System.Numerics;

namespace PonySalon.Engine;

/// <summary>One press of the finger, from down to up; positions in screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (null once a drag elsewhere released it).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving drag events, once the pointer moved past the drag threshold.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object under the pointer this frame.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The pointer position in world units under the main camera.</summary>
    public Vector2 WorldPosition => Camera.MainView.ScreenToWorld(Position);
}
