using PonySalon.Engine.Hosting;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;

namespace PonySalon.Game.GrownUps;

/// <summary>
/// A new pony for a younger sibling: coins, boards, purchases, the look and the daily calendar go back to
/// a fresh install's, while what belongs to the grown-ups stays (their settings, the privacy notice they
/// accepted, the rating they gave) and the photos on disk are never touched.
/// </summary>
public static class FreshStart
{
    /// <summary>Stored keys that survive a fresh start.</summary>
    public static readonly IReadOnlyList<string> Kept =
        [.. GrownUpSettings.Keys, StoredKeys.privacy, StoredKeys.rateus, StoredKeys.ShowInAppReview, Wallet.StoredKey];

    public static void Run(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // One commit: a kill halfway never leaves an empty purse beside the old progress. The wallet owns
        // the balance: its write empties it, and the sweep leaves its key alone.
        SettingsStore.Commit([
            Wallet.Paying(-Wallet.Balance),
            .. runtime.Settings.Snapshot().Keys.Where(k => !Kept.Contains(k)).Select(SettingChange.Removal),
        ]);
        SettingsStore.Save();
        CharacterLook.Clear();
        AppController.CoinGiveOrNot = false;
        Debug.Log("Start Fresh: progress, coins and look are back to a new pony's.");
    }
}
