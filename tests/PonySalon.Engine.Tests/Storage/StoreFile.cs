/*
 * Gives a test its own settings.db path in a new folder, without creating the database, and finds
 * the copies that a store set aside next to it.
 */
namespace PonySalon.Engine.Tests.Storage;

/// <summary>A store path in a fresh scratch folder, removed afterwards.</summary>
internal sealed class StoreFile : IDisposable
{
    public StoreFile()
    {
        Folder = Directory.CreateTempSubdirectory("ponysalon-store-").FullName;
        Path = System.IO.Path.Combine(Folder, "settings.db");
    }

    public string Folder { get; }
    public string Path { get; }

    public string[] AsideFiles() => Directory.GetFiles(Folder, "settings.db.corrupt-*");

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are disposed, which can block
        // deleting the folder on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }
}
