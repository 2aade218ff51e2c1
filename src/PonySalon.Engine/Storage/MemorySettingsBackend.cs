/*
 * Keeps integers and strings in one dictionary under case-sensitive keys, so setting a key as one
 * type replaces a value of the other.
 */
namespace PonySalon.Engine.Storage;

/// <summary>Keys in memory only: what a launch has before a host opens a store file (tests, tools).</summary>
public sealed class MemorySettingsBackend : ISettingsBackend
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    internal Dictionary<string, StoredValue> Values => values;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.Int.HasValue ? (int)v.Int.Value : defaultValue;

    /// <summary>
    /// A key last written by SetInt has a null Text, so it gives the default, not the number as
    /// text.
    /// </summary>
    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v.Text is not null ? v.Text : defaultValue;

    public void SetInt(string key, int value) => values[key] = StoredValue.Of(value);
    /// <summary>
    /// A null value still creates the key: HasKey is then true while GetString gives the default.
    /// </summary>
    public void SetString(string key, string value) => values[key] = StoredValue.Of(value);
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    public void Save()
    {
    }

    /// <summary>
    /// A copy, so later writes don't show in it, unlike Values, which is the live dictionary.
    /// </summary>
    public IReadOnlyDictionary<string, StoredValue> Snapshot() => new Dictionary<string, StoredValue>(values, StringComparer.Ordinal);

    public void Dispose()
    {
    }
}
