using PonySalon.Engine.Logging;

namespace PonySalon;

/// <summary>The game's own files in the data folder, which no configured file name may point at.</summary>
internal static class DataFiles
{
    public const string StoreFileName = "settings.db";

    /// <summary>True for the store (and its -wal, -shm and moved-aside copies) and the log files.</summary>
    public static bool IsReserved(string name) =>
        name.StartsWith(StoreFileName, StringComparison.OrdinalIgnoreCase)
        || name.Equals(LaunchLog.FileName, StringComparison.OrdinalIgnoreCase)
        || name.Equals(LaunchLog.PreviousFileName, StringComparison.OrdinalIgnoreCase);
}
