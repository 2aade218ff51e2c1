using System.Numerics;
using PonySalon.Engine.Rendering;

namespace PonySalon.Engine;

/// <summary>
/// Enabled colliders, point queries over them, and trigger contacts stepped at the fixed rate:
/// enter on the first step two bounds touch, stay on every step after, exit on the step they part
/// (or one side is disabled, hidden or destroyed). A sort-and-sweep on x keeps many colliders cheap.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider2D> colliders = [];
    private SweepEntry[] sweep = new SweepEntry[64];
    private List<TriggerPair> contacts = [];
    private List<TriggerPair> previousContacts = [];
    private HashSet<TriggerPair> contactSet = [];
    private HashSet<TriggerPair> previousSet = [];
    private readonly PointerCapture pointer;

    public PhysicsWorld() => pointer = new PointerCapture(this);

    /// <summary>Colliders taking part right now (enabled, on active objects).</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>Pairs touching after the last fixed step.</summary>
    public int ContactCount => contacts.Count;

    internal void Add(Collider2D collider)
    {
        if (collider.WorldSlot >= 0)
        {
            return;
        }
        collider.WorldSlot = colliders.Count;
        colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        var slot = collider.WorldSlot;
        if (slot < 0)
        {
            return;
        }
        var last = colliders[^1];
        colliders[slot] = last;
        last.WorldSlot = slot;
        colliders.RemoveAt(colliders.Count - 1);
        collider.WorldSlot = -1;
    }

    // ---- Trigger contacts ----

    /// <summary>Step 2 of the frame, once per fixed step.</summary>
    internal void FixedStep()
    {
        (contacts, previousContacts) = (previousContacts, contacts);
        (contactSet, previousSet) = (previousSet, contactSet);
        contacts.Clear();
        contactSet.Clear();
        FindContacts();
        for (var i = 0; i < contacts.Count; i++)
        {
            var pair = contacts[i];
            var moment = previousSet.Contains(pair) ? MomentFlags.TriggerStay : MomentFlags.TriggerEnter;
            Deliver(pair.A, pair.B, moment);
            Deliver(pair.B, pair.A, moment);
        }
        for (var i = 0; i < previousContacts.Count; i++)
        {
            var pair = previousContacts[i];
            if (!contactSet.Contains(pair))
            {
                Deliver(pair.A, pair.B, MomentFlags.TriggerExit);
                Deliver(pair.B, pair.A, MomentFlags.TriggerExit);
            }
        }
    }

    private void FindContacts()
    {
        var count = FillSweep();
        // A span sort with a cached comparison allocates nothing (the array overload wraps a new delegate).
        sweep.AsSpan(0, count).Sort(SweepEntry.ByMinX);
        for (var i = 0; i < count; i++)
        {
            ref var a = ref sweep[i];
            for (var j = i + 1; j < count && sweep[j].MinX <= a.MaxX; j++)
            {
                ref var b = ref sweep[j];
                if ((a.Collider.IsTrigger || b.Collider.IsTrigger)
                    && (a.HasBody || b.HasBody)
                    && a.Collider.GameObject != b.Collider.GameObject
                    && a.Bounds.Intersects(b.Bounds))
                {
                    var pair = new TriggerPair(a.Collider, b.Collider);
                    if (contactSet.Add(pair))
                    {
                        contacts.Add(pair);
                    }
                }
            }
        }
    }

    private int FillSweep()
    {
        if (sweep.Length < colliders.Count)
        {
            Array.Resize(ref sweep, Math.Max(colliders.Count, sweep.Length * 2));
        }
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!IsQueryable(c))
            {
                continue;
            }
            var bounds = c.Bounds;
            var body = c.AttachedRigidbody;
            sweep[count++] = new SweepEntry
            {
                Collider = c,
                Bounds = bounds,
                MinX = bounds.Min.X,
                MaxX = bounds.Max.X,
                HasBody = body is { Simulated: true },
            };
        }
        // Drop references so removed colliders are not kept alive by the buffer.
        Array.Clear(sweep, count, sweep.Length - count);
        return count;
    }

    private static bool IsQueryable(Collider2D c) => c.Live && !c.DestroyRequested && !c.GameObject.IsDestroyed;

    /// <summary>Calls the moment on every live component of <paramref name="self"/>'s object that handles it.</summary>
    private static void Deliver(Collider2D self, Collider2D other, MomentFlags moment)
    {
        var components = self.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Live || c.DestroyRequested || (c.Moments & moment) == 0)
            {
                continue;
            }
            try
            {
                if (moment == MomentFlags.TriggerEnter) c.OnTriggerEnter2D(other);
                else if (moment == MomentFlags.TriggerStay) c.OnTriggerStay2D(other);
                else c.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                Debug.LogError($"{c.GetType().Name}.{MomentName(moment)} on {c.GameObject.Name}: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    private static string MomentName(MomentFlags moment) => moment switch
    {
        MomentFlags.TriggerEnter => "OnTriggerEnter2D",
        MomentFlags.TriggerStay => "OnTriggerStay2D",
        _ => "OnTriggerExit2D",
    };

    // ---- Point queries ----

    /// <summary>The topmost collider containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? best = null;
        var bestKey = default(StackKey);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!IsQueryable(c) || !c.OverlapPoint(point))
            {
                continue;
            }
            var key = StackKey.Of(c);
            if (best is null || StackKey.CompareTopFirst(key, bestKey) < 0)
            {
                best = c;
                bestKey = key;
            }
        }
        return best;
    }

    /// <summary>Every collider containing the point, topmost first, into <paramref name="results"/>.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        results.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (IsQueryable(c) && c.OverlapPoint(point))
            {
                results.Add(c);
            }
        }
        results.Sort(static (a, b) => StackKey.CompareTopFirst(StackKey.Of(a), StackKey.Of(b)));
        return results.Count;
    }

    // ---- Collider mouse callbacks ----

    /// <summary>Step 3 of the frame: press, drag and release on the topmost collider under the pointer.</summary>
    public void ProcessPointer(InputState input) => pointer.Process(input);

    internal Vector2 ScreenToWorld(Vector2 screen) => Camera.MainView.ScreenToWorld(screen);
}
