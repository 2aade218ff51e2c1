using System.Diagnostics;
using System.Globalization;

namespace PonySalon.Engine.Tests.Storage;

/// <summary>
/// A writer process is killed outright in the middle of its writes; the next launch must find every
/// value the writer had acknowledged (or a later one) and an intact file.
/// </summary>
public sealed class SettingsKillTests : SettingsFileTest
{
    // Acknowledgements to read before each kill: early, mid-run, and well into the run.
    private static readonly int[] KillAfter = [40, 700, 2500];

    [Fact]
    public async Task EveryAcknowledgedWriteSurvivesSigkill()
    {
        var acknowledged = new Dictionary<string, IComparable>(StringComparer.Ordinal);
        for (var round = 0; round < KillAfter.Length; round++)
        {
            await RunWriterUntilKilled(round, KillAfter[round], acknowledged);

            Assert.Equal("ok", RunSql("PRAGMA integrity_check"));
            var store = OpenStore();
            Assert.Empty(Log.Errors);
            foreach (var (key, value) in acknowledged)
            {
                IComparable stored = value is int ? store.GetInt(key, int.MinValue) : store.GetString(key);
                // A key only ever grows, so a later write may have landed after its acknowledgement.
                Assert.True(stored.CompareTo(value) >= 0, $"round {round}: \"{key}\" reads {stored}, but {value} was acknowledged");
            }
            store.Close();
        }
    }

    private async Task RunWriterUntilKilled(int round, int acknowledgements, Dictionary<string, IComparable> acknowledged)
    {
        var writer = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "SettingsWriter.path")).Trim();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(StorePath);
        start.ArgumentList.Add(round.ToString(CultureInfo.InvariantCulture));

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        // Only a guard against a writer that hangs: the test never depends on how fast it goes, and a loaded
        // machine may start the writer and commit its writes slowly.
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        try
        {
            for (var i = 0; i < acknowledgements; i++)
            {
                var line = await process.StandardOutput.ReadLineAsync(guard.Token)
                    ?? throw new InvalidOperationException($"The writer stopped early: {await errors}");
                Record(line, acknowledged);
            }
        }
        finally
        {
            // SIGKILL, to this one process only.
            process.Kill(entireProcessTree: false);
            using var exitGuard = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            await process.WaitForExitAsync(exitGuard.Token);
        }
        Assert.Equal("", (await errors).Trim());
    }

    private static void Record(string line, Dictionary<string, IComparable> acknowledged)
    {
        var parts = line.Split(' ');
        Assert.True(parts.Length == 3, $"unexpected line from the writer: {line}");
        acknowledged[parts[1]] = parts[0] == "int" ? int.Parse(parts[2], CultureInfo.InvariantCulture) : parts[2];
    }
}
