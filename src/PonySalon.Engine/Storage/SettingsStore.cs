using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// The persistent key-value store of integers and strings, as the game sees it. A key never written
/// reads 0 (or the given default), and so does a key holding the other kind of value. Every write is
/// committed before the call returns; <see cref="Save"/> also makes it safe against a power cut.
/// </summary>
public static class SettingsStore
{
    private static Storage.SettingsBackend Backend => EngineRuntime.Current.Settings;

    public static void SetInt(string key, int value) => Backend.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Backend.GetInt(key, defaultValue);

    public static void SetString(string key, string value) => Backend.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => Backend.GetString(key, defaultValue);

    public static bool HasKey(string key) => Backend.HasKey(key);

    /// <summary>Writes several keys in one commit: after a crash the store holds all of them or none.</summary>
    public static void Commit(params IReadOnlyList<SettingChange> changes) => Backend.Commit(changes);

    public static void DeleteKey(string key) => Backend.DeleteKey(key);

    public static void DeleteAll() => Backend.DeleteAll();

    public static void Save() => Backend.Save();
}
