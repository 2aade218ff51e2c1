/*
 * Puts a settings store through a read-only folder, a disk that is full before opening and one
 * that fills during play. The usual path is to store good values, raise the fault through
 * ScratchDisk, keep writing, lift the fault, write once more and reopen to see what reached the
 * file. Log lines are counted along the way, so that a long fault does not repeat its error for
 * each write. Opened stores are collected in a list, because they must be closed before the
 * scratch disk goes away.
 */
using PonySalon.Engine.Storage;

namespace PonySalon.Engine.Tests.Storage;

/// <summary>
/// A store on a disk that fills up or turns read-only is not damaged: it is kept, the game plays on its
/// values in memory with one line when writing stops and one when it works again, and nothing is lost.
/// </summary>
public sealed class StoreFaultTests : EngineTest, IDisposable
{
    private readonly List<SettingsBackend> opened = [];
    private ScratchDisk? disk;

    /// <summary>
    /// Created on first use. Dispose looks at the field instead, so that cleaning up does not
    /// create a disk only to remove it.
    /// </summary>
    private ScratchDisk Disk => disk ??= new ScratchDisk();

    private string StorePath => Path.Combine(Disk.Folder, "settings.db");

    [ScratchDiskFact]
    public void AStoreInAReadOnlyFolderIsKeptAndItsValuesPlayInMemory()
    {
        WriteProgress();
        Disk.MakeReadOnly();

        var store = OpenStore();
        Assert.Equal(200, store.GetInt("totalCoin"));
        Assert.Equal("yesterday", store.GetString("LastRewardTime"));
        // Five hundred writes during one fault may log a single error. The last one stores 200 +
        // 500 = 700, which must be readable from memory.
        for (var i = 1; i <= 500; i++)
        {
            store.SetInt("totalCoin", 200 + i);
        }
        store.Save();

        Assert.Contains("cannot be written", Assert.Single(Log.Errors), StringComparison.Ordinal);
        Assert.Equal(700, store.GetInt("totalCoin"));
        AssertOnlyTheStoreIsThere();

        Disk.MakeWritable();
        // The first write after the fault is what makes the store notice that it can save again;
        // the notice is an ordinary line, and the error count is not raised.
        store.SetInt("totalCoin", 1000);
        Assert.Single(Log.Lines, l => l.Line.Contains("can be written again", StringComparison.Ordinal));
        store.Close();

        AssertReopensWith(1000);
    }

    [ScratchDiskFact]
    public void AStoreOnAFullDiskIsKeptAndItsValuesPlayInMemory()
    {
        WriteProgress();
        Disk.Fill();

        var store = OpenStore();
        Assert.Equal(200, store.GetInt("totalCoin"));
        for (var i = 1; i <= 100; i++)
        {
            store.SetInt("totalCoin", 200 + i);
        }

        Assert.Single(Log.Errors);
        // The filler file takes up the disk's space and is expected here; a set-aside copy of the
        // store would fail the check.
        AssertOnlyTheStoreIsThere("filler");

        Disk.Free();
        store.SetInt("totalCoin", 1000);
        store.Close();

        AssertReopensWith(1000);
        Assert.Single(Log.Errors);
    }

    [ScratchDiskFact]
    public void ADiskThatFillsDuringPlayCostsOneLineAndEverythingIsSavedOnceThereIsRoom()
    {
        var store = OpenStore();
        store.SetInt("totalCoin", 200);
        Disk.Fill();

        // Not all of these writes need to fail at once, since some space may remain; what counts
        // is one error line and a store that ends up behind its memory.
        for (var i = 0; i < 100; i++)
        {
            store.SetString($"outfit{i}", new string('x', 300));
        }
        Assert.Single(Log.Errors);
        Assert.True(store.IsBehind);

        Disk.Free();
        // A single successful write must also carry over everything that was held back: 100
        // outfits and totalCoin make the 101 keys counted after reopening.
        store.SetInt("totalCoin", 1000);
        Assert.False(store.IsBehind);
        store.Close();

        var reopened = OpenStore();
        Assert.Equal(1000, reopened.GetInt("totalCoin"));
        Assert.Equal(101, reopened.Count);
        Assert.Single(Log.Errors);
    }

    /// <summary>
    /// Naming IDisposable again on the class makes the interface call land here. Stores are closed
    /// first, then the disk is removed, and the inherited Dispose runs last. Some tests have
    /// already closed their stores, so Close has to accept a second call.
    /// </summary>
    void IDisposable.Dispose()
    {
        foreach (var store in opened)
        {
            store.Close();
        }
        disk?.Dispose();
        Dispose();
    }

    private void WriteProgress()
    {
        var store = OpenStore();
        store.SetInt("totalCoin", 200);
        store.SetString("LastRewardTime", "yesterday");
        store.Close();
        Assert.Empty(Log.Errors);
    }

    private SettingsBackend OpenStore()
    {
        var store = new SettingsBackend(TimeProvider.System);
        opened.Add(store);
        store.Open(StorePath);
        return store;
    }

    /// <summary>
    /// Checks the string as well, which was written before the fault and not touched since, so
    /// losing older values is noticed too.
    /// </summary>
    private void AssertReopensWith(int totalCoin)
    {
        var store = OpenStore();
        Assert.Equal(totalCoin, store.GetInt("totalCoin"));
        Assert.Equal("yesterday", store.GetString("LastRewardTime"));
        store.Close();
    }

    /// <summary>
    /// Ignores SQLite's -wal and -shm files, which may exist while a store is open. Both lists are
    /// sorted because GetFiles promises no order.
    /// </summary>
    private void AssertOnlyTheStoreIsThere(params string[] others) =>
        Assert.Equal(
            others.Append("settings.db").Order(StringComparer.Ordinal),
            Directory.GetFiles(Disk.Folder).Select(f => Path.GetFileName(f)!).Where(n => !n.EndsWith("-shm", StringComparison.Ordinal) && !n.EndsWith("-wal", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
}
