using EngineRect = PonySalon.Engine.Rect;

namespace PonySalon.Desktop;

/// <summary>
/// The few boxes a frame changed in, in reference pixels: changes far apart (a board pulsing on one
/// side of the map, a button bobbing on the other) stay apart rather than joining into one box over
/// the screen between them. At most <see cref="Capacity"/>; past that the two whose joined box grows
/// least are joined. Reused frame after frame.
/// </summary>
internal sealed class DamageSet
{
    public const int Capacity = 16;

    private readonly EngineRect[] boxes = new EngineRect[Capacity + 1];

    public int Count { get; private set; }

    public EngineRect this[int index] => boxes[index];

    public void Clear() => Count = 0;

    public float Area
    {
        get
        {
            var area = 0f;
            for (var i = 0; i < Count; i++)
            {
                area += AreaOf(boxes[i]);
            }
            return area;
        }
    }

    public void Add(EngineRect box)
    {
        // A box that overlaps one already there joins it (again and again, as the joined box grows).
        for (var i = 0; i < Count; i++)
        {
            if (Overlap(boxes[i], box))
            {
                box = Join(boxes[i], box);
                boxes[i] = boxes[--Count];
                i = -1;
            }
        }
        boxes[Count++] = box;
        if (Count > Capacity)
        {
            JoinCheapestPair();
        }
    }

    private void JoinCheapestPair()
    {
        var (best, a, b) = (float.MaxValue, 0, 1);
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                var growth = AreaOf(Join(boxes[i], boxes[j])) - AreaOf(boxes[i]) - AreaOf(boxes[j]);
                if (growth < best)
                {
                    (best, a, b) = (growth, i, j);
                }
            }
        }
        var joined = Join(boxes[a], boxes[b]);
        boxes[b] = boxes[--Count];
        boxes[a] = joined;
        // The joined box may now overlap another.
        if (Count > 1)
        {
            var last = boxes[a];
            boxes[a] = boxes[--Count];
            Add(last);
        }
    }

    public static float AreaOf(EngineRect r) => MathF.Max(0f, r.Width) * MathF.Max(0f, r.Height);

    public static bool Overlap(EngineRect a, EngineRect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    public static EngineRect Intersection(EngineRect a, EngineRect b) => Overlap(a, b)
        ? EngineRect.FromMinMax(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin), MathF.Min(a.XMax, b.XMax), MathF.Min(a.YMax, b.YMax))
        : default;

    private static EngineRect Join(EngineRect a, EngineRect b) =>
        EngineRect.FromMinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));
}
