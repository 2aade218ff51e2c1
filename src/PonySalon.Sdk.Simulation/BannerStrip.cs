using System.Numerics;
using PonySalon.Engine;
using PonySalon.Sdk.Ads;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// How a banner shows on screen: a pastel strip at its position (full width for adaptive and smart sizes), or a
/// box for a medium rectangle, labelled as a test banner.
/// </summary>
internal sealed class BannerStrip
{
    private const float ScreenWidth = 1280;
    private static readonly Color Fill = new(0.86f, 0.95f, 0.88f);
    private static readonly Color Ink = new(0.25f, 0.35f, 0.3f);

    private readonly Image image;
    private AdPosition? placedPosition;

    public BannerStrip(Transform canvas, string name, string label, int width, int height)
    {
        Size = new Vector2(width < 0 ? ScreenWidth : width, height);
        image = UiBuilder.Panel(canvas, name, Fill, Vector2.Zero, Size);
        image.RaycastTarget = false;
        var text = UiBuilder.Label(image.Transform, name + " Label", label, Vector2.Zero, Size, Math.Min(24, height * 0.45f), Ink);
        text.RaycastTarget = false;
        image.GameObject.SetActive(false);
    }

    public Vector2 Size { get; }

    public bool IsDrawn => image.GameObject.ActiveSelf;

    /// <summary>Shows or hides the strip and moves it when its position changed; does nothing otherwise.</summary>
    public void Sync(bool drawn, AdPosition position)
    {
        if (position != placedPosition)
        {
            placedPosition = position;
            var anchor = AnchorOf(position);
            image.RectTransform.Layout(anchor, Vector2.Zero, Size, anchor);
        }
        if (image.GameObject.ActiveSelf != drawn)
        {
            image.GameObject.SetActive(drawn);
        }
    }

    public void Remove() => GameObject.Destroy(image.GameObject);

    /// <summary>The anchor (and pivot) of a banner position.</summary>
    private static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => UiAnchor.Centre,
    };
}
