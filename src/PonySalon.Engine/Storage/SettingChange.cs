namespace PonySalon.Engine;

/// <summary>One key written as part of <see cref="SettingsStore.Commit"/>: an integer, a string, or the key
/// taken away.</summary>
public readonly record struct SettingChange
{
    private SettingChange(string key, Storage.StoredValue value, bool removes = false)
    {
        Key = key;
        Value = value;
        Removes = removes;
    }

    public string Key { get; }

    internal Storage.StoredValue Value { get; }

    /// <summary>The key goes from the store (as <see cref="SettingsStore.DeleteKey"/>).</summary>
    internal bool Removes { get; }

    public static SettingChange Removal(string key) => new(key, default, removes: true);

    public static SettingChange Number(string key, int value) => new(key, Storage.StoredValue.Of(value));

    public static SettingChange Text(string key, string value) => new(key, Storage.StoredValue.Of(value ?? ""));
}
