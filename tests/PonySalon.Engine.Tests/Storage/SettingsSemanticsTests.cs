/*
 * Pins down what reading, deleting and reopening mean for keys and value kinds, with the store in
 * memory, on a file, and on a file closed and opened again. The theories run the same steps for
 * each StoreKind: Prepare opens the file unless the kind is Memory, and Reload closes and reopens
 * it only for FileReopened. A case that fails for one kind alone therefore points to the layer
 * that differs. Writes and reads go through the static SettingsStore, while Host.Runtime opens,
 * closes and lists the same settings.
 */
namespace PonySalon.Engine.Tests.Storage;

public sealed class SettingsSemanticsTests : SettingsFileTest
{
    public enum StoreKind
    {
        Memory,
        File,
        FileReopened,
    }

    // A key that would break any SQL it was pasted into.
    private const string Key = "Pony's \"key\"; DROP TABLE settings; --";

    /// <summary>
    /// A null Written means that nothing is stored, and a null Default selects the overload without
    /// a default. Kinds are not converted: the string "7" read as int with default -1 gives -1, and
    /// the int 7 read as string with default "none" gives "none". An empty string counts as a
    /// stored value, so it wins over the default.
    /// </summary>
    private static readonly (object? Written, string ReadAs, object? Default, object Expected)[] Reads =
    [
        (null, "int", null, 0),
        (null, "int", 5, 5),
        (null, "string", null, ""),
        (null, "string", "none", "none"),
        (7, "int", 5, 7),
        (int.MinValue, "int", null, int.MinValue),
        (7, "string", "none", "none"),
        ("7", "int", null, 0),
        ("7", "int", -1, -1),
        ("", "string", "none", ""),
        ("it's \"quoted\"; DELETE FROM settings; --", "string", null, "it's \"quoted\"; DELETE FROM settings; --"),
        ("pony 🦄 ünïcode\n2nd line", "string", null, "pony 🦄 ünïcode\n2nd line"),
    ];

    public static TheoryData<StoreKind, object?, string, object?, object> ReadCases()
    {
        // Crosses the three store kinds with the twelve rows of Reads, which makes 36 cases; a new
        // row is tested against all three kinds.
        var data = new TheoryData<StoreKind, object?, string, object?, object>();
        foreach (var kind in Enum.GetValues<StoreKind>())
        {
            foreach (var (written, readAs, defaultValue, expected) in Reads)
            {
                data.Add(kind, written, readAs, defaultValue, expected);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void ReadsGiveTheValueOnlyWhenItsKindMatches(StoreKind kind, object? written, string readAs, object? defaultValue, object expected)
    {
        Prepare(kind);
        // A null matches neither case, so the key stays absent, which the HasKey check below
        // relies on.
        switch (written)
        {
            case int number:
                SettingsStore.SetInt(Key, number);
                break;
            case string text:
                SettingsStore.SetString(Key, text);
                break;
        }
        Reload(kind);

        // Boxing the result keeps its type, so the comparison with the expected object fails if an
        // int comes back where a string is due, or the reverse.
        object read = readAs == "int"
            ? defaultValue is int fallbackNumber ? SettingsStore.GetInt(Key, fallbackNumber) : SettingsStore.GetInt(Key)
            : defaultValue is string fallbackText ? SettingsStore.GetString(Key, fallbackText) : SettingsStore.GetString(Key);

        Assert.Equal(expected, read);
        Assert.Equal(written is not null, SettingsStore.HasKey(Key));
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData(StoreKind.Memory)]
    [InlineData(StoreKind.File)]
    [InlineData(StoreKind.FileReopened)]
    public void DeletingForgetsKeysUntilTheyAreWrittenAgain(StoreKind kind)
    {
        Prepare(kind);
        SettingsStore.SetInt("totalCoin", 300);
        SettingsStore.SetString("LastRewardTime", "yesterday");

        SettingsStore.DeleteKey("totalCoin");
        // Deleting a key that was never stored must be harmless: the other key survives and no
        // error is logged.
        SettingsStore.DeleteKey("never written");
        Reload(kind);

        Assert.False(SettingsStore.HasKey("totalCoin"));
        Assert.Equal(0, SettingsStore.GetInt("totalCoin"));
        Assert.Equal("yesterday", SettingsStore.GetString("LastRewardTime"));

        SettingsStore.DeleteAll();
        Reload(kind);

        Assert.Empty(Host.Runtime.Settings.Snapshot());

        // Writing after DeleteAll shows that the store was emptied but can still be used, on a
        // file as well as in memory.
        SettingsStore.SetInt("totalCoin", 100);
        Reload(kind);

        Assert.Equal(100, SettingsStore.GetInt("totalCoin"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheNextLaunchFindsEveryValueWithItsKind()
    {
        Host.Runtime.OpenSettings(StorePath);
        SettingsStore.SetInt("totalCoin", 600);
        SettingsStore.SetInt("totalCoin", 800);
        SettingsStore.SetString("LastRewardTime", "2026-12-14T08:30:05.0000000Z");
        // One key written first as int, then as string: the later write replaces both value and
        // kind, so the snapshot holds only the string and GetInt falls back to 0.
        SettingsStore.SetInt("switched", 1);
        SettingsStore.SetString("switched", "now a string");
        SettingsStore.SetString("gone", "soon");
        SettingsStore.DeleteKey("gone");
        // Closing first hands all writes over to the file before the separate backend reads it.
        Host.Runtime.Settings.Close();

        var nextLaunch = OpenStore();

        Assert.Equal(
            new SortedDictionary<string, object>(StringComparer.Ordinal)
            {
                ["LastRewardTime"] = "2026-12-14T08:30:05.0000000Z",
                ["switched"] = "now a string",
                ["totalCoin"] = 800,
            },
            nextLaunch.Snapshot());
        Assert.Equal(0, nextLaunch.GetInt("switched"));
    }

    [Fact]
    public void SaveLeavesEveryWriteInTheDatabaseFileItself()
    {
        Host.Runtime.OpenSettings(StorePath);
        SettingsStore.SetInt("MY_REWARD_KEY", 150);
        // The store stays open after this call, so no closing step can help: Save alone must bring
        // the value out of the log and into the main file.
        SettingsStore.Save();

        // A copy of the main file alone, as a power cut might leave it without the write-ahead log.
        File.Copy(StorePath, StorePath + ".copy");
        using var copy = new Engine.Storage.SettingsBackend(TimeProvider.System);
        copy.Open(StorePath + ".copy");

        Assert.Equal(150, copy.GetInt("MY_REWARD_KEY"));
    }

    [Fact]
    public void OpeningAFileReplacesWhatWasOnlyInMemory()
    {
        // No file has been opened yet, so this value lives in memory only. Opening a file below
        // must drop it, not merge it into the file's values.
        SettingsStore.SetInt("memory only", 1);
        OpenStore().SetInt("on file", 2);
        Host.Runtime.OpenSettings(StorePath);

        Assert.False(SettingsStore.HasKey("memory only"));
        Assert.Equal(2, SettingsStore.GetInt("on file"));
    }

    private void Prepare(StoreKind kind)
    {
        if (kind != StoreKind.Memory)
        {
            Host.Runtime.OpenSettings(StorePath);
        }
    }

    /// <summary>
    /// For Memory and File this does nothing, so those kinds check the live store; only
    /// FileReopened forces the values to be read back from disk.
    /// </summary>
    private void Reload(StoreKind kind)
    {
        if (kind == StoreKind.FileReopened)
        {
            Host.Runtime.Settings.Close();
            Host.Runtime.OpenSettings(StorePath);
        }
    }
}
