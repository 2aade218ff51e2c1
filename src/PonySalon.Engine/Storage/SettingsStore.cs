using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>
/// The persistent key-value store of integers and strings. A key never written reads 0 (or "").
/// Every write is committed at once; <see cref="Save"/> makes it safe against a power cut too.
/// </summary>
public static class SettingsStore
{
    private static Storage.ISettingsBackend Backend => EngineRuntime.Current.Settings;

    public static int GetInt(string key, int defaultValue = 0) => Backend.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Backend.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Backend.SetInt(key, value);
    public static void SetString(string key, string value) => Backend.SetString(key, value);
    public static bool HasKey(string key) => Backend.HasKey(key);
    public static void DeleteKey(string key) => Backend.DeleteKey(key);
    public static void DeleteAll() => Backend.DeleteAll();
    public static void Save() => Backend.Save();
}
