using System.Numerics;

namespace PonySalon.Engine.Tests.UI;

/// <summary>The shapes UI test scenes use: a canvas and plain rectangles placed from its centre.</summary>
internal static class Ui
{
    public static Canvas Canvas(string name = "Canvas", CanvasRenderMode mode = CanvasRenderMode.Overlay, int order = 0) =>
        UiBuilder.Canvas(name, mode, order: order);

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size) =>
        UiBuilder.Image(parent, name, null, position, size);

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Action onClick) =>
        UiBuilder.Clickable(Image(parent, name, position, size), onClick);

    /// <summary>Screen point (bottom-left origin) of a canvas-local point, with the default camera.</summary>
    public static Vector2 Screen(float x, float y) => new(640f + x, 360f + y);
}
