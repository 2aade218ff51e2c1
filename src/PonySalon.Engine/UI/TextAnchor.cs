namespace PonySalon.Engine;

/// <summary>Where a text sits in its rectangle (a UI value: the renderer only passes it on).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
