/*
 * Runs the same five messages through a quiet and a verbose console sink and compares what reaches
 * standard output and standard error.
 */
namespace PonySalon.Engine.Tests.Logging;

public sealed class ConsoleLogSinkTests
{
    [Fact]
    public void A_quiet_console_shows_scene_loads_warnings_and_errors_only_and_a_verbose_one_everything()
    {
        var (quietOut, quietErr) = Capture(new ConsoleLogSink(verbose: false));
        var (verboseOut, _) = Capture(new ConsoleLogSink(verbose: true));

        // All four output messages were written at the same level, so the quiet sink must be
        // choosing these two by their text.
        Assert.Equal(["Scene loaded: 03 Map", "Warning: no sound device found"], quietOut);
        Assert.Equal(["Banner failed"], quietErr);
        Assert.Equal(["Ads Timer: 7", "Scene loaded: 03 Map", "Received paid event.", "Warning: no sound device found"], verboseOut);
    }

    private static (string[] Out, string[] Err) Capture(ConsoleLogSink sink)
    {
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        // The sink was constructed before this redirect, so the capture relies on it looking up
        // the console writers when it writes.
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            sink.Write(LogLevel.Log, "Ads Timer: 7");
            sink.Write(LogLevel.Log, "Scene loaded: 03 Map");
            sink.Write(LogLevel.Log, "Received paid event.");
            sink.Write(LogLevel.Log, "Warning: no sound device found");
            sink.Write(LogLevel.Error, "Banner failed");
        }
        finally
        {
            // The console writers are shared by the whole process, so they are put back even if a
            // write throws.
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
        return (Lines(output), Lines(errors));
    }

    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
