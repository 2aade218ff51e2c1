using System.Globalization;
using Microsoft.Data.Sqlite;

namespace PonySalon.Engine.Storage;

/// <summary>How a launch's store file came out of opening.</summary>
/// <param name="File">The file, open for writing; null while settings live in memory.</param>
/// <param name="WriteFailure">Why a file whose settings were read cannot be written now; not yet reported.</param>
/// <param name="MayRetry">The file's settings are all in memory, so writing them to it once it can be written is safe.</param>
internal sealed record OpenedStore(SqliteSettingsFile? File, Exception? WriteFailure = null, bool MayRetry = false)
{
    public static readonly OpenedStore MemoryOnly = new(File: null);
}

/// <summary>
/// Opens the settings file for a launch. Only proven damage (not a database, a failed integrity check,
/// a table of another shape) moves a file aside, with its -wal and -shm, under a timestamped name, and a
/// fresh store starts. A file that merely cannot be written (full disk, read-only folder) is kept, and
/// its settings are used in memory. A -wal of another store is set aside and the file's own values are
/// kept. Every way this can go wrong writes exactly one error line.
/// </summary>
internal static class SettingsFileOpener
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>Opens <paramref name="path"/> with its settings in <paramref name="into"/>.</summary>
    public static OpenedStore Open(string path, TimeProvider wallClock, IDictionary<string, StoredValue> into)
    {
        if (!File.Exists(path))
        {
            return OpenForWriting(path);
        }
        StoreContents contents;
        try
        {
            contents = SettingsFileReader.Read(path);
        }
        catch (Exception e) when (SettingsFileReader.IsProvenDamage(e))
        {
            return MoveAsideAndStartFresh(path, e, wallClock);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Unread, the file must not be written over: the game runs on defaults and leaves it as it is.
            Debug.LogError(IsHeldByAnotherProcess(e)
                ? $"Settings store {path} is in use by another copy of the game ({Describe(e)}); settings are kept in memory only."
                : $"Settings store {path} cannot be read ({Describe(e)}); it is left as it is and settings are kept in memory only.");
            return OpenedStore.MemoryOnly;
        }
        foreach (var (key, value) in contents.Values)
        {
            into[key] = value;
        }
        if (contents.ForeignLog && !SetForeignLogAside(path, wallClock))
        {
            return OpenedStore.MemoryOnly;
        }
        // Written to without the log it could not read, the file would lose that log's writes: it waits for the next launch.
        return contents.LogIgnored
            ? new OpenedStore(null, new IOException("its -wal cannot be read, so the store is left for the next launch"))
            : OpenForWriting(path);
    }

    private static OpenedStore OpenForWriting(string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
            return new OpenedStore(SqliteSettingsFile.Open(path));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return new OpenedStore(null, e, MayRetry: true);
        }
    }

    private static OpenedStore MoveAsideAndStartFresh(string path, Exception damage, TimeProvider wallClock)
    {
        string aside;
        try
        {
            aside = MoveAside(path, ".unreadable-", Companions, wallClock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings store {path} is damaged ({Describe(damage)}) and could not be moved aside ({e.Message}); settings are kept in memory only.");
            return OpenedStore.MemoryOnly;
        }
        var fresh = OpenForWriting(path);
        Debug.LogError(fresh.File is not null
            ? $"Settings store {path} was damaged ({Describe(damage)}); moved it to {aside} and started a fresh store."
            : $"Settings store {path} was damaged ({Describe(damage)}); moved it to {aside}, but a fresh store cannot be created ({Describe(fresh.WriteFailure)}); settings are kept in memory only.");
        return fresh.File is not null ? fresh : OpenedStore.MemoryOnly;
    }

    private static bool SetForeignLogAside(string path, TimeProvider wallClock)
    {
        try
        {
            var aside = MoveAside(path + "-wal", ".foreign-", ["-shm"], wallClock, companionsOf: path);
            Debug.LogError($"Settings store {path} had the log of another store beside it; moved the log to {aside} and kept the store's own settings.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings store {path} has the log of another store beside it, which could not be moved aside ({e.Message}); the store's own settings are kept in memory only.");
            return false;
        }
    }

    // A healthy store that another running copy of the game holds must not be moved away from it.
    private static bool IsHeldByAnotherProcess(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: 5 or 6 }; // SQLITE_BUSY, SQLITE_LOCKED

    /// <summary>Moves <paramref name="file"/> to FILE + marker + timestamp, and its companions (files named after <paramref name="companionsOf"/>) beside it.</summary>
    private static string MoveAside(string file, string marker, string[] companions, TimeProvider wallClock, string? companionsOf = null)
    {
        var owner = companionsOf ?? file;
        var stamp = wallClock.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{file}{marker}{stamp}";
        for (var n = 2; TakenByAnyPart(aside, companions); n++)
        {
            aside = $"{file}{marker}{stamp}-{n}";
        }
        File.Move(file, aside);
        foreach (var suffix in companions)
        {
            if (File.Exists(owner + suffix))
            {
                File.Move(owner + suffix, aside + suffix);
            }
        }
        return aside;
    }

    private static bool TakenByAnyPart(string aside, string[] companions) =>
        File.Exists(aside) || Array.Exists(companions, suffix => File.Exists(aside + suffix));

    private static string Describe(Exception? failure) => failure?.Message.TrimEnd('.') ?? "unknown error";
}
