/*
 * Times individual SetInt calls on a SQLite settings store in a temporary folder, then prints the
 * median, tail percentiles and maximum in milliseconds.
 */
using System.Diagnostics;
using System.Globalization;
using PonySalon.Engine.Storage;

namespace PonySalon.Benchmarks;

/// <summary>
/// Per-write latency of the file store, one write at a time, so the tail (checkpoints) shows:
/// `dotnet run -c Release --project bench/PonySalon.Benchmarks -- settings-latency`.
/// </summary>
internal static class SettingsLatency
{
    public static void Run(int writes = 20_000)
    {
        var folder = Directory.CreateTempSubdirectory("ponysalon-latency-").FullName;
        try
        {
            // Being declared inside the try, the store is disposed before the finally block
            // deletes its folder.
            using var store = SqliteSettingsBackend.Open(Path.Combine(folder, "settings.db"));
            var samples = new double[writes];
            for (var i = 0; i < writes; i++)
            {
                var start = Stopwatch.GetTimestamp();
                store.SetInt($"key{i % 64}", i);
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(samples);
            // Takes the nearest rank in the ascending samples: for 20,000 writes, p = 0.50 reads
            // index 9,999. At least one sample is needed, as an empty array gives index -1.
            double At(double p) => samples[Math.Min(samples.Length - 1, (int)Math.Ceiling(p * samples.Length) - 1)];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"settings commit over {writes} writes: p50 {At(0.50):F3} ms, p95 {At(0.95):F3} ms, p99 {At(0.99):F3} ms, max {samples[^1]:F3} ms"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
