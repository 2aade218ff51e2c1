namespace PonySalon.Sdk.RemoteConfig;

/// <summary>
/// The older key-value remote settings, read synchronously. They answer from the same document as
/// <see cref="RemoteConfigService"/>; a key not fetched (yet) reads 0, false or empty.
/// </summary>
public static class RemoteSettings
{
    public static bool HasKey(string key) => Current.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Current.GetBool(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    private static RuntimeConfig Current => SdkBackend.RemoteConfig.AppConfig;
}
