namespace PonySalon.Engine.Storage;

/// <summary>Where stored keys live. Reads never fail: an absent key, or one of the other type, gives the default.</summary>
public interface ISettingsBackend : IDisposable
{
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every write so far durable, even against a power cut.</summary>
    void Save();

    IReadOnlyDictionary<string, StoredValue> Snapshot();
}

/// <summary>A stored integer or string.</summary>
public readonly record struct StoredValue(long? Int, string? Text)
{
    public static StoredValue Of(int value) => new(value, null);
    public static StoredValue Of(string value) => new(null, value);

    public object Value => Int.HasValue ? Int.Value : Text ?? "";
}
