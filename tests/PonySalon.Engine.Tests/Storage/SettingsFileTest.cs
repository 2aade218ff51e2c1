using Microsoft.Data.Sqlite;
using PonySalon.Engine.Storage;

namespace PonySalon.Engine.Tests.Storage;

/// <summary>Base of the store tests that need a file: a scratch folder per test, removed afterwards.</summary>
public abstract class SettingsFileTest : EngineTest, IDisposable
{
    private readonly List<SettingsBackend> opened = [];

    protected SettingsFileTest()
    {
        Folder = Directory.CreateTempSubdirectory("ponysalon-settings-").FullName;
        StorePath = Path.Combine(Folder, "settings.db");
    }

    protected string Folder { get; }
    protected string StorePath { get; }

    /// <summary>A second launch's view of the store file: a separate backend opened on it.</summary>
    protected SettingsBackend OpenStore(TimeProvider? wallClock = null)
    {
        var store = new SettingsBackend(wallClock ?? TimeProvider.System);
        opened.Add(store);
        store.Open(StorePath);
        return store;
    }

    /// <summary>Runs SQL on the store file behind the engine's back, through its own connection.</summary>
    protected string? RunSql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    void IDisposable.Dispose()
    {
        Host.Runtime.Settings.Close();
        foreach (var store in opened)
        {
            store.Close();
        }
        Directory.Delete(Folder, recursive: true);
        Dispose();
        GC.SuppressFinalize(this);
    }
}
