using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>Word-wrapped lines of a text at a size and width, cached so steady frames allocate nothing.</summary>
internal sealed class TextLayout(Font font)
{
    private readonly Dictionary<(string Text, float Size, float Width), List<string>> cache = [];

    public Font Font { get; } = font;

    public float Spacing(float fontSize) => fontSize / 24f;

    public float Measure(string text, float fontSize) => Raylib.MeasureTextEx(Font, text, fontSize, Spacing(fontSize)).X;

    public IReadOnlyList<string> Lines(string text, float fontSize, float width)
    {
        var key = (text, fontSize, width);
        if (cache.TryGetValue(key, out var lines))
        {
            return lines;
        }
        if (cache.Count > 512)
        {
            cache.Clear();
        }
        lines = Wrap(text, fontSize, width);
        cache[key] = lines;
        return lines;
    }

    private List<string> Wrap(string text, float fontSize, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && width > 0f && Measure(candidate, fontSize) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
