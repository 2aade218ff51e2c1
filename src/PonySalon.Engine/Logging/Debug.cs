using System.Globalization;

namespace PonySalon.Engine;

/// <summary>
/// The debug log: plain lines, "log" or "error", to every attached sink (console, log file,
/// in-memory capture for tests). There are no other levels on purpose.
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
                (sink as IDisposable)?.Dispose();
            }
            Sinks.Clear();
        }
    }

    private static void Write(LogLevel level, string line)
    {
        // SDK stand-ins may call back from worker threads; sinks see whole lines in order.
        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                sink.Write(level, line);
            }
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
