namespace PonySalon.Game.Services;

/// <summary>
/// The legacy remote key-value settings ("isShowAds", "ReviewGame_01"): read synchronously, a key
/// never delivered reads 0. The remote settings loader fills them when its fetch completes.
/// </summary>
public static class RemoteKeyValues
{
    private static readonly Dictionary<string, int> Values = [];

    public static int GetInt(string key) => Values.TryGetValue(key, out var value) ? value : 0;

    public static void SetInt(string key, int value) => Values[key] = value;

    public static void Clear() => Values.Clear();
}
