namespace PonySalon.Engine.Storage;

/// <summary>One stored setting: an integer or a string. The kind matters: reading the other kind gives the default.</summary>
internal readonly record struct StoredValue
{
    private StoredValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public int Number { get; }

    /// <summary>The string, or null for an integer setting.</summary>
    public string? Text { get; }

    public bool IsText => Text is not null;

    /// <summary>The value as the database column takes it (INTEGER or TEXT).</summary>
    public object Boxed => Text ?? (object)Number;

    public static StoredValue Of(int number) => new(number, null);

    public static StoredValue Of(string text) => new(0, text);
}
