using SkiaSharp;

namespace PonySalon.Engine;

/// <summary>Moves pixels between Skia and <see cref="Texture2D"/>'s straight-alpha RGBA bytes.</summary>
internal static class SkiaPixels
{
    // Straight channel for (alpha, premultiplied channel): Skia's own conversion costs about 16 ms
    // at 1024 x 1024, this table a tenth of that, and art is mostly fully opaque or fully clear.
    private static readonly byte[] Unpremultiplied = BuildTable();

    public static SKImageInfo StraightInfo(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Copies an RGBA premultiplied bitmap into RGBA bytes of the same size, undoing the
    /// premultiplied alpha.</summary>
    public static void CopyUnpremultiplied(SKBitmap source, byte[] target)
    {
        RequirePackedRgba(source);
        source.GetPixelSpan().CopyTo(target);
        Unpremultiply(target);
    }

    /// <summary>Undoes the premultiplied alpha of an RGBA bitmap in its own memory (it is then straight
    /// alpha whatever its info says), so its pixels can be used without a copy.</summary>
    public static void UnpremultiplyInPlace(SKBitmap bitmap)
    {
        RequirePackedRgba(bitmap);
        Unpremultiply(bitmap.GetPixelSpan());
    }

    private static void RequirePackedRgba(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.RowBytes != bitmap.Width * 4)
        {
            throw new ArgumentException("Expected tightly packed RGBA pixels.", nameof(bitmap));
        }
    }

    /// <summary>A Skia image holding a copy of the texture's pixels.</summary>
    public static SKImage ToImage(Texture2D texture) =>
        SKImage.FromPixelCopy(StraightInfo(texture.Width, texture.Height), texture.PixelsForUpload.AsSpan(), texture.Width * 4)
        ?? throw new InvalidOperationException("Skia could not take the texture's pixels.");

    private static void Unpremultiply(Span<byte> rgba)
    {
        var table = Unpremultiplied;
        for (var at = 0; at < rgba.Length; at += 4)
        {
            int alpha = rgba[at + 3];
            if (alpha == 255 || alpha == 0)
            {
                continue;
            }
            var row = alpha << 8;
            rgba[at] = table[row | rgba[at]];
            rgba[at + 1] = table[row | rgba[at + 1]];
            rgba[at + 2] = table[row | rgba[at + 2]];
        }
    }

    private static byte[] BuildTable()
    {
        var table = new byte[256 * 256];
        for (var alpha = 1; alpha < 256; alpha++)
        {
            for (var channel = 0; channel < 256; channel++)
            {
                table[(alpha << 8) | channel] = (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
            }
        }
        return table;
    }
}
