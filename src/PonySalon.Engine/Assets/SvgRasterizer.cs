using PonySalon.Engine.Hosting;
using PonySalon.Engine.Rendering;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace PonySalon.Engine.Assets;

/// <summary>
/// Draws SVG art into straight-alpha RGBA pixels at the size the file declares times a scale.
/// Art is self-contained: references to other files or to the network are never followed.
/// </summary>
internal sealed class SvgRasterizer
{
    /// <summary>Larger art is refused: it would be a broken export, not a sprite.</summary>
    public const int MaxSide = 8192;

    /// <summary>The SVG library's version, part of every cache key. Written here rather than asked of the
    /// library: asking loads it and its Skia layers (megabytes) into a run that only reads baked art.
    /// A test checks it against the library in use.</summary>
    public const string LibraryVersion = "5.2.3.0";

    [KeptAcrossLaunches("the SVG library's switches are the process's, set once for every launch")]
    private static volatile bool switchesSet;

    public SvgRasterizer(float scale)
    {
        Scale = scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }

    public float Scale { get; }

    /// <summary>Everything besides the file bytes that decides the pixels, for cache keys.</summary>
    public string Parameters => FormattableString.Invariant(
        $"svg.skia {LibraryVersion}; scale {Scale:R}; font {Path.GetFileName(SystemFonts.DefaultFont) ?? "none"}");

    /// <exception cref="InvalidDataException">The bytes are not drawable SVG.</exception>
    public Texture2D Rasterize(byte[] svgBytes)
    {
        using var bitmap = Draw(svgBytes);
        var texture = new Texture2D(bitmap.Width, bitmap.Height);
        SkiaPixels.CopyUnpremultiplied(bitmap, texture.Pixels);
        return texture;
    }

    /// <summary>The art as straight-alpha RGBA in native memory (the caller disposes it): written to the disk
    /// cache or copied where it is needed, it leaves nothing behind for the collector.</summary>
    /// <exception cref="InvalidDataException">The bytes are not drawable SVG.</exception>
    public SKBitmap RasterizeNative(byte[] svgBytes)
    {
        var bitmap = Draw(svgBytes);
        SkiaPixels.UnpremultiplyInPlace(bitmap);
        return bitmap;
    }

    /// <summary>Premultiplied RGBA, as Skia draws.</summary>
    private SKBitmap Draw(byte[] svgBytes)
    {
        SetLibrarySwitches();
        using var svg = new SKSvg();
        svg.Settings.EnableJavaScript = false;
        svg.Settings.EnableBrokenImagePlaceholders = false;
        svg.Settings.TypefaceProviders = [new FallbackTypefaceProvider()];
        using var stream = new MemoryStream(svgBytes, writable: false);
        var picture = svg.Load(stream) ?? throw new InvalidDataException("not an SVG document");
        var bounds = picture.CullRect;
        var width = (int)MathF.Ceiling(bounds.Width * Scale - 1e-3f);
        var height = (int)MathF.Ceiling(bounds.Height * Scale - 1e-3f);
        if (width < 1 || height < 1 || width > MaxSide || height > MaxSide)
        {
            throw new InvalidDataException($"unusable size {bounds.Width} x {bounds.Height}");
        }

        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap;
    }

    /// <summary>Process-wide switches of the SVG library, set before its first drawing (every SVG of the game
    /// goes through here) rather than when a rasterizer is made: most runs draw no SVG at all. Setting them
    /// twice from two threads is harmless.</summary>
    private static void SetLibrarySwitches()
    {
        if (switchesSet)
        {
            return;
        }
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
        switchesSet = true;
    }
}
