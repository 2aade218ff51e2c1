namespace PonySalon.Game.Services;

/// <summary>
/// Where the game reports design events. For now each one is a log line; the analytics layer
/// takes over this one entry point.
/// </summary>
public static class GameEvents
{
    public const string DesignLinePrefix = "Design event: ";

    public static void Design(string name) => Debug.Log(DesignLinePrefix + RemoveWhiteSpaces(name));

    /// <summary>Design-event names carry no spaces.</summary>
    public static string RemoveWhiteSpaces(string text) => text.Replace(" ", "", StringComparison.Ordinal);
}
