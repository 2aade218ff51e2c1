using System.Numerics;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>
/// Builds the UI pieces screens are made of: canvases, groups, images and colour panels, text and buttons.
/// Positions and sizes are reference pixels (1280 x 720, y up), measured from <c>anchor</c> of the parent
/// (the centre unless given; see <see cref="UiAnchor"/>). An element without a size takes its sprite's own size,
/// and sprites keep their aspect, so art is never stretched.
/// </summary>
public static class UiBuilder
{
    public const string MainCameraTag = "MainCamera";

    private static readonly Vector2 FallbackSize = new(100f, 100f);

    /// <summary>The scene's orthographic camera, tagged as the main one.</summary>
    public static Camera MainCamera(Color background, float orthographicSize = 5f)
    {
        var go = new GameObject("Main Camera") { Tag = MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.OrthographicSize = orthographicSize;
        return camera;
    }

    /// <summary>A root canvas covering the screen. Overlay canvases draw over the world; camera
    /// canvases sort among world renderers by <paramref name="sortingLayer"/> and order.</summary>
    public static Canvas Canvas(string name = "Canvas", CanvasRenderMode mode = CanvasRenderMode.Overlay,
        string sortingLayer = "UI", int order = 0)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A main camera and a canvas in front of it: the usual start of a scene.</summary>
    public static Canvas CanvasWithCamera(Color background, string name = "Canvas",
        CanvasRenderMode mode = CanvasRenderMode.Overlay, string sortingLayer = "UI")
    {
        MainCamera(background);
        return Canvas(name, mode, sortingLayer);
    }

    /// <summary>An overlay canvas that survives scene loads, drawn above the canvases of lower <paramref name="order"/>.</summary>
    public static Canvas PersistentOverlay(string name, int order)
    {
        var canvas = Canvas(name, order: order);
        Component.DontDestroyOnLoad(canvas.GameObject);
        return canvas;
    }

    /// <summary>An empty rectangle that holds other elements.</summary>
    public static RectTransform Group(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        Place(rect, position, size, anchor);
        return rect;
    }

    /// <summary>An image of the sprite at <paramref name="spritePath"/>; null draws a plain colour quad.
    /// A path with no sprite behind it is reported and leaves the image switched off.</summary>
    public static Image Image(Transform parent, string name, string? spritePath, Vector2 position,
        Vector2? size = null, Vector2? anchor = null)
    {
        var sprite = spritePath is null ? null : LoadSprite(spritePath, name);
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = sprite is not null;
        image.Enabled = spritePath is null || sprite is not null;
        Place(image.RectTransform, position, size ?? NativeSize(sprite), anchor);
        return image;
    }

    /// <summary>A plain colour rectangle.</summary>
    public static Image Panel(Transform parent, string name, Color color, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var image = Image(parent, name, null, position, size, anchor);
        image.Color = color;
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

    /// <summary>A line (or lines) of text laid out inside its rectangle.</summary>
    public static Text Label(Transform parent, string name, string value, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = GameObject.CreateUI(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        Place(text.RectTransform, position, size, anchor);
        return text;
    }

    /// <summary>A button drawn by the sprite at <paramref name="spritePath"/>, calling <paramref name="onClick"/> when tapped; it sinks a little under the finger.</summary>
    public static Button Button(Transform parent, string name, string spritePath, Vector2 position,
        Vector2? size = null, Action? onClick = null, Vector2? anchor = null) =>
        Clickable(Image(parent, name, spritePath, position, size, anchor), onClick);

    /// <summary>Makes <paramref name="image"/> a button that calls <paramref name="onClick"/> when tapped.</summary>
    public static Button Clickable(Image image, Action? onClick = null)
    {
        ArgumentNullException.ThrowIfNull(image);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>Sets anchor, pivot (the same point), position and size of a UI rectangle.</summary>
    public static void Place(RectTransform rect, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var point = anchor ?? UiAnchor.Centre;
        rect.Layout(point, position, size, point);
    }

    /// <summary>A sprite's size in reference pixels: an SVG's declared size, a PNG's pixel size.</summary>
    public static Vector2 NativeSize(Sprite? sprite)
    {
        if (sprite is null)
        {
            return FallbackSize;
        }
        var referencePixelsPerUnit = EngineRuntime.Current.Resources.PixelsPerUnit;
        return new Vector2(sprite.Rect.Width, sprite.Rect.Height) * (referencePixelsPerUnit / sprite.PixelsPerUnit);
    }

    private static Sprite? LoadSprite(string path, string owner)
    {
        var sprite = Resources.Load<Sprite>(path);
        if (sprite is null)
        {
            Debug.LogError($"UI: no sprite at '{path}' for {owner}.");
        }
        return sprite;
    }
}
