using System.Numerics;
using PonySalon.Engine;
using PonySalon.Game.Core;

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

    /// <summary>Paths of the pad keys that answer the parent gate showing now; null when none shows.</summary>
    public static IReadOnlyList<string>? OpenGateKeys() =>
        GameObject.Find(ParentGate.ObjectName)?.GetComponent<ParentGate>() is { IsAsking: true } gate
            ? gate.AnswerKeys().Select(key => $"{ParentGate.ObjectName}/{key}").ToList()
            : null;
}
