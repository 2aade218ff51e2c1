/*
 * Checks that settings reported as written are still there after the writing process is killed.
 * Each round starts a separate writer program on a fresh store, reads the indexes it prints, kills
 * it, and reopens the store here. It then checks the stored values, the integrity of the database
 * and that no file was set aside.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using PonySalon.Engine.Storage;

namespace PonySalon.Engine.Tests.Storage;

public sealed class SettingsCrashTests
{
    [Fact]
    public void Every_acknowledged_write_survives_a_sigkill_of_the_writing_process()
    {
        for (var round = 0; round < 3; round++)
        {
            using var file = new StoreFile();
            // The rounds ask for 300, 700 and 1,100 acknowledgements, so the later ones reach past
            // the 500 keys and kill the writer while it overwrites.
            var acknowledged = RunWriterAndKill(file.Path, acknowledgements: 300 + round * 400);

            using (var store = SqliteSettingsBackend.Open(file.Path))
            {
                // Index 700 maps to key200. The value may be higher, since the writer can go on
                // after the last line read here; a lower one, or the default of -1, means a lost
                // write.
                Assert.True(store.GetInt($"key{acknowledged % 500}", -1) >= acknowledged, $"round {round}: write {acknowledged} lost");
                Assert.True(int.Parse(store.GetString("last", "-1"), System.Globalization.CultureInfo.InvariantCulture) >= acknowledged);
            }
            // Without pooling, disposing the connection really closes the file before the store
            // file is disposed.
            using var check = new SqliteConnection($"Data Source={file.Path};Pooling=False");
            check.Open();
            using var command = check.CreateCommand();
            command.CommandText = "PRAGMA integrity_check;";
            Assert.Equal("ok", command.ExecuteScalar());
            Assert.Empty(file.AsideFiles());
        }
    }

    /// <summary>Starts the writer, waits for that many acknowledged writes, kills it; the last acknowledged index.</summary>
    private static int RunWriterAndKill(string storePath, int acknowledgements)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(storePath);
        using var writer = Process.Start(start)!;
        var last = -1;
        // Ends at the wanted index or when the output closes early; the assertion after the kill
        // tells the two apart.
        while (last < acknowledgements && writer.StandardOutput.ReadLine() is { } line)
        {
            last = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        }
        // SIGKILL, by the writer's own pid: no chance to flush or close anything.
        writer.Kill(entireProcessTree: false);
        // The store must not be reopened until the process is really gone.
        writer.WaitForExit();
        Assert.True(last >= acknowledgements, "the writer stopped before it was killed");
        return last;
    }

    /// <summary>
    /// Finds the writer by mirroring this assembly's output path: the part below the test project
    /// folder, such as bin/Debug and a framework folder, is reused below the sibling writer
    /// project.
    /// </summary>
    private static string WriterPath()
    {
        // Same configuration and runtime folders as this test assembly, in the writer's project.
        var testsBin = AppContext.BaseDirectory;
        var projectDir = Directory.GetParent(testsBin)!;
        // Ends with null at the file system root if no folder has that name, which the assertion
        // below reports.
        while (projectDir is not null && projectDir.Name != "PonySalon.Engine.Tests")
        {
            projectDir = projectDir.Parent;
        }
        Assert.NotNull(projectDir);
        var relative = Path.GetRelativePath(projectDir.FullName, testsBin);
        var path = Path.Combine(projectDir.Parent!.FullName, "PonySalon.SettingsWriter", relative, "PonySalon.SettingsWriter.dll");
        Assert.True(File.Exists(path), $"writer not built at {path}");
        return path;
    }
}
