using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>
/// Finds the topmost UI graphic under a point: the canvases' graphics in draw order, searched from
/// the last drawn. Only raycast targets under groups that block raycasts count, and only inside
/// their scroll viewport.
/// </summary>
internal sealed class UIRaycaster : ICanvasVisitor
{
    private readonly ObjectRegistry objects;
    private readonly DrawOrder order = new();
    private readonly List<(Graphic Graphic, RectTransform? Clip)> targets = [];

    public UIRaycaster(ObjectRegistry objects) => this.objects = objects;

    public GameObject? Hit(Vector2 screen, in RenderView view)
    {
        targets.Clear();
        order.Collect(objects, view);
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].Canvas is { } canvas)
            {
                CanvasWalker.Walk(canvas, this);
            }
        }
        var world = view.ScreenToWorld(screen);
        GameObject? hit = null;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (graphic, clip) = targets[i];
            if (graphic.RectTransform.ContainsWorldPoint(world) && (clip is null || clip.ContainsWorldPoint(world)))
            {
                hit = graphic.GameObject;
                break;
            }
        }
        // Nothing of this scene is kept until the next press (it may be a press in another scene).
        targets.Clear();
        return hit;
    }

    void ICanvasVisitor.Graphic(Graphic graphic, in GroupState group, RectTransform? clip)
    {
        if (graphic.RaycastTarget && group.BlocksRaycasts)
        {
            targets.Add((graphic, clip));
        }
    }

    void ICanvasVisitor.PushClip(RectTransform viewport) { }

    void ICanvasVisitor.PopClip() { }
}
