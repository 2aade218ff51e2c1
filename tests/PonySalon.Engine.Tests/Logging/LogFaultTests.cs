/*
 * Checks that a file sink that cannot write reports this once to the other sinks and never throws
 * into the code that logs.
 */
namespace PonySalon.Engine.Tests.Logging;

/// <summary>A log file on a full disk: /dev/full refuses every write with "no space left on device".</summary>
public sealed class LogFaultTests : EngineTest
{
    private const string FullDisk = "/dev/full";

    [FullDiskFact]
    public void AFullDiskUnderTheLogFileCostsOneLineAndNeverThrowsIntoTheCaller()
    {
        Debug.AddSink(new FileLogSink(FullDisk));

        for (var i = 0; i < 50; i++)
        {
            Debug.Log($"line {i}");
            Debug.LogError($"error {i}");
        }

        var report = Assert.Single(Log.Errors, e => e.Contains(nameof(FileLogSink), StringComparison.Ordinal));
        Assert.Contains("skipped", report, StringComparison.Ordinal);
        // All 50 errors still reach the memory sink, so the failing sink does not hold back the
        // others.
        Assert.Equal(50, Log.Errors.Count(e => e.StartsWith("error ", StringComparison.Ordinal)));
        Debug.ClearSinks();
    }

    [FullDiskFact]
    public void ClosingALogWhoseTailCannotBeWrittenDoesNotThrow()
    {
        Debug.ClearSinks();
        var sink = new FileLogSink(FullDisk);
        Debug.AddSink(sink);
        Debug.AddSink(Log);

        Debug.Log("first");
        // Clearing the sinks also closes the file sink; whatever fails by then must add up to one
        // error line.
        Debug.ClearSinks();

        Assert.Single(Log.Errors);
    }

    /// <summary>
    /// Setting Skip in the constructor makes xUnit report the test as skipped on systems without
    /// the device, instead of failing it.
    /// </summary>
    private sealed class FullDiskFactAttribute : FactAttribute
    {
        public FullDiskFactAttribute()
        {
            if (!File.Exists(FullDisk))
            {
                Skip = "This system has no /dev/full.";
            }
        }
    }
}
