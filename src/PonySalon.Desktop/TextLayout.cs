/*
 * Wraps text by passing its own Measure to the engine's wrapping, and keeps each result under its
 * exact text, size and width.
 */
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>Word-wrapped lines of a text at a size and width, cached so steady frames allocate nothing.</summary>
internal sealed class TextLayout(Font font)
{
    private readonly Dictionary<(string Text, float Size, float Width), List<string>> cache = [];

    public Font Font { get; } = font;

    /// <summary>
    /// The letter gap grows with the size: 48 gives 2, 12 gives 0.5.
    /// </summary>
    public static float Spacing(float fontSize) => fontSize / 24f;

    public float Measure(string text, float fontSize) => Raylib.MeasureTextEx(Font, text, fontSize, Spacing(fontSize)).X;

    public IReadOnlyList<string> Lines(string text, float fontSize, float width)
    {
        var key = (text, fontSize, width);
        if (cache.TryGetValue(key, out var lines))
        {
            return lines;
        }
        // Checked before adding, so the cache can reach 513 entries; the next new key then empties
        // it whole, while lists already returned keep their lines.
        if (cache.Count > 512)
        {
            cache.Clear();
        }
        lines = Wrap(text, fontSize, width);
        cache[key] = lines;
        return lines;
    }

    private List<string> Wrap(string text, float fontSize, float width) =>
        Engine.Rendering.TextWrapping.Lines(text, fontSize, width, Measure);
}
