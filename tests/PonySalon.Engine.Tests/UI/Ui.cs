using System.Numerics;

namespace PonySalon.Engine.Tests.UI;

/// <summary>Small builders for UI test scenes: a canvas and rectangles placed from its centre.</summary>
internal static class Ui
{
    public static Canvas Canvas(string name = "Canvas", CanvasRenderMode mode = CanvasRenderMode.Overlay, int order = 0)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = order;
        return canvas;
    }

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Layout(new Vector2(0.5f, 0.5f), position, size);
        return go.AddComponent<Image>();
    }

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Image(parent, name, position, size);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Screen point (bottom-left origin) of a canvas-local point, with the default camera.</summary>
    public static Vector2 Screen(float x, float y) => new(640f + x, 360f + y);
}
