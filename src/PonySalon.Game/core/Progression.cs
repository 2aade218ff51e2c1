using PonySalon.Game.Catalog;
using PonySalon.Game.Economy;

namespace PonySalon.Game.Core;

/// <summary>
/// What finishing an activity writes, read from its board's row: the flag its ending sets, the map's
/// progress (which never goes back) and, the first time, the completion's coins; all in one commit, so
/// no quit or crash leaves a done board without its pay.
/// </summary>
public static class Progression
{
    /// <summary>
    /// Records the completion of <paramref name="board"/>'s activity. Its end flag already at 1 makes it a
    /// repeat (<see cref="AppController.CoinGiveOrNot"/>): nothing is paid. Otherwise the completion pays
    /// <see cref="CoinAdding.CompletionReward"/> with the flag; the completion dialog only shows the count.
    /// </summary>
    /// <returns>True on a repeat.</returns>
    public static bool CompleteBoard(Board board)
    {
        var repeat = SettingsStore.GetInt(board.EndFlag) == 1;
        if (repeat)
        {
            Debug.Log("AppController.CoinGiveOrNot : " + (AppController.CoinGiveOrNot ? "True" : "False"));
            Debug.Log("coin Not given");
        }
        AppController.CoinGiveOrNot = repeat;
        var changes = new List<SettingChange> { SettingChange.Number(board.EndFlag, 1) };
        if (Boards.OpenedBy(board) is { } next && SettingsStore.GetInt(StoredKeys.MyBordNumber) < next.Number)
        {
            changes.Add(SettingChange.Number(StoredKeys.MyBordNumber, next.Number));
        }
        if (!repeat)
        {
            changes.Add(Wallet.Paying(CoinAdding.CompletionReward));
        }
        SettingsStore.Commit(changes);
        return repeat;
    }

    /// <summary>The completion of the activity played in <paramref name="sceneName"/>.</summary>
    public static bool CompleteActivity(string sceneName) => CompleteBoard(Boards.Of(sceneName));
}
