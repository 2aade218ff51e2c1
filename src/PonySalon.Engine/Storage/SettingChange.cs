namespace PonySalon.Engine;

/// <summary>One key written as part of <see cref="SettingsStore.Commit"/>: an integer or a string.</summary>
public readonly record struct SettingChange
{
    private SettingChange(string key, Storage.StoredValue value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }

    internal Storage.StoredValue Value { get; }

    public static SettingChange Number(string key, int value) => new(key, Storage.StoredValue.Of(value));

    public static SettingChange Text(string key, string value) => new(key, Storage.StoredValue.Of(value ?? ""));
}
