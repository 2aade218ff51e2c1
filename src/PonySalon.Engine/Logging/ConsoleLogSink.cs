namespace PonySalon.Engine;

/// <summary>
/// Log lines to standard output, errors to standard error; or every line to standard error, when standard output
/// is kept for a program's own result. Unless <c>verbose</c>, the console keeps to what a person running the
/// game wants to see (scene loads, warnings, errors); the log file has every line.
/// </summary>
public sealed class ConsoleLogSink(bool everythingToStandardError = false, bool verbose = true) : ILogSink
{
    /// <summary>Log lines (not errors) the console shows when it is not verbose.</summary>
    public static readonly string[] QuietConsolePrefixes = ["Scene loaded:", "Warning:", "Screenshot tour:"];

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Error && !verbose && !Array.Exists(QuietConsolePrefixes, p => line.StartsWith(p, StringComparison.Ordinal)))
        {
            return;
        }
        if (level == LogLevel.Error || everythingToStandardError)
        {
            Console.Error.WriteLine(line);
        }
        else
        {
            Console.Out.WriteLine(line);
        }
    }
}
