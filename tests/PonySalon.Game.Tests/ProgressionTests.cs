/*
 * Tests Progression.Complete, which stores 1 under the finished activity's key, raises the board
 * number if the one reached is higher, and tells whether the activity was done before. Each test
 * calls Build with an empty scene before it touches SettingsStore.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests;

public sealed class ProgressionTests : GameTest
{
    /// <summary>
    /// The result is the larger of stored and reached: 3 with 1 stays 3, and 2 with 3 becomes 3.
    /// Replaying an early board thus cannot lock later ones.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(5, 4, 5)]
    public void Progress_only_moves_forward(int stored, int reached, int expected)
    {
        Build(() => { });
        SettingsStore.SetInt(StoredKeys.MyBordNumber, stored);

        Progression.Complete(StoredKeys.DressUp, reached);

        Assert.Equal(expected, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.DressUp));
    }

    [Fact]
    public void First_completion_pays_and_a_second_one_is_a_repeat()
    {
        Build(() => { });

        Assert.False(Progression.Complete(StoredKeys.HairSalon, 1));
        Assert.False(AppController.CoinGiveOrNot);

        // True means a repeat: the return value and CoinGiveOrNot are both false on the first
        // completion and true on the second.
        Assert.True(Progression.Complete(StoredKeys.HairSalon, 1));
        Assert.True(AppController.CoinGiveOrNot);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.MyBordNumber));
    }

    [Fact]
    public void Photo_completion_leaves_the_progress_alone()
    {
        Build(() => { });
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 5);

        // Null stands for an activity without a board number: its own key is still stored, but
        // MyBordNumber stays at 5.
        Progression.Complete(StoredKeys.End, null);

        Assert.Equal(5, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.End));
    }
}
