/*
 * Writes commits through SettingsStore, cuts the file off part-way, then reopens it with a
 * separate backend to compare what reached the disk with what memory held.
 */
namespace PonySalon.Engine.Tests.Storage;

/// <summary>Several keys written as one commit, and the stop that stands in for a kill between commits.</summary>
public sealed class StoreCommitTests : SettingsFileTest
{
    [Fact]
    public void A_commit_lands_whole_and_a_store_stopped_after_it_keeps_exactly_what_was_committed()
    {
        Host.Runtime.OpenSettings(StorePath);
        SettingsStore.Commit(SettingChange.Number("totalCoin", 200), SettingChange.Number("MakeUp", 1), SettingChange.Text("LastRewardTime", "today"),
            SettingChange.Number("Hair/rose", 1));
        SettingsStore.Commit(SettingChange.Removal("Hair/rose"), SettingChange.Removal("never written"));
        // One more commit reaches the file: the one with totalCoin 140. The next commit, the
        // SetInt and the Save change memory only, so GetInt still reads 5.
        Host.Runtime.Settings.StopFileAfter(1);
        SettingsStore.Commit(SettingChange.Number("totalCoin", 140), SettingChange.Number("Hair/candy", 1));
        SettingsStore.Commit(SettingChange.Number("totalCoin", 80), SettingChange.Number("Hair/mint", 1), SettingChange.Removal("MakeUp"));
        SettingsStore.SetInt("totalCoin", 5);
        SettingsStore.Save();
        Assert.Equal(5, SettingsStore.GetInt("totalCoin"));
        Host.Runtime.Settings.Close();

        var relaunch = OpenStore();
        // MakeUp is still 1 because its removal belonged to a commit that never landed.
        Assert.Equal(
            [("Hair/candy", (object)1), ("LastRewardTime", "today"), ("MakeUp", 1), ("totalCoin", 140)],
            relaunch.Snapshot().Select(p => (p.Key, p.Value)));
    }
}
