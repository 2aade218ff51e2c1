/*
 * Checks how a settings store behaves when its database, its table or its write-ahead log is
 * damaged, foreign or left behind by a crash. The tests bring the scratch folder into such a state
 * with Spoil, with plain file copies or with SQL on a second connection, then open or save the
 * store and check the values, the logged errors and the files beside it. A fixed clock makes the
 * time stamp in the names of set-aside files predictable. The order of closing and copying
 * matters, because a clean close removes the -wal file that several tests need to copy or replace.
 */
using PonySalon.Engine.Storage;

namespace PonySalon.Engine.Tests.Storage;

public sealed class SettingsRecoveryTests : SettingsFileTest
{
    /// <summary>
    /// Formatted in UTC this gives the 20261214T083005Z that the expected file names spell out, so
    /// the two must change together.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2026, 12, 14, 8, 30, 5, TimeSpan.Zero);

    public enum Damage
    {
        GarbageWithGarbageLog,
        TruncatedDatabase,
        /// <summary>
        /// A valid SQLite file whose settings table has other columns than the store expects, so
        /// the file opens but its content is of no use.
        /// </summary>
        TableOfAnotherShape,
    }

    [Theory]
    [InlineData(Damage.GarbageWithGarbageLog)]
    [InlineData(Damage.TruncatedDatabase)]
    [InlineData(Damage.TableOfAnotherShape)]
    public void AnUnreadableStoreIsMovedAsideWithOneErrorAndAFreshOneStarts(Damage damage)
    {
        Spoil(damage);
        // Read before the store opens, so that the set-aside file can be compared byte for byte:
        // it must be moved, not repaired or rewritten.
        var spoiled = File.ReadAllBytes(StorePath);
        var aside = StorePath + ".unreadable-20261214T083005Z";

        var store = OpenStore(new FixedWallClock(Moment));

        var error = Assert.Single(Log.Errors);
        Assert.Contains(StorePath, error, StringComparison.Ordinal);
        Assert.Contains(aside, error, StringComparison.Ordinal);
        Assert.Equal(spoiled, File.ReadAllBytes(aside));
        Assert.Equal(StorePath, store.FilePath);
        Assert.Equal(0, store.Count);

        // Proves that the replacement store really saves. The value must come back through a new
        // backend, and the error count must still be one, so the second open found nothing to
        // complain about.
        store.SetInt("totalCoin", 200);
        store.Close();

        Assert.Equal(200, OpenStore().GetInt("totalCoin"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void TheWriteAheadLogIsMovedAsideWithItsDatabase()
    {
        Spoil(Damage.GarbageWithGarbageLog);
        var log = File.ReadAllBytes(StorePath + "-wal");

        OpenStore(new FixedWallClock(Moment)).Close();

        // The -wal ending comes after the time stamp because SQLite looks for a log under the
        // database's full name plus -wal; the moved pair still belongs together.
        Assert.Equal(log, File.ReadAllBytes(StorePath + ".unreadable-20261214T083005Z-wal"));
        Assert.Contains("moved it to", Assert.Single(Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void StoresSpoiledInTheSameSecondAreKeptApart()
    {
        // Both opens see the same second, so the second set-aside name would collide with the
        // first. It gets -2 appended instead of overwriting the earlier file.
        var clock = new FixedWallClock(Moment);
        Spoil(Damage.GarbageWithGarbageLog);
        OpenStore(clock).Close();
        Spoil(Damage.GarbageWithGarbageLog);
        OpenStore(clock).Close();

        Assert.True(File.Exists(StorePath + ".unreadable-20261214T083005Z"));
        Assert.True(File.Exists(StorePath + ".unreadable-20261214T083005Z-2"));
        Assert.Equal(2, Log.Errors.Count());
    }

    [Fact]
    public void AWriteTheFileRefusesIsKeptInMemoryAndSavedLater()
    {
        Host.Runtime.OpenSettings(StorePath);
        SettingsStore.SetInt("totalCoin", 100);
        // Dropping the table through another connection makes the next write fail while the store
        // stays open.
        RunSql("DROP TABLE settings");

        SettingsStore.SetInt("totalCoin", 300);

        var error = Assert.Single(Log.Errors);
        Assert.Contains("\"totalCoin\"", error, StringComparison.Ordinal);
        // The refused write is still what reads return, 300 and not the 100 that was stored
        // earlier.
        Assert.Equal(300, SettingsStore.GetInt("totalCoin"));

        // With the table back, the value held in memory can be written. The new table is empty, so
        // the 300 read after reopening can only come from the store's memory.
        RunSql(SqliteSettingsFile.CreateTable);
        SettingsStore.Save();
        Host.Runtime.Settings.Close();

        Assert.Equal(300, OpenStore().GetInt("totalCoin"));
        Assert.Single(Log.Errors);
    }

    public enum StrangeLog
    {
        AnotherStoresLog,
        AnOlderLogOfThisStore,
    }

    [Theory]
    [InlineData(StrangeLog.AnotherStoresLog)]
    [InlineData(StrangeLog.AnOlderLogOfThisStore)]
    public void ALogThatIsNotTheStoresOwnIsSetAsideAndTheGoodValuesAreKept(StrangeLog strange)
    {
        var strangeLog = Path.Combine(Folder, "strange-wal");
        if (strange == StrangeLog.AnOlderLogOfThisStore)
        {
            var store = OpenStore();
            store.SetInt("totalCoin", 5);
            // Copied between the two writes, so this log knows 5 but not 200. The close that
            // follows moves 200 into the main file and removes the current log.
            File.Copy(StorePath + "-wal", strangeLog);
            store.SetInt("totalCoin", 200);
            store.Close();
        }
        else
        {
            var store = OpenStore();
            store.SetInt("totalCoin", 200);
            store.Close();
            // Created directly and not through OpenStore, which is tied to StorePath, so it is not
            // in the base class's list and has to be closed here.
            var other = new SettingsBackend(TimeProvider.System);
            other.Open(Path.Combine(Folder, "other", "settings.db"));
            other.SetInt("totalCoin", 5);
            File.Copy(other.FilePath + "-wal", strangeLog);
            other.Close();
        }
        // A clean close must have removed the log; otherwise the copy below would throw, since it
        // does not overwrite.
        Assert.False(File.Exists(StorePath + "-wal"));
        File.Copy(strangeLog, StorePath + "-wal");

        var reopened = OpenStore(new FixedWallClock(Moment));

        // Both strange logs carry 5, so reading 200 shows that the log was not replayed over the
        // good database.
        Assert.Equal(200, reopened.GetInt("totalCoin"));
        Assert.Contains("log of another store", Assert.Single(Log.Errors), StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(strangeLog), File.ReadAllBytes(StorePath + "-wal.foreign-20261214T083005Z"));
        // The reopened store must work normally after setting the log aside: it writes, closes
        // without leaving a log, and the next open adds no second error.
        reopened.SetInt("totalCoin", 250);
        reopened.Close();
        Assert.False(File.Exists(StorePath + "-wal"));
        Assert.Equal(250, OpenStore().GetInt("totalCoin"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void AStoresOwnLogAfterACrashIsReplayed()
    {
        var store = OpenStore();
        store.SetInt("totalCoin", 200);
        var crashLog = Path.Combine(Folder, "crash-wal");
        var crashFile = Path.Combine(Folder, "crash.db");
        // What a killed process leaves: the file and its log as they were while it was open.
        File.Copy(StorePath, crashFile);
        // Must be copied while the store is open, since closing deletes the log.
        File.Copy(StorePath + "-wal", crashLog);
        store.Close();
        // The clean close has already changed the main file, so the earlier copy is put back; only
        // then do file and log match the moment of the crash.
        File.Copy(crashFile, StorePath, overwrite: true);
        File.Copy(crashLog, StorePath + "-wal");

        Assert.Equal(200, OpenStore().GetInt("totalCoin"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AStoreClosedCleanlyLeavesNoLogBehind()
    {
        var store = OpenStore();
        store.SetInt("totalCoin", 200);
        Assert.True(File.Exists(StorePath + "-wal"));

        store.Close();

        // The exact list also rules out a leftover -shm file, not just the -wal one.
        Assert.Equal(["settings.db"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    private void Spoil(Damage damage)
    {
        // The fixed seed gives the same bytes on each call, so a test that spoils the store twice
        // produces two identical files and only their names can keep them apart.
        var random = new System.Random(7);
        switch (damage)
        {
            case Damage.GarbageWithGarbageLog:
                File.WriteAllBytes(StorePath, RandomBytes(random, 4096));
                File.WriteAllBytes(StorePath + "-wal", RandomBytes(random, 1024));
                break;
            case Damage.TruncatedDatabase:
                // Disposing the store before the cut releases the file. The 300 values of 200
                // characters come to at least 60,000 bytes, so halving the file removes pages that
                // hold data.
                using (var store = new SettingsBackend(TimeProvider.System))
                {
                    store.Open(StorePath);
                    for (var i = 0; i < 300; i++)
                    {
                        store.SetString($"item{i}", new string('x', 200));
                    }
                }
                using (var file = File.OpenWrite(StorePath))
                {
                    file.SetLength(file.Length / 2);
                }
                break;
            case Damage.TableOfAnotherShape:
                // No store exists yet at this point; opening the connection creates the file, with
                // only this table in it.
                RunSql("CREATE TABLE settings (name TEXT, amount REAL)");
                break;
        }
    }

    private static byte[] RandomBytes(System.Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private sealed class FixedWallClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
