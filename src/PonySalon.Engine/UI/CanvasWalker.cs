namespace PonySalon.Engine;

/// <summary>
/// Walks a canvas depth first in hierarchy order (parents before children, siblings in order),
/// folding canvas groups and scroll-rect clips along the way. Drawing and raycasting share it,
/// so the pointer hits exactly what is drawn on top.
/// </summary>
internal static class CanvasWalker
{
    public static void Walk<TVisitor>(Canvas canvas, TVisitor visitor) where TVisitor : ICanvasVisitor =>
        Visit(canvas.Transform, GroupState.Open, null, visitor);

    private static void Visit<TVisitor>(Transform t, GroupState group, RectTransform? clip, TVisitor visitor)
        where TVisitor : ICanvasVisitor
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }
        var components = go.Components;
        ScrollRect? scroll = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Live: true } g:
                    group = group.With(g);
                    break;
                case ScrollRect { Live: true } s:
                    scroll = s;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Live: true } graphic)
            {
                visitor.Graphic(graphic, group, clip);
            }
        }
        var viewport = scroll?.ClipRect;
        if (viewport is not null)
        {
            visitor.PushClip(viewport);
            clip = viewport;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], group, clip, visitor);
        }
        if (viewport is not null)
        {
            visitor.PopClip();
        }
    }
}
