namespace PonySalon.Sdk;

/// <summary>
/// Every analytics and attribution call of the run, kept in memory (for tests and the developer overlay) and,
/// when a file is given, appended to it as one JSON line each.
/// </summary>
public sealed class SdkEventLog
{
    private readonly List<SdkEvent> events = [];
    private readonly Func<double> clock;
    private readonly SdkEventFile? file;
    private readonly TimeProvider? wallClock;

    internal SdkEventLog(Func<double> clock, SdkEventFile? file, TimeProvider? wallClock = null)
    {
        this.clock = clock;
        this.file = file;
        this.wallClock = wallClock;
    }

    /// <summary>The log of this launch's SDK calls.</summary>
    public static SdkEventLog OfThisLaunch => SdkBackend.Events;

    /// <summary>All calls so far, oldest first.</summary>
    public IReadOnlyList<SdkEvent> Events => events;

    /// <summary>The file the lines go to, or null when kept in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Raised after each call is recorded.</summary>
    public event Action<SdkEvent>? Appended;

    /// <summary>The calls of one SDK with one call name, oldest first.</summary>
    public IReadOnlyList<SdkEvent> Calls(string sdk, string call) =>
        events.FindAll(e => e.Sdk == sdk && e.Call == call);

    /// <summary>The names of the events (calls "logEvent" and "sendEvent") of one SDK, oldest first.</summary>
    public IReadOnlyList<string> EventNames(string sdk) =>
        events.FindAll(e => e.Sdk == sdk && e.Call is "logEvent" or "sendEvent" && e.Name is not null).ConvertAll(e => e.Name!);

    internal void Append(string sdk, string call, (string Name, object? Value)[] fields)
    {
        var entry = new SdkEvent(clock(), sdk, call, ToFields(fields)) { At = wallClock?.GetUtcNow() };
        events.Add(entry);
        file?.Append(entry);
        Appended?.Invoke(entry);
    }

    private static SdkEventField[] ToFields((string Name, object? Value)[] fields)
    {
        var result = new SdkEventField[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var value = fields[i].Value is (string, object?)[] nested ? ToFields(nested) : fields[i].Value;
            result[i] = new SdkEventField(fields[i].Name, value);
        }
        return result;
    }
}
