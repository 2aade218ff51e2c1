using PonySalon.Game.Core;

namespace PonySalon.Game.Economy;

/// <summary>
/// The coin balance, the one owner of its stored key. It stays within 0 .. <see cref="Maximum"/>: a payout
/// past the top stops there, and a stored value outside the range (a damaged or edited store) is read as
/// the nearest bound, with one log line. Every change is a <see cref="SettingChange"/> committed together
/// with what it pays for.
/// </summary>
public static class Wallet
{
    /// <summary>The stored key of the balance, for code that must know it is there (a sweep that leaves it to the wallet).</summary>
    public const string StoredKey = StoredKeys.totalCoin;

    /// <summary>The most a child can hold; the coin pill shows it in full.</summary>
    public const int Maximum = 999_999;

    // The out-of-range value reported last, so a bad store is one log line, not one a frame.
    private static int? reported;

    public static int Balance
    {
        get
        {
            var stored = SettingsStore.GetInt(StoredKeys.totalCoin);
            var balance = Math.Clamp(stored, 0, Maximum);
            if (balance != stored && reported != stored)
            {
                reported = stored;
                Debug.Log($"Coin balance {stored} is outside 0 .. {Maximum}; it counts as {balance}.");
            }
            return balance;
        }
    }

    /// <summary>The balance after <paramref name="coins"/> more (or fewer, when negative): never past <see cref="Maximum"/> nor below 0.</summary>
    public static int After(int coins) => (int)Math.Clamp((long)Balance + coins, 0, Maximum);

    /// <summary>The write that pays <paramref name="coins"/>, for a commit with what they pay for.</summary>
    public static SettingChange Paying(int coins) => SettingChange.Number(StoredKeys.totalCoin, After(coins));

    /// <summary>Pays <paramref name="coins"/> on its own (a reward that unlocks nothing); a negative amount takes coins, down to 0 at most.</summary>
    /// <returns>The new balance.</returns>
    public static int Add(int coins)
    {
        SettingsStore.Commit(Paying(coins));
        return Balance;
    }

    /// <summary>
    /// Takes <paramref name="price"/> and writes <paramref name="bought"/> with it in one commit; a price the
    /// balance does not cover takes nothing. A negative price counts as free.
    /// </summary>
    /// <returns>False when the balance was short and nothing was written.</returns>
    public static bool Spend(int price, params IReadOnlyList<SettingChange> bought)
    {
        price = Math.Max(0, price);
        var balance = Balance;
        if (balance < price)
        {
            return false;
        }
        SettingsStore.Commit([SettingChange.Number(StoredKeys.totalCoin, balance - price), .. bought]);
        return true;
    }

    internal static void ResetToLaunch() => reported = null;
}
