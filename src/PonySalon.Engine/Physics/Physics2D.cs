using System.Numerics;
using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>Point queries over the running engine's colliders.</summary>
public static class Physics2D
{
    private static PhysicsWorld World => EngineRuntime.Current.Physics;

    /// <summary>The topmost enabled collider containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => World.OverlapPoint(point);

    /// <summary>Every enabled collider containing the world point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point)
    {
        var results = new List<Collider2D>();
        World.OverlapPointAll(point, results);
        return [.. results];
    }

    /// <summary>Fills <paramref name="results"/> without allocating a new array; returns the count.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, List<Collider2D> results) => World.OverlapPointAll(point, results);

    /// <summary>The topmost collider under a screen point (pixels, origin bottom-left) seen by the main camera.</summary>
    public static Collider2D? GetTopmostAtScreen(Vector2 screen) => World.OverlapPoint(Camera.MainView.ScreenToWorld(screen));
}
