namespace PonySalon.Engine;

/// <summary>A collider's bounds for this step, sorted by left edge for the sweep.</summary>
internal struct SweepEntry
{
    public Collider2D Collider;
    public Bounds Bounds;
    public float MinX;
    public float MaxX;
    public bool HasBody;

    public static readonly Comparison<SweepEntry> ByMinX = static (a, b) => a.MinX.CompareTo(b.MinX);
}
