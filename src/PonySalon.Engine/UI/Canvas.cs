using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>
/// Root of a UI tree. Its rectangle is the 1280 x 720 reference layout, placed at the main camera's
/// centre and scaled by one over pixels-per-unit, so canvas-local values are reference pixels and
/// the canvas exactly covers the screen.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;
    public string SortingLayerName { get; set; } = "UI";
    public int SortingOrder { get; set; }

    protected override void Awake() => AlignTo(Camera.MainView);

    /// <summary>Only the outermost canvas of a tree draws; nested ones are part of it.</summary>
    internal bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Follows the camera; writes only on change so cached world matrices stay valid.</summary>
    internal void AlignTo(in RenderView view)
    {
        if (Transform is not RectTransform rect || Transform.Parent is not null)
        {
            return;
        }
        var size = new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        var scale = 1f / view.PixelsPerUnit;
        var position = new Vector3(view.Center, rect.LocalPosition.Z);
        if (rect.SizeDelta != size || rect.AnchorMin != rect.AnchorMax)
        {
            rect.Layout(new Vector2(0.5f, 0.5f), rect.AnchoredPosition, size);
        }
        if (rect.LocalPosition != position)
        {
            rect.LocalPosition = position;
        }
        if (rect.LocalScale.X != scale || rect.LocalScale.Y != scale)
        {
            rect.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
