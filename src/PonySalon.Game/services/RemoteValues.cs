using PonySalon.Sdk.RemoteConfig;

namespace PonySalon.Game.Services;

/// <summary>
/// Typed reads of remote settings that say so when a value is unusable: a missing key quietly gives the default,
/// a value of the wrong type (or a negative number) gives the default with one log line naming the key.
/// </summary>
internal static class RemoteValues
{
    public static int WholeNumber(RuntimeConfig config, string key, int defaultValue)
    {
        switch (config.KindOf(key))
        {
            case RemoteValueKind.Missing:
                return defaultValue;
            case RemoteValueKind.Number when config.GetLong(key, -1) is var value && config.GetInt(key, int.MinValue) == value:
                if (value >= 0)
                {
                    return (int)value;
                }
                Refuse(key, "must not be negative", defaultValue);
                return defaultValue;
            default:
                Refuse(key, "must be a whole number", defaultValue);
                return defaultValue;
        }
    }

    public static bool Flag(RuntimeConfig config, string key, bool defaultValue)
    {
        switch (config.KindOf(key))
        {
            case RemoteValueKind.Missing:
                return defaultValue;
            case RemoteValueKind.Boolean:
                return config.GetBool(key, defaultValue);
            default:
                Refuse(key, "must be true or false", defaultValue);
                return defaultValue;
        }
    }

    private static void Refuse(string key, string requirement, object defaultValue) =>
        Debug.LogError($"Remote setting '{key}' {requirement}: using {defaultValue.ToString()!.ToLowerInvariant()}.");
}
