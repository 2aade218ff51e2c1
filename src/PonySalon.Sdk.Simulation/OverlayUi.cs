using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Rendering;

namespace PonySalon.Sdk.Simulation;

/// <summary>The few UI pieces the SDK overlays are made of (reference pixels, 1280 x 720, y up).</summary>
internal static class OverlayUi
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A screen-covering overlay canvas that survives scene loads, drawn above lower orders.</summary>
    public static Canvas Canvas(string name, int order)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.Overlay;
        canvas.SortingOrder = order;
        Component.DontDestroyOnLoad(go);
        return canvas;
    }

    /// <summary>A plain colour rectangle placed by the same anchor and pivot point.</summary>
    public static Image Box(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Color = color;
        image.RectTransform.Layout(anchor, position, size, anchor);
        return image;
    }

    /// <summary>A plain colour rectangle over the whole parent.</summary>
    public static Image Fill(Transform parent, string name, Color color)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Color = color;
        image.RectTransform.Stretch();
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float fontSize, Color color,
        Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = GameObject.CreateUI(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.RectTransform.Layout(Centre, position, size, Centre);
        return text;
    }
}
