namespace PonySalon.Game.Core;

/// <summary>What finishing an activity writes: its flag key, and the map's progress, which never goes back.</summary>
public static class Progression
{
    /// <summary>
    /// Records a completion. A flag already at 1 makes it a repeat (<see cref="AppController.CoinGiveOrNot"/>,
    /// so its coins are not paid twice). <paramref name="nextBoard"/> null leaves the progress alone.
    /// </summary>
    /// <returns>True on a repeat.</returns>
    public static bool Complete(string flagKey, int? nextBoard)
    {
        var repeat = SettingsStore.GetInt(flagKey) == 1;
        if (repeat)
        {
            AppController.CoinGiveOrNot = true;
        }
        SettingsStore.SetInt(flagKey, 1);
        if (nextBoard is { } board)
        {
            RaiseBoard(board);
        }
        return repeat;
    }

    /// <summary>Writes the progress only when it moves forward.</summary>
    public static void RaiseBoard(int board)
    {
        if (SettingsStore.GetInt(StoredKeys.MyBordNumber) < board)
        {
            SettingsStore.SetInt(StoredKeys.MyBordNumber, board);
        }
    }
}
