using Microsoft.Data.Sqlite;

namespace PonySalon.Engine.Storage;

/// <summary>
/// The settings table in one SQLite file, in WAL mode with synchronous NORMAL: each write is its own
/// committed transaction, which survives the process being killed; a FULL checkpoint makes it
/// survive a power cut too. Keys and values only ever travel as parameters. Failures throw; the
/// backend above decides what the game sees.
///
/// Beside the settings, <c>store_meta</c> holds the store's identity (made at creation) and a
/// generation that every write transaction raises. So every transaction in the -wal carries the
/// identity's page, and a log written by another store, or an older log of this one, gives itself
/// away when the file is read (see <see cref="SettingsFileReader"/>).
/// </summary>
internal sealed class SqliteSettingsFile : IDisposable
{
    // STRICT with ANY keeps each value's kind exactly as written (an int stays INTEGER, "7" stays TEXT).
    internal const string CreateTable =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    // The identity and generation live apart from the settings, so deleting every setting keeps them.
    internal const string CreateMetaTable =
        "CREATE TABLE IF NOT EXISTS store_meta (name TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand nextGeneration;
    private readonly SqliteCommand[] commands;

    private SqliteSettingsFile(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;
        upsert = Prepare("INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value", "$key", "$value");
        delete = Prepare("DELETE FROM settings WHERE key = $key", "$key");
        deleteAll = Prepare("DELETE FROM settings");
        nextGeneration = Prepare("UPDATE store_meta SET value = value + 1 WHERE name = 'generation'");
        commands = [upsert, delete, deleteAll, nextGeneration];
    }

    public string Path { get; }

    /// <summary>
    /// Opens (or creates) the file for writing; the caller has read and checked an existing one first.
    /// A file without an identity gets one, checkpointed into the file itself so its own log never
    /// looks foreign.
    /// </summary>
    public static SqliteSettingsFile Open(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, immutable: false);
        try
        {
            Execute(connection, CreateTable);
            Execute(connection, CreateMetaTable);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (Execute(connection, "SELECT count(*) FROM store_meta WHERE name = 'identity'") == "0")
            {
                Execute(connection, $"INSERT OR REPLACE INTO store_meta (name, value) VALUES ('identity', '{Guid.NewGuid():N}'), ('generation', 0)");
                Execute(connection, "PRAGMA wal_checkpoint(FULL)");
            }
            return new SqliteSettingsFile(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void Upsert(string key, StoredValue value) => InTransaction((key, value), static (file, s) => file.UpsertRow(s.key, s.value));

    /// <summary>Writes (or removes) every change in one transaction: all of them are in the file afterwards, or none.</summary>
    public void ApplyAll(IReadOnlyList<SettingChange> changes) => InTransaction(changes, static (file, all) =>
    {
        foreach (var change in all)
        {
            if (change.Removes)
            {
                file.DeleteRow(change.Key);
            }
            else
            {
                file.UpsertRow(change.Key, change.Value);
            }
        }
    });

    public void Delete(string key) => InTransaction(key, static (file, k) => file.DeleteRow(k));

    private void DeleteRow(string key)
    {
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll() => InTransaction<object?>(null, static (file, _) => file.deleteAll.ExecuteNonQuery());

    /// <summary>Makes the file hold exactly <paramref name="values"/>, in one transaction.</summary>
    public void ReplaceAll(IReadOnlyDictionary<string, StoredValue> values) => InTransaction(values, static (file, all) =>
    {
        file.deleteAll.ExecuteNonQuery();
        foreach (var (key, value) in all)
        {
            file.UpsertRow(key, value);
        }
    });

    /// <summary>Copies the log into the database file and syncs both to disk.</summary>
    public void Checkpoint()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(FULL)";
        using var reader = command.ExecuteReader();
        // The first column is 1 when the checkpoint could not run to the end.
        if (reader.Read() && reader.GetInt32(0) != 0)
        {
            throw new IOException("the checkpoint could not finish (the file is busy)");
        }
    }

    public void Dispose()
    {
        foreach (var command in commands)
        {
            command.Dispose();
        }
        connection.Dispose();
    }

    private void UpsertRow(string key, StoredValue value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = value.Boxed;
        upsert.ExecuteNonQuery();
    }

    // One committed transaction per change, with the generation raised inside it.
    private void InTransaction<TState>(TState state, Action<SqliteSettingsFile, TState> change)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var command in commands)
        {
            command.Transaction = transaction;
        }
        try
        {
            change(this, state);
            nextGeneration.ExecuteNonQuery();
            transaction.Commit();
        }
        finally
        {
            foreach (var command in commands)
            {
                command.Transaction = null;
            }
        }
    }

    /// <param name="immutable">Reads the file alone, without its -wal and without locks (for a read-only folder, or to see what the file holds without its log).</param>
    internal static SqliteConnection Connect(string path, SqliteOpenMode mode, bool immutable)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose, and we may move it aside.
            Pooling = false,
            // Another process holding the file must not freeze the game for long.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }
        command.Prepare();
        return command;
    }

    internal static string? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
