/*
 * Walks the settings store through its basic contract: defaults for absent keys, separate kinds,
 * deletes, reopening, damaged files and refused writes. Tests that need a file take a path from
 * StoreFile and hand it to Host.Runtime.OpenSettings, then act through the static SettingsStore.
 * Results are checked through that same class, through a second backend on the file, or by the
 * files and log lines left behind.
 */
using Microsoft.Data.Sqlite;
using PonySalon.Engine.Storage;

namespace PonySalon.Engine.Tests.Storage;

public sealed class SettingsStoreTests : EngineTest
{
    /// <summary>
    /// Each name runs the theory once. Only "file" opens a database; "memory" stays on the settings
    /// the host starts with.
    /// </summary>
    public static TheoryData<string> Backends => ["memory", "file"];

    [Theory]
    [MemberData(nameof(Backends))]
    public void Absent_keys_read_zero_and_types_do_not_mix(string backend)
    {
        using var file = new StoreFile();
        if (backend == "file")
        {
            Host.Runtime.OpenSettings(file.Path);
        }
        Assert.Equal(0, SettingsStore.GetInt("totalCoin"));
        Assert.Equal(7, SettingsStore.GetInt("totalCoin", 7));
        Assert.Equal("", SettingsStore.GetString("day"));
        Assert.False(SettingsStore.HasKey("totalCoin"));

        SettingsStore.SetInt("totalCoin", 200);
        SettingsStore.SetString("day", "2026-12-23");
        Assert.Equal(200, SettingsStore.GetInt("totalCoin"));
        // The key exists but holds an int, so the string read gives the default "" and not "200";
        // the next line checks the other direction.
        Assert.Equal("", SettingsStore.GetString("totalCoin"));
        Assert.Equal(0, SettingsStore.GetInt("day"));
        Assert.True(SettingsStore.HasKey("day"));

        SettingsStore.DeleteKey("totalCoin");
        Assert.False(SettingsStore.HasKey("totalCoin"));
        SettingsStore.DeleteAll();
        Assert.False(SettingsStore.HasKey("day"));
    }

    [Fact]
    public void Values_survive_a_reopen_including_keys_with_quotes_and_spaces()
    {
        using var file = new StoreFile();
        Host.Runtime.OpenSettings(file.Path);
        SettingsStore.SetInt("makeup/blush/Blush 1", 1);
        SettingsStore.SetString("it's; DROP TABLE settings;--", "still a value");
        SettingsStore.SetInt("MyBordNumber", 3);
        // A second write to the same key must replace the first, so 4 is expected after reopening.
        SettingsStore.SetInt("MyBordNumber", 4);
        SettingsStore.Save();
        // The host's store is released before a separate backend opens the same file, so the
        // values below come from disk and not from the host's memory.
        Host.Runtime.Settings.Dispose();

        using var reopened = SqliteSettingsBackend.Open(file.Path);
        Assert.Equal(1, reopened.GetInt("makeup/blush/Blush 1", 0));
        Assert.Equal("still a value", reopened.GetString("it's; DROP TABLE settings;--", ""));
        Assert.Equal(4, reopened.GetInt("MyBordNumber", 0));
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void An_unreadable_store_is_moved_aside_with_one_error_line_and_a_fresh_store_works(string damage)
    {
        using var file = new StoreFile();
        if (damage == "garbage")
        {
            // A run of the letter x lacks the header that starts each SQLite database, so the file
            // cannot be read as one.
            File.WriteAllBytes(file.Path, System.Text.Encoding.ASCII.GetBytes(new string('x', 5000)));
        }
        else
        {
            using (var store = SqliteSettingsBackend.Open(file.Path))
            {
                // The values alone come to 200,000 bytes, so the file spans many pages and cutting
                // it to a third loses stored data.
                for (var i = 0; i < 2000; i++)
                {
                    store.SetString($"key{i}", new string('v', 100));
                }
                store.Save();
            }
            var bytes = File.ReadAllBytes(file.Path);
            File.WriteAllBytes(file.Path, bytes[..(bytes.Length / 3)]);
            // A leftover log could supply pages that the cut removed, so it goes too. Delete does
            // nothing if the file is absent.
            File.Delete(file.Path + "-wal");
        }

        Host.Runtime.OpenSettings(file.Path);

        // Exactly one file may match the set-aside pattern, and the single error line must name
        // both it and the original path.
        Assert.Single(file.AsideFiles());
        var error = Assert.Single(Log.Errors);
        Assert.Contains(file.Path, error, StringComparison.Ordinal);
        Assert.Contains(file.AsideFiles()[0], error, StringComparison.Ordinal);
        SettingsStore.SetInt("totalCoin", 5);
        Assert.Equal(5, SettingsStore.GetInt("totalCoin"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_the_value_stays_for_this_run()
    {
        using var file = new StoreFile();
        Host.Runtime.OpenSettings(file.Path);
        // Without pooling, disposing this connection really closes it, so it holds nothing open
        // when the store writes next.
        using (var other = new SqliteConnection($"Data Source={file.Path};Pooling=False"))
        {
            other.Open();
            using var drop = other.CreateCommand();
            drop.CommandText = "DROP TABLE settings;";
            drop.ExecuteNonQuery();
        }
        SettingsStore.SetInt("totalCoin", 9);
        // The failed write costs one error line but not the value, which is still read back as 9.
        Assert.Equal(9, SettingsStore.GetInt("totalCoin"));
        Assert.Contains("writing 'totalCoin' failed", Assert.Single(Log.Errors), StringComparison.Ordinal);
    }
}
