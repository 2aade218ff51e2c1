using PonySalon.Game.Catalog;

namespace PonySalon.Game.Core;

/// <summary>What finishing an activity writes, read from its board's row: the flag its ending sets, and the map's progress, which never goes back.</summary>
public static class Progression
{
    /// <summary>
    /// Records the completion of <paramref name="board"/>'s activity. Its end flag already at 1 makes it a
    /// repeat (<see cref="AppController.CoinGiveOrNot"/>, so its coins are not paid twice); the board it
    /// opens, if any, becomes the map's progress unless that is further on already.
    /// </summary>
    /// <returns>True on a repeat.</returns>
    public static bool CompleteBoard(Board board)
    {
        var repeat = SettingsStore.GetInt(board.EndFlag) == 1;
        if (repeat)
        {
            Debug.Log("AppController.CoinGiveOrNot : " + (AppController.CoinGiveOrNot ? "True" : "False"));
            Debug.Log("coin Not given");
            AppController.CoinGiveOrNot = true;
        }
        SettingsStore.SetInt(board.EndFlag, 1);
        if (Boards.OpenedBy(board) is { } next && SettingsStore.GetInt(StoredKeys.MyBordNumber) < next.Number)
        {
            SettingsStore.SetInt(StoredKeys.MyBordNumber, next.Number);
        }
        return repeat;
    }

    /// <summary>The completion of the activity played in <paramref name="sceneName"/>.</summary>
    public static bool CompleteActivity(string sceneName) => CompleteBoard(Boards.Of(sceneName));
}
