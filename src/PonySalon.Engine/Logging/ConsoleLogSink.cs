namespace PonySalon.Engine;

/// <summary>
/// Log lines to standard output, errors to standard error; or every line to standard error, when standard output
/// is kept for a program's own result.
/// </summary>
public sealed class ConsoleLogSink(bool everythingToStandardError = false) : ILogSink
{
    public void Write(LogLevel level, string line)
    {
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
