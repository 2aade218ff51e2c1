namespace PonySalon.Engine;

/// <summary>
/// Appends every line to a log file. A file that cannot be opened is reported once and skipped; a write
/// that fails (disk full) throws to <see cref="Debug"/>, which drops the sink.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {path} could not be opened: {e.Message}");
        }
    }

    public void Write(LogLevel level, string line) =>
        writer?.WriteLine(level == LogLevel.Error ? "ERROR " + line : line);

    public void Dispose()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The buffered tail of a full disk's log is lost; closing must not fail.
        }
    }
}
