/*
 * Checks when a texture may give up its pixels in memory and how it gets them back. The
 * constructor writes one half-transparent SVG; tests load it through new libraries, with or
 * without the disk cache, call ReleasePixels and then read the pixels in different ways. Reads
 * through GetPixel or Pixels make the texture keep its copy, while upload reads do not. Each test
 * loads its own texture, since this state stays with the texture.
 */
namespace PonySalon.Engine.Tests;

/// <summary>Uploaded art may drop its CPU copy; textures used on the CPU, or made in code, keep theirs.</summary>
public sealed class PixelReleaseTests : EngineTest, IDisposable
{
    private readonly ResourceFolder folder = new();

    public PixelReleaseTests() => folder.Write("art/pony.svg", TestFiles.Svg(48, 24, "#3366cc99"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loaded_art_drops_its_pixels_and_reads_the_same_ones_back_when_needed(bool diskCache)
    {
        // Taken from a separate library, because reading Pixels counts as a CPU use and would stop
        // the texture under test from releasing. With the cache on, this load also fills it, so
        // the next library reads from disk.
        var expected = (byte[])folder.Library(diskCache).LoadSprite("art/pony")!.Texture.Pixels.Clone();
        var texture = folder.Library(diskCache).LoadSprite("art/pony")!.Texture;

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HasPixelsInMemory);
        // The alpha byte 99 in hex is 153, and 153 / 255 = 0.6. This read brings the released
        // pixels back.
        Assert.Equal(0.6f, texture.GetPixel(5, 5).A, 0.01f);
        Assert.Equal(expected, texture.Pixels);
        // Read on the CPU once, it keeps its pixels from then on.
        Assert.False(texture.ReleasePixels());
        Assert.True(texture.HasPixelsInMemory);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Art_served_from_the_disk_cache_stays_on_disk_until_needed()
    {
        var expected = (byte[])folder.Library(diskCache: true).LoadSprite("art/pony")!.Texture.Pixels.Clone();
        var library = folder.Library(diskCache: true);
        var sprite = library.LoadSprite("art/pony")!;

        Assert.False(sprite.Texture.HasPixelsInMemory);
        Assert.Equal((48, 24), (sprite.Texture.Width, sprite.Texture.Height));
        // Reading for upload leaves the texture releasable, as the next line checks.
        Assert.Equal(expected, sprite.Texture.PixelsForUpload);
        Assert.True(sprite.Texture.ReleasePixels());
        Assert.Equal((0, 1), (library.Rasterizations, library.DiskCacheHits));
    }

    [Fact]
    public void An_upload_read_does_not_count_as_a_cpu_use()
    {
        var texture = folder.Library().LoadSprite("art/pony")!.Texture;
        texture.ReleasePixels();

        // 48 by 24 pixels at 4 bytes each make 4608 bytes.
        Assert.Equal(48 * 24 * 4, texture.PixelsForUpload.Length);
        Assert.True(texture.ReleasePixels());
    }

    [Fact]
    public void Textures_made_in_code_or_painted_keep_their_pixels()
    {
        var painted = new Texture2D(4, 4);
        painted.SetPixel(1, 1, Color.White);
        painted.Apply();
        var wrapped = new Texture2D(2, 2, new byte[16]);
        var loaded = folder.Library().LoadSprite("art/pony")!.Texture;
        // Painting makes the texture differ from its file, so dropping the pixels would lose the
        // change.
        loaded.SetPixel(0, 0, Color.White);

        Assert.False(painted.ReleasePixels());
        Assert.False(wrapped.ReleasePixels());
        Assert.False(loaded.ReleasePixels());
        Assert.Equal(Color.White, painted.GetPixel(1, 1));
        Assert.Equal(Color.White, loaded.GetPixel(0, 0));
    }

    [Fact]
    public void Art_gone_from_disk_reads_back_empty_with_one_error_instead_of_failing()
    {
        var texture = folder.Library().LoadSprite("art/pony")!.Texture;
        texture.ReleasePixels();
        // Without a disk cache this file is the one place the pixels could be read from again.
        File.Delete(Path.Combine(folder.Root, "art/pony.svg"));

        Assert.Equal(Color.Clear, texture.GetPixel(5, 5));
        Assert.Single(Log.Errors);
    }

    /// <summary>An upload copy reads released art straight into the backend's buffer; art changed or gone on disk
    /// since it was loaded comes up empty with one error.</summary>
    [Theory]
    [InlineData(false, "same")]
    [InlineData(true, "same")]
    [InlineData(true, "resized")]
    [InlineData(false, "resized")]
    [InlineData(true, "deleted")]
    public void An_upload_copy_of_released_art_keeps_no_cpu_copy_and_is_empty_when_the_file_changed(bool diskCache, string change)
    {
        var expected = (byte[])folder.Library(diskCache).LoadSprite("art/pony")!.Texture.Pixels.Clone();
        var texture = folder.Library(diskCache).LoadSprite("art/pony")!.Texture;
        texture.ReleasePixels();
        var file = Path.Combine(folder.Root, "art/pony.svg");
        if (change == "resized")
        {
            // The new art is 20 by 20, or 1600 bytes, and no longer fits the 4608 bytes the
            // texture was loaded with.
            File.WriteAllBytes(file, TestFiles.Svg(20, 20, "#3366cc99"));
        }
        else if (change == "deleted")
        {
            File.Delete(file);
        }
        var copy = new byte[expected.Length];
        // Filled with a non-zero value so that an empty result must have been written by the copy,
        // not left over from allocation.
        Array.Fill(copy, (byte)7);

        texture.CopyPixelsForUpload(copy);

        // Changed or deleted art gives zeros even with the disk cache on: the old entry is not
        // used in place of the file.
        Assert.Equal(change == "same" ? expected : new byte[expected.Length], copy);
        Assert.False(texture.HasPixelsInMemory);
        Assert.Equal(change == "same" ? 0 : 1, Log.Errors.Count());
    }

    void IDisposable.Dispose() => folder.Dispose();
}
