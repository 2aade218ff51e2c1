namespace PonySalon.Engine;

/// <summary>Keeps log lines in memory, for tests and the developer overlay.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> lines = [];

    /// <summary>Every line so far; reading it counts as looking at the log.</summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get
        {
            Inspected = true;
            return lines;
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>True once someone read the lines: a test that never does has not said which errors it expects.</summary>
    public bool Inspected { get; private set; }

    /// <summary>The error lines, without counting as a look at the log.</summary>
    public IEnumerable<string> UnreadErrors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    public void Write(LogLevel level, string line) => lines.Add((level, line));

    public bool Contains(string fragment) => Lines.Any(l => l.Line.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => lines.Clear();
}
