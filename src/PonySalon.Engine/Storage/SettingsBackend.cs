using Microsoft.Data.Sqlite;

namespace PonySalon.Engine.Storage;

/// <summary>
/// The settings of one launch: a memory mirror that every read uses, and (once a host opens one) the
/// SQLite file that every write is committed to before the call returns. Without a file it is a
/// plain in-memory store with the same semantics, which is what tests and tools use.
///
/// Nothing here throws into the game. When the file refuses writes (disk full, read-only folder) the
/// game goes on in memory: one error line when writing stops, one line when it works again, and then
/// the whole mirror is written at once. A file whose settings could not all be read is never written.
/// </summary>
public sealed class SettingsBackend : IDisposable
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly TimeProvider wallClock;
    private string? path;
    private SqliteSettingsFile? file;
    // The file lacks changes that are in memory.
    private bool fileBehind;
    // The file may be (re)opened and written whole: everything it held is in memory.
    private bool mayRetry;
    // Writing has failed and been reported; the next success is reported too.
    private bool failing;
    // Commits the file still takes before it stops as a killed process would; null: no limit.
    private int? commitsBeforeStop;

    /// <param name="wallClock">Dates the name of a store file that has to be moved aside.</param>
    public SettingsBackend(TimeProvider wallClock) => this.wallClock = wallClock;

    /// <summary>The open store file, or null while the settings live in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>True while changes are kept in memory that the file has not taken.</summary>
    public bool IsBehind => fileBehind;

    public int Count => values.Count;

    /// <summary>Switches to the store file at <paramref name="path"/>: its settings replace the ones in memory.</summary>
    public void Open(string path)
    {
        Close();
        values.Clear();
        this.path = System.IO.Path.GetFullPath(path);
        var opened = SettingsFileOpener.Open(this.path, wallClock, values);
        file = opened.File;
        mayRetry = opened.MayRetry;
        if (opened.WriteFailure is { } failure)
        {
            ReportFailure(failure);
        }
    }

    /// <summary>Saves and lets go of the file; the settings stay readable in memory.</summary>
    public void Close()
    {
        Save();
        file?.Dispose();
        file = null;
        path = null;
        mayRetry = false;
        fileBehind = false;
        failing = false;
        commitsBeforeStop = null;
    }

    public void Dispose() => Close();

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && !value.IsText ? value.Number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.IsText ? value.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    /// <summary>Writes (and removes) every change at once: the file takes all of them in one commit, or
    /// (failing) none.</summary>
    public void Commit(IReadOnlyList<SettingChange> changes)
    {
        var changed = changes.Where(c => c.Removes
            ? values.ContainsKey(c.Key)
            : !values.TryGetValue(c.Key, out var old) || old != c.Value).ToList();
        if (changed.Count == 0)
        {
            return;
        }
        foreach (var change in changed)
        {
            if (change.Removes)
            {
                values.Remove(change.Key);
            }
            else
            {
                values[change.Key] = change.Value;
            }
        }
        Write(changed, static (f, all) => f.ApplyAll(all), changed[0].Key);
    }

    /// <summary>
    /// Fault injection: after <paramref name="commits"/> more commits the file takes nothing more, as if the
    /// process had been killed there (the game goes on in memory; reopening the file shows what survived).
    /// </summary>
    public void StopFileAfter(int commits) => commitsBeforeStop = commits;

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Write(key, static (f, k) => f.Delete(k), key);
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        Write<object?>(null, static (f, _) => f.DeleteAll(), key: null);
    }

    /// <summary>Makes every write so far durable against a power cut (writes are already safe from a crash).</summary>
    public void Save()
    {
        if (commitsBeforeStop == 0)
        {
            return;
        }
        if (fileBehind || (file is null && mayRetry))
        {
            CatchUp();
        }
        if (file is null || fileBehind)
        {
            return;
        }
        try
        {
            file.Checkpoint();
        }
        catch (Exception e) when (e is SqliteException or IOException)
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
        Write((key, value), static (f, s) => f.Upsert(s.key, s.value), key);
    }

    private void Write<TState>(TState state, Action<SqliteSettingsFile, TState> write, string? key)
    {
        if ((file is null && !mayRetry) || commitsBeforeStop == 0)
        {
            return;
        }
        commitsBeforeStop -= 1;
        if (file is null || fileBehind)
        {
            fileBehind = true;
            CatchUp();
            return;
        }
        try
        {
            write(file, state);
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            fileBehind = true;
            ReportFailure(e, key);
        }
    }

    /// <summary>Writes the whole mirror, reopening the file first if it could not be opened.</summary>
    private void CatchUp()
    {
        try
        {
            file ??= SqliteSettingsFile.Open(path!);
            file.ReplaceAll(values);
            fileBehind = false;
            if (failing)
            {
                failing = false;
                Debug.Log($"Settings store {path} can be written again; every setting is saved.");
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            fileBehind = true;
            ReportFailure(e);
        }
    }

    private void ReportFailure(Exception failure, string? key = null)
    {
        if (failing)
        {
            return;
        }
        failing = true;
        var first = key is null ? "" : $" \"{key}\"";
        Debug.LogError($"Settings store {path} cannot be written{first} ({failure.Message.TrimEnd('.')}); the game goes on with its settings in memory and saves them once it can.");
    }
}
