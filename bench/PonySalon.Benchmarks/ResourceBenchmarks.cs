/*
 * Compares ways of getting a sprite's pixels, using one generated SVG per size in a temporary
 * folder. Setup writes the art and loads it once through the warm cache folder, which readies that
 * cache for FromDiskCache and supplies the picture that DecodePng decodes. Each sprite benchmark
 * builds a new ResourceLibrary, so no library instance is reused between calls. RasterizeAndStore
 * also depends on EmptyColdCache running before its iterations, and Cleanup removes the whole
 * folder.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using PonySalon.Engine;
using PonySalon.Engine.Assets;

namespace PonySalon.Benchmarks;

/// <summary>
/// Loading one sprite from SVG art in a fresh library (as at start-up): rasterized, served from a
/// warm disk cache, or rasterized and stored on a cache miss; and decoding a PNG of the same size,
/// for comparison.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ResourceBenchmarks
{
    private string folder = "";
    private string root = "";
    private string warmCache = "";
    private string coldCache = "";
    private byte[] png = [];

    [Params(256, 1024)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The GUID gives each setup its own folder, so a cache left by another run or size is not
        // picked up.
        folder = Path.Combine(Path.GetTempPath(), "ponysalon-bench-" + Guid.NewGuid().ToString("N"));
        root = Path.Combine(folder, "Resources");
        warmCache = Path.Combine(folder, "warm");
        coldCache = Path.Combine(folder, "cold");
        Directory.CreateDirectory(Path.Combine(root, "art"));
        File.WriteAllText(Path.Combine(root, "art", "pony.svg"), PonyLikeArt(Size));
        var sprite = new ResourceLibrary(root, warmCache).LoadSprite("art/pony")
            ?? throw new InvalidOperationException("The benchmark art did not load.");
        png = sprite.Texture.EncodeToPng();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public Sprite? Rasterize() => new ResourceLibrary(root).LoadSprite("art/pony");

    [Benchmark]
    public Sprite? FromDiskCache() => new ResourceLibrary(root, warmCache).LoadSprite("art/pony");

    /// <summary>
    /// BenchmarkDotNet by default calls a method once per iteration when it has an iteration setup,
    /// so each timed call meets a missing folder; a second call could find what the first one
    /// stored.
    /// </summary>
    [IterationSetup(Target = nameof(RasterizeAndStore))]
    public void EmptyColdCache()
    {
        if (Directory.Exists(coldCache))
        {
            Directory.Delete(coldCache, recursive: true);
        }
    }

    [Benchmark]
    public Sprite? RasterizeAndStore() => new ResourceLibrary(root, coldCache).LoadSprite("art/pony");

    [Benchmark]
    public Texture2D? DecodePng() => PngCodec.Decode(png);

    /// <summary>Art shaped like the game's: soft gradients, rounded shapes, thick outlines.</summary>
    private static string PonyLikeArt(int size)
    {
        var svg = new StringBuilder();
        // The viewBox stays 256 by 256 whatever the size, so the same shapes are scaled and only
        // the pixel count changes.
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' width='{size}' height='{size}' viewBox='0 0 256 256'>");
        svg.Append("<defs><radialGradient id='body' cx='0.4' cy='0.35' r='0.7'><stop offset='0' stop-color='#fff0fa'/><stop offset='1' stop-color='#f4a6d7'/></radialGradient>");
        svg.Append("<linearGradient id='mane' x1='0' y1='0' x2='1' y2='1'><stop offset='0' stop-color='#b39ddb'/><stop offset='0.5' stop-color='#81d4fa'/><stop offset='1' stop-color='#a5d6a7'/></linearGradient></defs>");
        svg.Append("<ellipse cx='128' cy='150' rx='90' ry='70' fill='url(#body)' stroke='#8e5b86' stroke-width='6'/>");
        for (var i = 0; i < 24; i++)
        {
            // Steps of 15 degrees go once round an ellipse; i = 6 gives 90 degrees and the point
            // (128, 150).
            var angle = i * Math.PI / 12;
            var x = 128 + Math.Cos(angle) * 70;
            var y = 110 + Math.Sin(angle) * 40;
            // Invariant culture keeps the decimal mark a full stop; a comma would read as a
            // separator between coordinates in the path.
            svg.Append(CultureInfo.InvariantCulture,
                $"<path d='M{x:F1},{y:F1} q20,-30 40,0 t40,0' fill='none' stroke='url(#mane)' stroke-width='10' stroke-linecap='round' stroke-opacity='0.85'/>");
        }
        for (var i = 0; i < 8; i++)
        {
            svg.Append(CultureInfo.InvariantCulture,
                $"<circle cx='{40 + i * 25}' cy='{220 - (i % 3) * 8}' r='{8 + i % 4}' fill='url(#body)' stroke='#8e5b86' stroke-width='4'/>");
        }
        svg.Append("</svg>");
        return svg.ToString();
    }
}
