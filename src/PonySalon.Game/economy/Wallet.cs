using PonySalon.Game.Core;

namespace PonySalon.Game.Economy;

/// <summary>The coin balance: one stored integer, read, changed and written back.</summary>
public static class Wallet
{
    public static int Balance => SettingsStore.GetInt(StoredKeys.totalCoin);

    /// <returns>The new balance.</returns>
    public static int Add(int coins)
    {
        var balance = Balance + coins;
        SettingsStore.SetInt(StoredKeys.totalCoin, balance);
        return balance;
    }
}
