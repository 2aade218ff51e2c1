/*
 * Builds the analytics options by applying the section's properties, in file order, to a fresh set
 * of defaults. ConfigSection checks and logs the plain values, while ReadFileName adds rules of
 * its own for the event log's name. A rejected value leaves the result as it was, and reading goes
 * on with the next key.
 */
using System.Text.Json;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Configuration;

/// <summary>Reads the "analytics" section: the dependency check, the event log file, the overlay's length.</summary>
internal static class AnalyticsConfig
{
    private static readonly Dictionary<string, DependencyStatus> Statuses = new(StringComparer.Ordinal)
    {
        ["available"] = DependencyStatus.Available,
        ["unavailable-disabled"] = DependencyStatus.UnavailableDisabled,
        ["unavailable-invalid"] = DependencyStatus.UnavailableInvalid,
        ["unavailable-missing"] = DependencyStatus.UnavailableMissing,
        ["unavailable-permission"] = DependencyStatus.UnavailablePermission,
        ["unavailable-updating"] = DependencyStatus.UnavailableUpdating,
        ["unavailable-update-required"] = DependencyStatus.UnavailableUpdateRequired,
        ["unavailable-other"] = DependencyStatus.UnavailableOther,
    };

    /// <summary>
    /// Taken from the table's keys, so a name that Choice accepts is sure to be found by the lookup
    /// in Read. It must stay below Statuses, because static fields are initialised in textual
    /// order.
    /// </summary>
    private static readonly string[] StatusNames = [.. Statuses.Keys];

    public static AnalyticsSimulationOptions Read(JsonProperty analytics, ConfigSection root)
    {
        var section = root.Child(analytics.Name);
        var result = new AnalyticsSimulationOptions();
        foreach (var property in section.Properties(analytics.Value, root.Key(analytics)))
        {
            result = property.Name switch
            {
                "dependencyCheckSeconds" => section.Number(property, 0, 600) is { } v ? result with { DependencyCheckSeconds = v } : result,
                "dependencyStatus" => section.Choice(property, StatusNames) is { } v ? result with { DependencyStatus = Statuses[v] } : result,
                "eventLogFile" => ReadFileName(property, section, result),
                "overlayLines" => section.Integer(property, 1, 40) is { } v ? result with { OverlayLines = (int)v } : result,
                _ => section.Unknown(property, result),
            };
        }
        return result;
    }

    /// <summary>A plain file name in the data folder that is none of the game's own files, or null for no file.</summary>
    private static AnalyticsSimulationOptions ReadFileName(JsonProperty property, ConfigSection section, AnalyticsSimulationOptions result)
    {
        // An explicit null is a valid setting, so it is tested before Text, which would reject it
        // as not being a string.
        if (property.Value.ValueKind == JsonValueKind.Null)
        {
            return result with { EventLogFileName = null };
        }
        if (section.Text(property) is not { } name)
        {
            return result;
        }
        // GetFileName drops the folders, so "logs/a.txt" becomes "a.txt" and no longer matches.
        // The names "." and ".." pass that test and need their own, as does a backslash, which is
        // not a separator on every platform.
        if (name != Path.GetFileName(name) || name is "" or "." or ".." || name.Contains('\\', StringComparison.Ordinal) || name.Contains('\0', StringComparison.Ordinal))
        {
            section.Invalid(property, "a file name without folders");
            return result;
        }
        // The store is matched by prefix and without regard to case, so "Settings.db-wal" is
        // refused as well.
        if (DataFiles.IsReserved(name))
        {
            section.Invalid(property, "a file name other than the game's own files (settings.db..., PonySalon.log)");
            return result;
        }
        return result with { EventLogFileName = name };
    }
}
