/*
 * Opening runs in a fixed order: connect, switch to WAL, check the file, create the table, load
 * the rows into memory, then prepare the write commands. Open starts that sequence and, when it
 * fails with a database or integrity error, moves the files aside and runs it once more. From then
 * on each set or delete changes the memory copy first and then the table through Guard, so the two
 * agree unless a database write fails. Dispose ends the use of the shared connection and commands.
 */
using Microsoft.Data.Sqlite;

namespace PonySalon.Engine.Storage;

/// <summary>
/// Stored keys in an SQLite file (WAL). Every write is committed before it returns, so a crash or a
/// kill loses nothing that was written; <see cref="Save"/> also checkpoints with a full sync.
/// Reads come from a mirror in memory. Failures are logged, never thrown into the game.
/// </summary>
public sealed class SqliteSettingsBackend : ISettingsBackend
{
    /// <summary>
    /// The column that is filled tells the kind: 7 is stored as (7, NULL) and "7" as (NULL, "7").
    /// </summary>
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT) WITHOUT ROWID;";

    private readonly MemorySettingsBackend mirror = new();
    private readonly SqliteConnection connection;
    /// <summary>
    /// Prepared once and reused for each write with new parameter values, so writes must run one at
    /// a time.
    /// </summary>
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertInt;
    private readonly SqliteParameter upsertText;
    private readonly SqliteParameter deleteKey;

    private SqliteSettingsBackend(string path)
    {
        Path = path;
        // Without pooling, Dispose really closes the file, which lets MoveAside rename it after a
        // failed open.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // SQLite reads the file lazily, so one that is not a database typically fails here
            // rather than in Open.
            Execute("PRAGMA journal_mode=WAL;");
            // In WAL mode NORMAL does not sync the log at each commit; the checkpoint in Save
            // does.
            Execute("PRAGMA synchronous=NORMAL;");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok")
                {
                    throw new InvalidDataException($"integrity check said '{verdict}'");
                }
            }
            // Must precede LoadMirror and the prepared commands, which need the table. An existing
            // table with other columns is left as it is, and the SELECT in LoadMirror then throws.
            Execute(Schema);
            LoadMirror();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO settings (key, int_value, text_value) VALUES ($key, $int, $text) " +
            "ON CONFLICT(key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value;";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertInt = upsert.Parameters.Add("$int", SqliteType.Integer);
        upsertText = upsert.Parameters.Add("$text", SqliteType.Text);
        upsert.Prepare();
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM settings WHERE key = $key;";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();
    }

    public string Path { get; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>. A file that is not a readable store is moved
    /// aside (with its journal files) and a fresh store starts in its place.
    /// </summary>
    public static SqliteSettingsBackend Open(string path)
    {
        // GetFullPath gives a bare file name a directory; without it the directory would be an
        // empty string, which CreateDirectory rejects.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        try
        {
            return new SqliteSettingsBackend(path);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            var aside = MoveAside(path);
            Debug.LogError($"Settings store {path} could not be read ({e.Message}); moved it to {aside} and started a fresh store.");
            // A second failure is not caught and reaches the caller.
            return new SqliteSettingsBackend(path);
        }
    }

    private static string MoveAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        // The log must go too, or SQLite could take it for the fresh file's own. Keeping each
        // suffix at the end leaves the moved log where SQLite looks for it beside the moved
        // database.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix, overwrite: true);
            }
        }
        return aside;
    }

    public int GetInt(string key, int defaultValue) => mirror.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue) => mirror.GetString(key, defaultValue);
    public bool HasKey(string key) => mirror.HasKey(key);
    public IReadOnlyDictionary<string, StoredValue> Snapshot() => mirror.Snapshot();

    public void SetInt(string key, int value)
    {
        mirror.SetInt(key, value);
        Write(key, value, null);
    }

    public void SetString(string key, string value)
    {
        mirror.SetString(key, value);
        Write(key, null, value);
    }

    public void DeleteKey(string key)
    {
        mirror.DeleteKey(key);
        // If this fails, the row stays in the file and the key is back at the next load.
        Guard($"deleting '{key}'", () =>
        {
            deleteKey.Value = key;
            delete.ExecuteNonQuery();
        });
    }

    public void DeleteAll()
    {
        mirror.DeleteAll();
        Guard("deleting every key", () => Execute("DELETE FROM settings;"));
    }

    public void Save() => Guard("saving", () => Execute("PRAGMA wal_checkpoint(FULL);"));

    /// <summary>
    /// Callers pass exactly one of number and text. Both columns are overwritten, so "x" written
    /// over 7 turns (7, NULL) into (NULL, "x") and no old integer remains to win in LoadMirror.
    /// </summary>
    private void Write(string key, long? number, string? text)
    {
        Guard($"writing '{key}'", () =>
        {
            upsertKey.Value = key;
            // A parameter needs DBNull for SQL NULL; a plain null counts as a value not set.
            upsertInt.Value = number.HasValue ? number.Value : DBNull.Value;
            upsertText.Value = (object?)text ?? DBNull.Value;
            upsert.ExecuteNonQuery();
        });
    }

    /// <summary>
    /// Only SqliteException is logged and swallowed; other exceptions pass through.
    /// </summary>
    private void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (SqliteException e)
        {
            // The value stays in memory for this run; the game never sees the failure.
            Debug.LogError($"Settings store {Path}: {what} failed: {e.Message}");
        }
    }

    private void LoadMirror()
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, int_value, text_value FROM settings;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            // The integer column decides first, and a stored 0 is not NULL, so it stays an
            // integer. A row with both columns NULL loads as an empty string.
            mirror.Values[key] = reader.IsDBNull(1)
                ? StoredValue.Of(reader.IsDBNull(2) ? "" : reader.GetString(2))
                : new StoredValue(reader.GetInt64(1), null);
        }
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
