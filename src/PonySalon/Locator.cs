using System.Numerics;
using PonySalon.Engine;

namespace PonySalon;

/// <summary>Finds where an object named in an input script is on screen.</summary>
internal static class Locator
{
    /// <summary>Centre of the first active object of that name or path, in engine screen pixels.</summary>
    public static Vector2? ScreenPointOf(string nameOrPath)
    {
        var found = GameObject.Find(nameOrPath);
        return found is null ? null : ScreenLocator.CentreOf(found);
    }
}
