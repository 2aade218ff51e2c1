namespace PonySalon.Engine;

/// <summary>A collider's bounds for this step, sorted by left edge for the sweep.</summary>
internal struct SweepEntry
{
    public Collider2D Collider;
    public Bounds Bounds;
    public float MinX;
    public float MaxX;
    public bool HasBody;

    public static readonly IComparer<SweepEntry> ByMinX = Comparer<SweepEntry>.Create(static (a, b) => a.MinX.CompareTo(b.MinX));
}
