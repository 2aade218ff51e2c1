namespace PonySalon.Engine.Rendering;

/// <summary>
/// How a text breaks into lines inside a width: at line breaks, and between words where the next word
/// would not fit. The window backend draws by this rule, and UI that sizes itself to its text counts
/// lines by it, so both agree.
/// </summary>
public static class TextWrapping
{
    /// <summary>Distance between lines, in font sizes.</summary>
    public const float LineHeight = 1.15f;

    /// <param name="measure">Width of a string at a font size, in the same units as <paramref name="width"/>.</param>
    public static List<string> Lines(string text, float fontSize, float width, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && width > 0f && measure(candidate, fontSize) > width)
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

    /// <summary>A width guess for hosts that draw no text: a generous average glyph of 0.62 font sizes.</summary>
    public static float EstimateWidth(string text, float fontSize) => text.Length * fontSize * 0.62f;
}
