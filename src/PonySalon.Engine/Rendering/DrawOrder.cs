namespace PonySalon.Engine.Rendering;

/// <summary>
/// The frame's drawables back to front: world renderers and camera canvases by (sorting layer,
/// order, creation), then overlay canvases by (order, creation). Reused from frame to frame.
/// </summary>
internal sealed class DrawOrder
{
    private readonly List<DrawItem> items = [];

    public int Count => items.Count;

    public DrawItem this[int index] => items[index];

    /// <summary>Collects live renderers and root canvases; canvases are put under the camera first.</summary>
    public void Collect(ObjectRegistry objects, in RenderView view)
    {
        items.Clear();
        var all = objects.All;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy)
            {
                continue;
            }
            var components = go.Components;
            for (var k = 0; k < components.Count; k++)
            {
                switch (components[k])
                {
                    case Renderer { Live: true } r:
                        items.Add(new DrawItem(r, null, false, SortingLayers.IndexOf(r.SortingLayerName), r.SortingOrder, go.Id));
                        break;
                    case Canvas { Live: true, IsRoot: true } c:
                        c.AlignTo(view);
                        var overlay = c.RenderMode == CanvasRenderMode.Overlay;
                        var layer = overlay ? 0 : SortingLayers.IndexOf(c.SortingLayerName);
                        items.Add(new DrawItem(null, c, overlay, layer, c.SortingOrder, go.Id));
                        break;
                }
            }
        }
        SortStable();
    }

    // Insertion sort: stable, allocation free, and linear for the nearly sorted lists frames give.
    private void SortStable()
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].CompareTo(item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}

internal readonly record struct DrawItem(Renderer? Renderer, Canvas? Canvas, bool Overlay, int Layer, int Order, long Id)
{
    public int CompareTo(in DrawItem other)
    {
        if (Overlay != other.Overlay)
        {
            return Overlay ? 1 : -1;
        }
        var c = Layer.CompareTo(other.Layer);
        if (c != 0)
        {
            return c;
        }
        c = Order.CompareTo(other.Order);
        return c != 0 ? c : Id.CompareTo(other.Id);
    }
}
