using PonySalon.Engine.Assets;

namespace PonySalon.Engine.Tests;

public sealed class BakedArtTests : EngineTest, IDisposable
{
    private readonly ResourceFolder folder = new();
    private readonly string baked;

    public BakedArtTests()
    {
        baked = Path.Combine(folder.Base, "baked");
        folder.Write("art/pony.svg", TestFiles.Svg(48, 24, "#3366cc99"));
        folder.Write("spa/tools/comb.svg", TestFiles.Svg(16, 32, "#cc3366"));
    }

    private ResourceLibrary Baker() => new(folder.Root);

    private ResourceLibrary Player() => new(folder.Root, folder.Cache, bakedDirectory: baked);

    [Fact]
    public void Baked_art_serves_a_first_launch_the_same_pixels_without_drawing_or_filling_the_players_cache()
    {
        Assert.Equal(2, Baker().BakeSvgArt(baked));
        var drawn = folder.Library().LoadSprite("art/pony")!;

        var player = Player();
        var pony = player.LoadSprite("art/pony")!;
        var comb = player.LoadSprite("spa/tools/comb")!;

        Assert.Equal((0, 2), (player.Rasterizations, player.DiskCacheHits));
        Assert.Equal(drawn.Texture.Pixels, pony.Texture.Pixels);
        Assert.Equal((16, 32), (comb.Texture.Width, comb.Texture.Height));
        Assert.Empty(folder.CacheFiles());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Art_edited_after_baking_is_drawn_and_a_new_bake_keeps_only_the_current_art()
    {
        var first = Baker();
        first.BakeSvgArt(baked);
        folder.Write("art/pony.svg", TestFiles.Svg(48, 24, "#3366cc"));

        var player = Player();
        var pony = player.LoadSprite("art/pony")!;
        var again = Baker();
        var entries = again.BakeSvgArt(baked);

        Assert.Equal((1, 0), (player.Rasterizations, player.DiskCacheHits));
        Assert.Equal(1f, pony.Texture.GetPixel(5, 5).A, 0.01f);
        Assert.Single(folder.CacheFiles());
        // Only the edited file is drawn again, and the stale entry goes.
        Assert.Equal((2, 1), (entries, again.Rasterizations));
        Assert.Equal(2, Directory.GetFiles(baked).Length);
    }

    [Theory]
    [InlineData("intact")]
    [InlineData("cut short")]
    [InlineData("bytes flipped")]
    public void Baked_art_is_stored_compressed_and_a_damaged_entry_is_drawn_instead(string damage)
    {
        Baker().BakeSvgArt(baked);
        var before = Directory.GetFiles(baked);
        // Flat colour, as the game's art mostly is: it packs far below its raw size.
        folder.Write("art/wide.svg", TestFiles.Svg(512, 256, "#ff8800"));
        Baker().BakeSvgArt(baked);
        var entry = Assert.Single(Directory.GetFiles(baked).Except(before));
        var bytes = File.ReadAllBytes(entry);
        Assert.InRange(bytes.Length, 1, 512 * 256 * 4 / 20);
        if (damage == "cut short")
        {
            File.WriteAllBytes(entry, bytes[..(bytes.Length - 8)]);
        }
        else if (damage == "bytes flipped")
        {
            bytes[^10] ^= 0xFF;
            bytes[^20] ^= 0xFF;
            File.WriteAllBytes(entry, bytes);
        }

        var player = Player();
        var wide = player.LoadSprite("art/wide")!;
        var pixels = wide.Texture.Pixels;

        Assert.Equal((512, 256), (wide.Texture.Width, wide.Texture.Height));
        Assert.Equal(folder.Library().LoadSprite("art/wide")!.Texture.Pixels, pixels);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_file_that_cannot_be_drawn_is_left_out_with_one_error_line()
    {
        folder.Write("art/broken.svg", "<svg"u8.ToArray());

        var entries = Baker().BakeSvgArt(baked);

        Assert.Equal(2, entries);
        Assert.Contains(Log.Errors, line => line.Contains("art/broken.svg", StringComparison.Ordinal));
        Assert.Single(Log.Errors);
    }

    void IDisposable.Dispose() => folder.Dispose();
}
