using PonySalon.Engine;
using PonySalon.Engine.Rendering;
using SkiaSharp;

namespace PonySalon.Game.Tests.Languages;

/// <summary>
/// Whether a label's words fit its box as the window draws them: DejaVu Sans Bold, sized by its line height
/// (ascent to descent) the way raylib sizes a font, with raylib's letter spacing, wrapped by the game's own rule.
/// Without the font file it measures by the engine's generous estimate.
/// </summary>
internal static class TextFit
{
    private static readonly SKTypeface? Typeface =
        SystemFonts.Find("DejaVuSans-Bold.ttf") is { } path ? SKTypeface.FromFile(path) : null;

    public static float Width(string text, float fontSize)
    {
        if (Typeface is null)
        {
            return TextWrapping.EstimateWidth(text, fontSize);
        }
        using var font = new SKFont(Typeface, fontSize);
        var lineHeight = font.Metrics.Descent - font.Metrics.Ascent;
        font.Size = fontSize * fontSize / lineHeight;
        return font.MeasureText(text) + fontSize / 24f * Math.Max(0, text.Length - 1);
    }

    /// <summary>Null when <paramref name="text"/> fits, else what overflows.</summary>
    public static string? Overflow(Text text)
    {
        var size = text.RectTransform.Size;
        if (text.Value.Length == 0 || size.X <= 0f)
        {
            return null;
        }
        var lines = TextWrapping.Lines(text.Value, text.FontSize, size.X, Width);
        var widest = lines.Max(l => Width(l, text.FontSize));
        var height = text.FontSize + (lines.Count - 1) * text.FontSize * TextWrapping.LineHeight;
        return widest <= size.X + 0.5f && height <= size.Y + 0.5f ? null
            : $"'{text.Value}' needs {widest:0} x {height:0} in {size.X:0} x {size.Y:0} ({lines.Count} lines at {text.FontSize})";
    }
}
