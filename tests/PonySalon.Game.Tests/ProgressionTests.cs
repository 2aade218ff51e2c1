/*
 * Checks that finishing an activity writes its flag, opens the next board and leaves a higher
 * stored board number alone. Two theories run Progression.CompleteActivity and read the result
 * back from SettingsStore, while the last test walks Boards.All with no activity finished.
 */
using PonySalon.Engine;
using PonySalon.Game.Catalog;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests;

public sealed class ProgressionTests : GameTest
{
    public static TheoryData<string, string, int?> Endings => new()
    {
        // activity -> the flag its ending writes, the board that ending opens (null: none)
        { SceneNames.Spa, StoredKeys.HairSalon, 1 },
        { SceneNames.Hair, StoredKeys.MakeUp, 2 },
        { SceneNames.MakeUp, StoredKeys.DressUp, 3 },
        { SceneNames.DressUp, StoredKeys.food, 4 },
        { SceneNames.Food, StoredKeys.photo, 5 },
        { SceneNames.Photo, StoredKeys.End, null },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_ending_writes_its_rows_flag_and_opens_the_next_board_once(string scene, string flag, int? opens)
    {
        Build(() => { });

        // The first completion returns false and the repeat returns true, and CoinGiveOrNot
        // follows the same value. The repeat must leave the board number where the first one put
        // it.
        Assert.False(Progression.CompleteActivity(scene));
        Assert.Equal(1, SettingsStore.GetInt(flag));
        // The Photo row opens no board, so its null becomes 0, the number read when nothing has
        // been opened.
        Assert.Equal(opens ?? 0, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.False(AppController.CoinGiveOrNot);

        Assert.True(Progression.CompleteActivity(scene));
        Assert.True(AppController.CoinGiveOrNot);
        Assert.Equal(opens ?? 0, SettingsStore.GetInt(StoredKeys.MyBordNumber));
    }

    /// <summary>
    /// With 2 stored, MakeUp opens board 3 and 3 is kept; with 5 stored, DressUp would open 4, so 5
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(0, SceneNames.Spa, 1)]
    [InlineData(3, SceneNames.Spa, 3)]
    [InlineData(2, SceneNames.MakeUp, 3)]
    [InlineData(5, SceneNames.DressUp, 5)]
    [InlineData(5, SceneNames.Photo, 5)]
    public void Progress_only_moves_forward(int stored, string scene, int expected)
    {
        Build(() => { });
        SettingsStore.SetInt(StoredKeys.MyBordNumber, stored);

        Progression.CompleteActivity(scene);

        Assert.Equal(expected, SettingsStore.GetInt(StoredKeys.MyBordNumber));
    }

    [Fact]
    public void Every_ending_but_the_last_opens_the_board_after_it()
    {
        var boards = Boards.All;
        // Stops one short because boards[i + 1] must exist; the last board is checked after the
        // loop.
        for (var i = 0; i < boards.Count - 1; i++)
        {
            Assert.Equal(boards[i + 1], Boards.OpenedBy(boards[i]));
        }
        Assert.Null(Boards.OpenedBy(boards[^1]));
    }
}
