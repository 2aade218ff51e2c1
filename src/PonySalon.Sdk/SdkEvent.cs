namespace PonySalon.Sdk;

/// <summary>One call an SDK received: when (unscaled game seconds), which SDK, which call, and its values.</summary>
public sealed record SdkEvent(double Time, string Sdk, string Call, IReadOnlyList<SdkEventField> Fields)
{
    /// <summary>The calendar moment of the call (UTC), when the log has a wall clock: what a diary of several launches reads.</summary>
    public DateTimeOffset? At { get; init; }

    /// <summary>The value of the field <paramref name="name"/>, or null when the call has none.</summary>
    public object? this[string name]
    {
        get
        {
            foreach (var field in Fields)
            {
                if (field.Name == name)
                {
                    return field.Value;
                }
            }
            return null;
        }
    }

    /// <summary>The nested fields of <paramref name="name"/> (event parameters, value maps), empty when none.</summary>
    public IReadOnlyList<SdkEventField> Nested(string name) =>
        this[name] as IReadOnlyList<SdkEventField> ?? [];

    /// <summary>The "name" field of calls that carry one (events), else null.</summary>
    public string? Name => this["name"] as string;
}
