namespace PonySalon.Sdk.Analytics;

/// <summary>One named parameter of an analytics event: a string, an integer or a floating-point number.</summary>
public sealed class EventParameter
{
    public EventParameter(string name, string value) : this(name, (object)value)
    {
    }

    public EventParameter(string name, long value) : this(name, (object)value)
    {
    }

    public EventParameter(string name, double value) : this(name, (object)value)
    {
    }

    private EventParameter(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, <see cref="long"/> or <see cref="double"/>.</summary>
    public object Value { get; }
}
