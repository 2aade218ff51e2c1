using System.Runtime.InteropServices;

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

    public void Clear() => items.Clear();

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
                        items.Add(new DrawItem(r, null, false, SortingLayers.IndexOf(r.SortingLayerName), r.SortingOrder, go.Id, items.Count));
                        break;
                    case Canvas { Live: true, IsRoot: true } c:
                        c.AlignTo(view);
                        var overlay = c.RenderMode == CanvasRenderMode.Overlay;
                        var layer = overlay ? 0 : SortingLayers.IndexOf(c.SortingLayerName);
                        items.Add(new DrawItem(null, c, overlay, layer, c.SortingOrder, go.Id, items.Count));
                        break;
                }
            }
        }
        SortStable();
    }

    // Frames mostly arrive in order already, so one linear check skips the sort; otherwise an
    // introsort in O(n log n). The key ends in the collection index, so no two items tie and the
    // result is the stable order without a stable algorithm (and without allocating).
    private void SortStable()
    {
        var span = CollectionsMarshal.AsSpan(items);
        for (var i = 1; i < span.Length; i++)
        {
            if (span[i - 1].CompareTo(span[i]) > 0)
            {
                span.Sort(ByDrawKey);
                return;
            }
        }
    }

    // A cached delegate: a comparer struct would be boxed and wrapped on every sort.
    private static readonly Comparison<DrawItem> ByDrawKey = static (x, y) => x.CompareTo(y);
}

internal readonly record struct DrawItem(Renderer? Renderer, Canvas? Canvas, bool Overlay, int Layer, int Order, long Id, int Index)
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
        if (c != 0)
        {
            return c;
        }
        c = Id.CompareTo(other.Id);
        return c != 0 ? c : Index.CompareTo(other.Index);
    }
}
