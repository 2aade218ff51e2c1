/*
 * Turns each call that SdkEventLog.Append hands over into one line of JSON on disk. Append builds
 * the whole line in memory, with WriteValue recursing into nested fields, and only then opens the
 * file, adds the line and closes it again. Skipped is the only state carried between calls, and it
 * is never set back on an instance.
 */
using System.Text.Json;

namespace PonySalon.Sdk;

/// <summary>
/// Appends SDK calls to a file as JSON lines: {"time":..., "sdk":..., "call":..., fields...}. The file is
/// a developer's aid: the first write it refuses costs one error line, and later calls skip it, so the
/// game and its ads go on.
/// </summary>
internal sealed class SdkEventFile(string path)
{
    public string Path { get; } = path;

    /// <summary>True once a write has failed; nothing more is written this launch.</summary>
    public bool Skipped { get; private set; }

    public void Append(SdkEvent entry)
    {
        if (Skipped)
        {
            return;
        }
        // Building the line apart from the file means a value that fails to serialise leaves no
        // partial line behind.
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            // Rounds to milliseconds, so 12.34567 is written as 12.346.
            writer.WriteNumber("time", Math.Round(entry.Time, 3));
            if (entry.At is { } at)
            {
                writer.WriteString("at", at.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture));
            }
            writer.WriteString("sdk", entry.Sdk);
            writer.WriteString("call", entry.Call);
            foreach (var field in entry.Fields)
            {
                writer.WritePropertyName(field.Name);
                WriteValue(writer, field.Value);
            }
            writer.WriteEndObject();
        }
        // The writer must be disposed by now: that flushes its JSON into the buffer, so the
        // newline lands after the closing brace.
        buffer.WriteByte((byte)'\n');
        try
        {
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            buffer.WriteTo(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Skipped = true;
            PonySalon.Engine.Debug.LogError($"SDK event log {Path} could not be written ({e.GetType().Name}: {e.Message.TrimEnd('.')}); it is skipped for the rest of this run.");
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            // Matches the SdkEventField arrays that SdkEventLog.ToFields makes from nested tuples;
            // an empty one becomes {}.
            case IReadOnlyList<SdkEventField> nested:
                writer.WriteStartObject();
                foreach (var field in nested)
                {
                    writer.WritePropertyName(field.Name);
                    WriteValue(writer, field.Value);
                }
                writer.WriteEndObject();
                break;
            // Types without a case above become JSON strings, so a float 1.5f is written as "1.5"
            // in quotes; the invariant culture keeps the decimal point on every machine.
            default:
                writer.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
