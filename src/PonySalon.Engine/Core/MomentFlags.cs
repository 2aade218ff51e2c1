/*
 * Finds by reflection which frame, trigger, mouse and application methods a component type
 * overrides, and keeps the answer per type as a set of bits. The registry stores it in each
 * component's Moments, to pick what joins the update lists and to filter LiveWith.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PonySalon.Engine;

/// <summary>Which optional moments a component type overrides, so the frame only calls those.</summary>
[Flags]
internal enum MomentFlags
{
    /// <summary>
    /// Each value is its own bit, so sets combine: Update and LateUpdate together give 3.
    /// </summary>
    None = 0,
    Update = 1,
    LateUpdate = 2,
    TriggerEnter = 4,
    TriggerStay = 8,
    TriggerExit = 16,
    Mouse = 32,
    ApplicationPause = 64,
    ApplicationFocus = 128,
}

internal static class MomentScanner
{
    private static readonly ConcurrentDictionary<Type, MomentFlags> Cache = new();

    public static MomentFlags For(Type type) => Cache.GetOrAdd(type, Scan);

    private static MomentFlags Scan(Type type)
    {
        var flags = MomentFlags.None;
        if (Overrides(type, "Update")) flags |= MomentFlags.Update;
        if (Overrides(type, "LateUpdate")) flags |= MomentFlags.LateUpdate;
        if (Overrides(type, "OnTriggerEnter2D")) flags |= MomentFlags.TriggerEnter;
        if (Overrides(type, "OnTriggerStay2D")) flags |= MomentFlags.TriggerStay;
        if (Overrides(type, "OnTriggerExit2D")) flags |= MomentFlags.TriggerExit;
        // The three mouse methods share one flag, so overriding any one of them sets it.
        if (Overrides(type, "OnMouseDown") || Overrides(type, "OnMouseDrag") || Overrides(type, "OnMouseUp")) flags |= MomentFlags.Mouse;
        if (Overrides(type, "OnApplicationPause")) flags |= MomentFlags.ApplicationPause;
        if (Overrides(type, "OnApplicationFocus")) flags |= MomentFlags.ApplicationFocus;
        return flags;
    }

    private static bool Overrides(Type type, string name)
    {
        // Climbs the bases because an override may sit in a parent class. Comparing the base
        // definition leaves out overloads and hiding methods that merely share the name.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(m => m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component)))
            {
                return true;
            }
        }
        return false;
    }
}
