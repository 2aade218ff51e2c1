using Microsoft.Data.Sqlite;

namespace PonySalon.Engine.Storage;

/// <summary>
/// The settings table in one SQLite file, in WAL mode with synchronous NORMAL: each write is its own
/// committed transaction, which survives the process being killed; a FULL checkpoint makes it
/// survive a power cut too. Keys and values only ever travel as parameters. Failures throw; the
/// backend above decides what the game sees.
/// </summary>
internal sealed class SqliteSettingsFile : IDisposable
{
    // STRICT with ANY keeps each value's kind exactly as written (an int stays INTEGER, "7" stays TEXT).
    internal const string CreateTable =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;

    private SqliteSettingsFile(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;
        upsert = Prepare("INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value", "$key", "$value");
        delete = Prepare("DELETE FROM settings WHERE key = $key", "$key");
        deleteAll = Prepare("DELETE FROM settings");
    }

    public string Path { get; }

    /// <summary>Opens (or creates) the file, checks it and reads every setting into <paramref name="into"/>.</summary>
    public static SqliteSettingsFile Open(string path, IDictionary<string, StoredValue> into)
    {
        if (File.Exists(path))
        {
            // Checked and read through a read-only connection first: closing a read-write one would
            // tidy away the -wal of a file that turns out not to be ours, and with it the evidence.
            using var reading = Connect(path, SqliteOpenMode.ReadOnly);
            var check = Execute(reading, "PRAGMA quick_check");
            if (check != "ok")
            {
                throw new InvalidDataException($"quick check reports: {check}");
            }
            if (Execute(reading, "SELECT count(*) FROM sqlite_schema WHERE name = 'settings'") != "0")
            {
                ReadAll(reading, into);
            }
        }
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Execute(connection, CreateTable);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            return new SqliteSettingsFile(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void Upsert(string key, StoredValue value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = value.Boxed;
        upsert.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    /// <summary>Makes the file hold exactly <paramref name="values"/>, in one transaction.</summary>
    public void ReplaceAll(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        deleteAll.Transaction = transaction;
        try
        {
            DeleteAll();
            foreach (var (key, value) in values)
            {
                Upsert(key, value);
            }
            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
            deleteAll.Transaction = null;
        }
    }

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
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static void ReadAll(SqliteConnection connection, IDictionary<string, StoredValue> into)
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

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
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

    private static string? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
