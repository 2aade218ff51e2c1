using SkiaSharp;

namespace PonySalon.Engine.Rendering;

/// <summary>
/// Text commands for <see cref="SoftwareFrameRasterizer"/>: lines split at line breaks, placed in the
/// command's box by its anchor. Shaped lines are kept by text and size, so a label drawn every frame
/// is shaped once.
/// </summary>
internal sealed class SoftwareTextPainter : IDisposable
{
    private const int MaxCachedTexts = 256;

    private readonly SKFont font;
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly Dictionary<(string Text, float Size), ShapedLine[]> shaped = [];

    public SoftwareTextPainter(SKTypeface typeface) =>
        font = new SKFont(typeface) { Edging = SKFontEdging.Antialias, Subpixel = true };

    /// <summary>Draws into <paramref name="box"/>, given in the canvas's current (placed) space.</summary>
    public void Draw(SKCanvas canvas, in DrawCommand command, SKRect box)
    {
        font.Size = command.FontSize;
        paint.Color = SkiaColors.From(command.Color);
        var lines = Shape(command.Text!, command.FontSize);
        var lineHeight = font.Spacing;
        var blockHeight = lines.Length * lineHeight;
        var column = (int)command.Alignment % 3;
        var top = ((int)command.Alignment / 3) switch
        {
            0 => box.Top,
            1 => box.MidY - blockHeight / 2f,
            _ => box.Bottom - blockHeight,
        };
        var ascent = font.Metrics.Ascent;
        for (var i = 0; i < lines.Length; i++)
        {
            var (blob, width) = lines[i];
            if (blob is null)
            {
                continue;
            }
            var x = column switch
            {
                0 => box.Left,
                1 => box.MidX - width / 2f,
                _ => box.Right - width,
            };
            canvas.DrawText(blob, x, top + i * lineHeight - ascent, paint);
        }
    }

    public void Dispose()
    {
        Forget();
        paint.Dispose();
        font.Dispose();
    }

    private ShapedLine[] Shape(string text, float size)
    {
        if (shaped.TryGetValue((text, size), out var lines))
        {
            return lines;
        }
        if (shaped.Count >= MaxCachedTexts)
        {
            Forget();
        }
        var parts = text.ReplaceLineEndings("\n").Split('\n');
        lines = new ShapedLine[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // A typeface without glyphs shapes nothing: the line stays empty.
            lines[i] = parts[i].Length == 0 ? default : new ShapedLine(SKTextBlob.Create(parts[i], font), font.MeasureText(parts[i]));
        }
        shaped.Add((text, size), lines);
        return lines;
    }

    private void Forget()
    {
        foreach (var lines in shaped.Values)
        {
            foreach (var line in lines)
            {
                line.Blob?.Dispose();
            }
        }
        shaped.Clear();
    }

    private readonly record struct ShapedLine(SKTextBlob? Blob, float Width);
}
