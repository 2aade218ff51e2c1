using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>Where a collider sits in the drawn stack, for picking the one the player sees on top.</summary>
internal readonly record struct StackKey(int Layer, int Order, float Z, long Created)
{
    /// <summary>Colliders on objects without a renderer sit below everything drawn.</summary>
    public static StackKey Of(Collider2D collider)
    {
        var go = collider.GameObject;
        var renderer = go.GetComponent<Renderer>();
        var layer = renderer is null ? -1 : SortingLayers.IndexOf(renderer.SortingLayerName);
        return new StackKey(layer, renderer?.SortingOrder ?? 0, collider.Transform.Position.Z, go.Id);
    }

    /// <summary>Negative when <paramref name="a"/> is above <paramref name="b"/>: higher layer, then higher
    /// order, then nearer the camera (lower z), then created later.</summary>
    public static int CompareTopFirst(in StackKey a, in StackKey b)
    {
        if (a.Layer != b.Layer) return b.Layer.CompareTo(a.Layer);
        if (a.Order != b.Order) return b.Order.CompareTo(a.Order);
        if (a.Z != b.Z) return a.Z.CompareTo(b.Z);
        return b.Created.CompareTo(a.Created);
    }
}
