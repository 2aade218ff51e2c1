/*
 * Each build empties one reused draw list, picks the view, sorts the live drawables and appends
 * their commands back to front. Renderers emit directly, while canvases are walked with this
 * object as visitor, so its callbacks rely on the view field set earlier in the same build.
 */
namespace PonySalon.Engine.Rendering;

/// <summary>Builds the frame's draw list from the scene.</summary>
public sealed class FrameRenderer : ICanvasVisitor
{
    private readonly DrawOrder order = new();
    private RenderView view;

    public FrameRenderer(ObjectRegistry objects) => Objects = objects;

    private ObjectRegistry Objects { get; }

    public DrawList DrawList { get; } = new();

    /// <summary>Step 9 of the frame.</summary>
    internal DrawList Build()
    {
        DrawList.Clear();
        var camera = Camera.Main;
        view = camera?.View ?? RenderView.Default;
        // Clearing the list keeps its background, so without a main camera the last colour set
        // stays.
        if (camera is not null)
        {
            DrawList.Background = camera.BackgroundColor;
        }
        // The view must be chosen by now, because collecting also aligns root canvases to it.
        order.Collect(Objects, view);
        for (var i = 0; i < order.Count; i++)
        {
            var item = order[i];
            if (item.Renderer is { } renderer)
            {
                renderer.Emit(DrawList, view);
            }
            else if (item.Canvas is { } canvas)
            {
                CanvasWalker.Walk(canvas, this);
            }
        }
        return DrawList;
    }

    /// <summary>Lets go of the last frame's list and order (a scene load: they name objects now destroyed).</summary>
    internal void ForgetLastFrame()
    {
        DrawList.Clear();
        order.Clear();
    }

    void ICanvasVisitor.Graphic(Graphic graphic, in GroupState group, RectTransform? clip)
    {
        if (group.Alpha > 0f)
        {
            graphic.Emit(DrawList, view, group.Alpha);
        }
    }

    /// <summary>
    /// A rotated viewport clips to the upright box around its corners, not to its exact outline.
    /// </summary>
    void ICanvasVisitor.PushClip(RectTransform viewport) => DrawList.PushClip(QuadPlacement.ScreenBounds(viewport, view));

    void ICanvasVisitor.PopClip() => DrawList.PopClip();
}
