namespace PonySalon.Game.Services;

/// <summary>Cleans composed design-event names before they are sent.</summary>
public static class AppMetricaReportEvent
{
    /// <summary>Drops every plain space; tabs and other white space are kept on purpose.</summary>
    public static string RemoveWhiteSpaces(string str) => string.Join("", str.Split(' '));
}
