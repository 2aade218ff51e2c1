namespace PonySalon.Engine.Storage;

/// <summary>
/// The settings of one launch: a memory mirror that every read uses, and (once a host opens one) the
/// SQLite file that every write is committed to before the call returns. Without a file it is a
/// plain in-memory store with the same semantics, which is what tests and tools use.
///
/// Nothing here throws into the game: a write the file refuses (disk full, read-only) costs one
/// error line, the value stays in memory, and the next <see cref="Save"/> or <see cref="Close"/>
/// writes the whole mirror again.
/// </summary>
public sealed class SettingsBackend : IDisposable
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly TimeProvider wallClock;
    private SqliteSettingsFile? file;
    private bool fileBehind;

    /// <param name="wallClock">Dates the name of a store file that has to be moved aside.</param>
    public SettingsBackend(TimeProvider wallClock) => this.wallClock = wallClock;

    /// <summary>The open store file, or null while the settings live in memory only.</summary>
    public string? FilePath => file?.Path;

    public int Count => values.Count;

    /// <summary>Switches to the store file at <paramref name="path"/>: its settings replace the ones in memory.</summary>
    public void Open(string path)
    {
        Close();
        values.Clear();
        file = SettingsFileOpener.Open(Path.GetFullPath(path), wallClock, values);
    }

    /// <summary>Saves and lets go of the file; the settings stay readable in memory.</summary>
    public void Close()
    {
        if (file is null)
        {
            return;
        }
        Save();
        file.Dispose();
        file = null;
    }

    public void Dispose() => Close();

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && !value.IsText ? value.Number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.IsText ? value.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Write(key, static (f, k) => f.Delete(k), "delete", key);
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        Write<object?>(null, static (f, _) => f.DeleteAll(), "delete every setting", key: null);
    }

    /// <summary>Makes every write so far durable against a power cut (writes are already safe from a crash).</summary>
    public void Save()
    {
        if (file is null)
        {
            return;
        }
        try
        {
            if (fileBehind)
            {
                file.ReplaceAll(values);
                fileBehind = false;
            }
            file.Checkpoint();
        }
        catch (Exception e)
        {
            Debug.LogError($"Settings store {file.Path} could not be saved ({e.Message.TrimEnd('.')}).");
        }
    }

    /// <summary>Every setting, by key, as an int or a string (state dumps, tools).</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var snapshot = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            snapshot[key] = value.Boxed;
        }
        return snapshot;
    }

    private void Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        values[key] = value;
        Write((key, value), static (f, s) => f.Upsert(s.key, s.value), "write", key);
    }

    private void Write<TState>(TState state, Action<SqliteSettingsFile, TState> write, string action, string? key)
    {
        if (file is null)
        {
            return;
        }
        try
        {
            write(file, state);
        }
        catch (Exception e)
        {
            fileBehind = true;
            var what = key is null ? action : $"{action} \"{key}\"";
            Debug.LogError($"Settings store {file.Path} could not {what} ({e.Message.TrimEnd('.')}); the change is kept in memory.");
        }
    }
}
