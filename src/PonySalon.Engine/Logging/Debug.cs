using System.Globalization;

namespace PonySalon.Engine;

/// <summary>
/// The debug log: plain lines, "log" or "error", to every attached sink (console, log file,
/// in-memory capture for tests). There are no other levels on purpose. Logging never throws: a sink
/// that fails (a full disk under the log file) is reported once and dropped.
/// </summary>
public static class Debug
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly Lock Gate = new();

    public static void Log(object? message) => Write(LogLevel.Log, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogFormat(string format, params object?[] args) =>
        Write(LogLevel.Log, string.Format(CultureInfo.InvariantCulture, format, args));
    public static void LogErrorFormat(string format, params object?[] args) =>
        Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>Logs an exception as one error line with its type and message.</summary>
    public static void LogException(Exception e) => Write(LogLevel.Error, $"{e.GetType().Name}: {e.Message}");

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>Detaches every sink (a fresh launch attaches its own).</summary>
    public static void ClearSinks()
    {
        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                try
                {
                    (sink as IDisposable)?.Dispose();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    // Its last lines are lost with it; a fresh launch must still start.
                }
            }
            Sinks.Clear();
        }
    }

    private static void Write(LogLevel level, string line)
    {
        // SDK stand-ins may call back from worker threads; sinks see whole lines in order.
        lock (Gate)
        {
            List<(ILogSink Sink, Exception Failure)>? failed = null;
            foreach (var sink in Sinks)
            {
                try
                {
                    sink.Write(level, line);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    (failed ??= []).Add((sink, e));
                }
            }
            if (failed is not null)
            {
                Drop(failed);
            }
        }
    }

    private static void Drop(List<(ILogSink Sink, Exception Failure)> failed)
    {
        foreach (var (sink, failure) in failed)
        {
            Sinks.Remove(sink);
            var report = $"{sink.GetType().Name} failed ({failure.GetType().Name}: {failure.Message}); its lines are skipped from now on.";
            if (!Sinks.Exists(s => s is ConsoleLogSink))
            {
                WriteToConsole(report);
            }
            foreach (var rest in Sinks)
            {
                try
                {
                    rest.Write(LogLevel.Error, report);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    // Dropped at its own next line.
                }
            }
        }
    }

    private static void WriteToConsole(string report)
    {
        try
        {
            Console.Error.WriteLine(report);
        }
        catch (IOException)
        {
            // Nowhere left to tell.
        }
    }
}

public enum LogLevel
{
    Log,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string line);
}
