using EngineRect = PonySalon.Engine.Rect;

namespace PonySalon.Desktop;

/// <summary>
/// The few boxes a frame changed in, in reference pixels, none overlapping another: every damaged pixel
/// is drawn again once. Changes far apart (a board pulsing on one side of the map, a button bobbing on
/// the other) stay apart, and so do changes that overlap in an L or a cross (a water jet over a spot on
/// the pony): only the part of a box not yet damaged is added, in up to four pieces. Two overlapping boxes
/// join into the box around both when that draws little more than the two do (each box costs a pass
/// over the list and a draw call for every picture in it). At most <see cref="Capacity"/>; past that the
/// two whose joined box grows least are joined. Reused frame after frame.
/// </summary>
internal sealed class DamageSet
{
    // A box costs the software GL a draw call for every picture in it: a frame repairs faster in a few
    // boxes with some pixels drawn again for nothing than in many exact ones.
    public const int DefaultCapacity = 4;
    public const float DefaultJoinSlack = 128f * 128f;

    /// <summary>Pieces one box may be cut into before it is joined with what it overlaps instead.</summary>
    private const int MostPieces = 32;

    private readonly EngineRect[] boxes;
    private readonly EngineRect[] pieces = new EngineRect[MostPieces + 4];

    /// <param name="capacity">Boxes kept at most.</param>
    /// <param name="joinSlack">Pixels a join of two overlapping boxes may add to what they cover together and still be taken.</param>
    public DamageSet(int capacity = DefaultCapacity, float joinSlack = DefaultJoinSlack)
    {
        Capacity = capacity;
        JoinSlack = joinSlack;
        boxes = new EngineRect[capacity + MostPieces];
    }

    public int Capacity { get; }

    private float JoinSlack { get; }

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
        if (AreaOf(box) <= 0f)
        {
            return;
        }
        box = JoinCheaplyOverlapping(box);
        var count = CutAway(box);
        if (count < 0)
        {
            // Cut too finely: the box takes in everything it overlaps.
            AddJoined(box);
        }
        else
        {
            pieces.AsSpan(0, count).CopyTo(boxes.AsSpan(Count));
            Count += count;
        }
        while (Count > Capacity)
        {
            JoinCheapestPair();
        }
    }

    /// <summary>The box joined with every kept box whose join with it costs little (again and again, as it grows); those leave the set.</summary>
    private EngineRect JoinCheaplyOverlapping(EngineRect box)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Overlap(boxes[i], box) && AreaOf(Join(boxes[i], box)) - UnionArea(boxes[i], box) <= JoinSlack)
            {
                box = Join(boxes[i], box);
                RemoveAt(i);
                i = -1;
            }
        }
        return box;
    }

    /// <summary>Fills <see cref="pieces"/> with the parts of <paramref name="box"/> no kept box covers; their count, or -1 when too many.</summary>
    private int CutAway(EngineRect box)
    {
        pieces[0] = box;
        var count = 1;
        for (var i = 0; i < Count && count > 0; i++)
        {
            var kept = boxes[i];
            for (var p = count - 1; p >= 0; p--)
            {
                if (!Overlap(pieces[p], kept))
                {
                    continue;
                }
                var whole = pieces[p];
                pieces[p] = pieces[--count];
                count = Subtract(whole, kept, count);
                if (count > MostPieces)
                {
                    return -1;
                }
            }
        }
        return count;
    }

    /// <summary>Appends to <see cref="pieces"/> the up to four parts of <paramref name="a"/> outside <paramref name="b"/>: the bands above and below it, then the sides between.</summary>
    private int Subtract(EngineRect a, EngineRect b, int count)
    {
        var top = MathF.Max(a.YMin, b.YMin);
        var bottom = MathF.Min(a.YMax, b.YMax);
        if (a.YMin < b.YMin)
        {
            pieces[count++] = EngineRect.FromMinMax(a.XMin, a.YMin, a.XMax, b.YMin);
        }
        if (b.YMax < a.YMax)
        {
            pieces[count++] = EngineRect.FromMinMax(a.XMin, b.YMax, a.XMax, a.YMax);
        }
        if (a.XMin < b.XMin)
        {
            pieces[count++] = EngineRect.FromMinMax(a.XMin, top, b.XMin, bottom);
        }
        if (b.XMax < a.XMax)
        {
            pieces[count++] = EngineRect.FromMinMax(b.XMax, top, a.XMax, bottom);
        }
        return count;
    }

    /// <summary>Adds the box, having taken in every kept box it overlaps (again and again, as it grows).</summary>
    private void AddJoined(EngineRect box)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Overlap(boxes[i], box))
            {
                box = Join(boxes[i], box);
                RemoveAt(i);
                i = -1;
            }
        }
        boxes[Count++] = box;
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
        RemoveAt(Math.Max(a, b));
        RemoveAt(Math.Min(a, b));
        // The joined box may reach over others: it takes them in, so boxes stay apart and the count falls.
        AddJoined(joined);
    }

    private void RemoveAt(int index) => boxes[index] = boxes[--Count];

    public static float AreaOf(EngineRect r) => MathF.Max(0f, r.Width) * MathF.Max(0f, r.Height);

    private static float UnionArea(EngineRect a, EngineRect b) => AreaOf(a) + AreaOf(b) - AreaOf(Intersection(a, b));

    public static bool Overlap(EngineRect a, EngineRect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    public static EngineRect Intersection(EngineRect a, EngineRect b) => Overlap(a, b)
        ? EngineRect.FromMinMax(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin), MathF.Min(a.XMax, b.XMax), MathF.Min(a.YMax, b.YMax))
        : default;

    private static EngineRect Join(EngineRect a, EngineRect b) =>
        EngineRect.FromMinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));
}
