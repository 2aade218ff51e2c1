using System.Globalization;
using Microsoft.Data.Sqlite;

namespace PonySalon.Engine.Storage;

/// <summary>
/// Opens the settings file for a launch. A file that cannot be read (not a database, damaged, of
/// another shape) is moved aside, with its -wal and -shm, under a timestamped name, and a fresh store
/// starts; the player loses progress but the game runs. Every way this can go wrong writes exactly
/// one error line; when no file can be used at all the store stays in memory.
/// </summary>
internal static class SettingsFileOpener
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>The opened file with its settings in <paramref name="into"/>, or null to stay in memory.</summary>
    public static SqliteSettingsFile? Open(string path, TimeProvider wallClock, IDictionary<string, StoredValue> into)
    {
        var existed = File.Exists(path);
        var failure = TryOpen(path, into, out var file);
        if (file is not null)
        {
            return file;
        }
        if (!existed || IsHeldByAnotherProcess(failure))
        {
            Debug.LogError($"Settings store {path} cannot be opened ({Describe(failure)}); settings are kept in memory only.");
            return null;
        }
        string aside;
        try
        {
            aside = MoveAside(path, wallClock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings store {path} is unreadable ({Describe(failure)}) and could not be moved aside ({e.Message}); settings are kept in memory only.");
            return null;
        }
        var freshFailure = TryOpen(path, into, out file);
        Debug.LogError(file is not null
            ? $"Settings store {path} was unreadable ({Describe(failure)}); moved it to {aside} and started a fresh store."
            : $"Settings store {path} was unreadable ({Describe(failure)}); moved it to {aside}, but a fresh store cannot be created ({Describe(freshFailure)}); settings are kept in memory only.");
        return file;
    }

    private static Exception? TryOpen(string path, IDictionary<string, StoredValue> into, out SqliteSettingsFile? file)
    {
        var loaded = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
            file = SqliteSettingsFile.Open(path, loaded);
        }
        catch (Exception e)
        {
            file = null;
            return e;
        }
        foreach (var (key, value) in loaded)
        {
            into[key] = value;
        }
        return null;
    }

    // A healthy store that another running copy of the game holds must not be moved away from it.
    private static bool IsHeldByAnotherProcess(Exception? failure) =>
        failure is SqliteException { SqliteErrorCode: 5 or 6 }; // SQLITE_BUSY, SQLITE_LOCKED

    private static string MoveAside(string path, TimeProvider wallClock)
    {
        var stamp = wallClock.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; TakenByAnyPart(aside); n++)
        {
            aside = $"{path}.unreadable-{stamp}-{n}";
        }
        File.Move(path, aside);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }
        return aside;
    }

    private static bool TakenByAnyPart(string aside) =>
        File.Exists(aside) || Array.Exists(Companions, suffix => File.Exists(aside + suffix));

    private static string Describe(Exception? failure) => failure?.Message.TrimEnd('.') ?? "unknown error";
}
