using Microsoft.Data.Sqlite;

namespace PonySalon.Engine.Storage;

/// <summary>What a store file holds, as read at launch.</summary>
/// <param name="Identity">The store's identity, written when the file was created; null in a file that predates it.</param>
/// <param name="Generation">How many write transactions the store has committed.</param>
/// <param name="LogIgnored">The file was read without its -wal (it could not be opened), so its latest writes are not here.</param>
/// <param name="ForeignLog">The -wal beside the file belongs to another store; these are the file's own values without it.</param>
internal sealed record StoreContents(Dictionary<string, StoredValue> Values, string? Identity, long Generation, bool LogIgnored = false, bool ForeignLog = false);

/// <summary>
/// Reads and checks a store file through read-only connections, so nothing is tidied away before the
/// file is known to be ours. SQLite replays any valid -wal it finds, whichever database wrote it: a
/// log is the store's own only when, replayed, it keeps the file's identity and does not take the
/// generation back (every write transaction raises it).
/// </summary>
internal static class SettingsFileReader
{
    /// <summary>True for failures that prove the file itself is damaged; anything else (a full disk, a read-only folder) is not.</summary>
    public static bool IsProvenDamage(Exception failure) =>
        failure is InvalidDataException or SqliteException { SqliteErrorCode: 11 or 26 }; // SQLITE_CORRUPT, SQLITE_NOTADB

    public static StoreContents Read(string path)
    {
        var hasLog = new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };
        StoreContents withLog;
        try
        {
            withLog = ReadFrom(path, withoutLog: false);
        }
        catch (SqliteException e) when (!IsProvenDamage(e))
        {
            // The -shm cannot be made (read-only folder, full disk): the file alone still reads.
            return ReadFrom(path, withoutLog: true) with { LogIgnored = hasLog };
        }
        catch (Exception e) when (hasLog && IsProvenDamage(e))
        {
            // Damage that only the log brings belongs to the log, when the file alone is a good store of ours.
            if (ReadAlone(path) is { Identity: not null } alone)
            {
                return alone with { ForeignLog = true };
            }
            throw;
        }
        if (hasLog && ReadAlone(path) is { Identity: { } identity } own
            && (identity != withLog.Identity || withLog.Generation < own.Generation))
        {
            return own with { ForeignLog = true };
        }
        return withLog;
    }

    private static StoreContents? ReadAlone(string path)
    {
        try
        {
            return ReadFrom(path, withoutLog: true);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            return null;
        }
    }

    private static StoreContents ReadFrom(string path, bool withoutLog)
    {
        using var connection = SqliteSettingsFile.Connect(path, SqliteOpenMode.ReadOnly, immutable: withoutLog);
        var check = SqliteSettingsFile.Execute(connection, "PRAGMA quick_check");
        if (check != "ok")
        {
            throw new InvalidDataException($"quick check reports: {check}");
        }
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (TableExists(connection, "settings"))
        {
            if (SqliteSettingsFile.Execute(connection, "SELECT count(*) FROM pragma_table_info('settings') WHERE name IN ('key', 'value')") != "2")
            {
                throw new InvalidDataException("its settings table has another shape");
            }
            ReadAll(connection, values);
        }
        if (!TableExists(connection, "store_meta"))
        {
            return new StoreContents(values, null, 0);
        }
        var identity = SqliteSettingsFile.Execute(connection, "SELECT value FROM store_meta WHERE name = 'identity'");
        var generation = SqliteSettingsFile.Execute(connection, "SELECT value FROM store_meta WHERE name = 'generation'");
        return new StoreContents(values, identity, long.TryParse(generation, System.Globalization.CultureInfo.InvariantCulture, out var g) ? g : 0);
    }

    private static bool TableExists(SqliteConnection connection, string name) =>
        SqliteSettingsFile.Execute(connection, $"SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = '{name}'") != "0";

    private static void ReadAll(SqliteConnection connection, Dictionary<string, StoredValue> into)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // Rows of kinds this game never writes (reals, blobs, huge integers) are left out.
            switch (reader.GetValue(1))
            {
                case long number when number is >= int.MinValue and <= int.MaxValue:
                    into[reader.GetString(0)] = StoredValue.Of((int)number);
                    break;
                case string text:
                    into[reader.GetString(0)] = StoredValue.Of(text);
                    break;
            }
        }
    }
}
