namespace PonySalon.Engine.Tests;

public sealed class RasterCacheTests : EngineTest, IDisposable
{
    private readonly ResourceFolder folder = new();

    public RasterCacheTests() => folder.Write("art/pony.svg", TestFiles.Svg(48, 24, "#3366cc99"));

    [Fact]
    public void A_fresh_library_serves_the_same_pixels_from_disk_without_rasterizing()
    {
        var first = folder.Library(diskCache: true);
        var drawn = first.LoadSprite("art/pony")!;

        var second = folder.Library(diskCache: true);
        var cached = second.LoadSprite("art/pony")!;

        Assert.Equal((1, 0), (first.Rasterizations, first.DiskCacheHits));
        Assert.Equal((0, 1), (second.Rasterizations, second.DiskCacheHits));
        Assert.Equal(drawn.Texture.Pixels, cached.Texture.Pixels);
        Assert.Equal((drawn.Rect, drawn.PixelsPerUnit), (cached.Rect, cached.PixelsPerUnit));
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData("edited art")]
    [InlineData("other scale")]
    public void Anything_that_changes_the_pixels_misses_the_cache(string change)
    {
        folder.Library(diskCache: true).LoadSprite("art/pony");
        var scale = 1f;
        if (change == "edited art")
        {
            // Same size, but without the alpha byte, so the art turns opaque and the alpha read
            // below is 1 instead of 0.6.
            folder.Write("art/pony.svg", TestFiles.Svg(48, 24, "#3366cc"));
        }
        else
        {
            scale = 2f;
        }

        var library = folder.Library(diskCache: true, svgScale: scale);
        var sprite = library.LoadSprite("art/pony")!;

        Assert.Equal((1, 0), (library.Rasterizations, library.DiskCacheHits));
        Assert.Equal(change == "edited art" ? 1f : 0.6f, sprite.Texture.GetPixel(5, 5).A, 0.01f);
        // The changed art gets an entry of its own and the earlier one stays.
        Assert.Equal(2, folder.CacheFiles().Length);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("empty")]
    [InlineData("wrong size in header")]
    public void A_corrupt_cache_entry_is_ignored_and_written_again(string damage)
    {
        var original = folder.Library(diskCache: true).LoadSprite("art/pony")!;
        var entry = Assert.Single(folder.CacheFiles());
        var bytes = File.ReadAllBytes(entry);
        // The last case overwrites bytes 4 to 7 and keeps the length, so a check of the file size
        // alone would not catch it.
        File.WriteAllBytes(entry, damage switch
        {
            "garbage" => [.. Enumerable.Repeat((byte)0x5A, bytes.Length)],
            "cut short" => bytes[..(bytes.Length / 2)],
            "empty" => [],
            _ => [.. bytes[..4], 24, 0, 0, 0, .. bytes[8..]],
        });

        var repaired = folder.Library(diskCache: true);
        var sprite = repaired.LoadSprite("art/pony")!;
        var after = folder.Library(diskCache: true);
        after.LoadSprite("art/pony");

        // The damaged entry counts as a miss and is drawn anew; the hit in the third library shows
        // that a good entry was written back.
        Assert.Equal((1, 0), (repaired.Rasterizations, repaired.DiskCacheHits));
        Assert.Equal(original.Texture.Pixels, sprite.Texture.Pixels);
        Assert.Equal((0, 1), (after.Rasterizations, after.DiskCacheHits));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Entries_left_by_the_earlier_format_go_when_the_cache_opens_and_the_current_ones_stay()
    {
        folder.Library(diskCache: true).LoadSprite("art/pony");
        var current = Assert.Single(folder.CacheFiles());
        // The earlier format named entries by a 256-bit key.
        var earlier = Path.Combine(folder.Cache, new string('a', 64) + ".rgba");
        var unrelated = Path.Combine(folder.Cache, "notes.txt");
        File.WriteAllBytes(earlier, new byte[64]);
        File.WriteAllText(unrelated, "kept");

        var reopened = folder.Library(diskCache: true);
        reopened.LoadSprite("art/pony");

        Assert.Equal([current, unrelated], folder.CacheFiles().Order(StringComparer.Ordinal));
        Assert.Equal((0, 1), (reopened.Rasterizations, reopened.DiskCacheHits));
    }

    [Fact]
    public void Cache_keys_name_the_svg_library_in_use()
    {
        // Pictures drawn by another version of the library must miss: the key's version is written down, not
        // asked of the library, so it has to follow an upgrade.
        Assert.Equal(Assets.SvgRasterizer.LibraryVersion, typeof(Svg.Skia.SKSvg).Assembly.GetName().Version!.ToString());
    }

    void IDisposable.Dispose()
    {
        // Deletes the art and cache folders, then runs the inherited clean-up, which this explicit
        // implementation would otherwise hide from callers of IDisposable.
        folder.Dispose();
        Dispose();
    }
}
