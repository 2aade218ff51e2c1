/*
 * Checks the PNG codec by round trips and by the layout of the files it writes. Pixels go through
 * Texture2D and PngCodec.Encode, then back through Decode, and must match byte for byte. Chunks
 * walks an encoded file so that the chunk order and sizes can be checked too. Further tests pin
 * the row order of GetPixel and the null result for broken input.
 */
namespace PonySalon.Engine.Tests;

public sealed class PngCodecTests
{
    [Fact]
    public void Encoding_and_decoding_keeps_every_straight_alpha_pixel()
    {
        // Low alphas catch premultiplying: at alpha 1, a red of 200 would shrink to 1 and come
        // back as 255.
        byte[] pixels =
        [
            255, 0, 0, 255, 10, 200, 30, 128, 200, 100, 50, 1,
            0, 0, 0, 0, 255, 255, 255, 255, 90, 60, 30, 77,
        ];
        var texture = new Texture2D(3, 2, pixels);

        var decoded = PngCodec.Decode(texture.EncodeToPng())!;
        using var streamed = new MemoryStream();
        PngCodec.Encode(texture, streamed);

        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Pixels);
        Assert.Equal(pixels, PngCodec.Decode(streamed.ToArray())!.Pixels);
    }

    public static TheoryData<string, int, int> Pictures => new()
    {
        { "one pixel", 1, 1 },
        { "odd sizes", 7, 5 },
        { "a screen's width", 1280, 3 },
        // Noise does not compress: its data spans several chunks.
        { "several chunks", 300, 220 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Written_files_read_back_as_the_same_pixels_whatever_the_size(string _, int width, int height)
    {
        // Seeded from the size, so a failing case repeats with the same pixels.
        var random = new System.Random(width * 1000 + height);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        // Smooth rows and fully clear pixels too, which the filters and straight alpha must keep.
        for (var i = 0; i < pixels.Length / 2; i++)
        {
            // Four bytes share a value and the next pixel is one higher, a smooth ramp. The second
            // half stays noise: at 300 x 220 that is 132,000 bytes, more than two 64 KiB chunks
            // can hold.
            pixels[i] = (byte)(i / 4 % 256);
        }
        // Matters for the one-pixel case, where the ramp covers just two bytes: the pixel turns
        // clear but keeps its random blue.
        pixels[3] = 0;

        var file = PngCodec.Encode(new Texture2D(width, height, pixels));

        var decoded = PngCodec.Decode(file)!;
        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Pixels);
        Assert.All(Chunks(file).Where(c => c.Type == "IDAT"), c => Assert.InRange(c.Length, 1, 64 * 1024));
        Assert.Equal(["IHDR", .. Chunks(file).Skip(1).SkipLast(1).Select(_ => "IDAT"), "IEND"], Chunks(file).Select(c => c.Type));
    }

    private static IEnumerable<(string Type, int Length)> Chunks(byte[] file)
    {
        // Skips the 8-byte PNG signature.
        for (var at = 8; at < file.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            yield return (System.Text.Encoding.ASCII.GetString(file, at + 4, 4), length);
            // Length, type and checksum take 4 bytes each, plus the data: a 13-byte IHDR moves on
            // by 25, from 8 to 33.
            at += 12 + length;
        }
    }

    [Fact]
    public void Get_pixel_counts_rows_from_the_bottom_of_the_image()
    {
        // Top row red, bottom row blue, as an image file stores them.
        byte[] rows = [255, 0, 0, 255, 255, 0, 0, 255, 0, 0, 255, 255, 0, 0, 255, 255];

        var texture = PngCodec.Decode(TestFiles.Png(2, 2, rows))!;

        Assert.Equal(new Color(0f, 0f, 1f), texture.GetPixel(1, 0));
        Assert.Equal(new Color(1f, 0f, 0f), texture.GetPixel(1, 1));
        // Row 2 is outside a two-row image and reads as clear instead of throwing.
        Assert.Equal(Color.Clear, texture.GetPixel(0, 2));
    }

    public static TheoryData<string, byte[]> NotImages => new()
    {
        { "empty", [] },
        { "text", "not a picture"u8.ToArray() },
        { "cut short", TestFiles.NoisePng(16, 16)[..600] },
        { "header only", TestFiles.Png(16, 16, 1, 2, 3)[..33] },
    };

    [Theory]
    [MemberData(nameof(NotImages))]
    public void Bytes_that_are_not_a_whole_image_decode_to_null(string _, byte[] bytes) =>
        Assert.Null(PngCodec.Decode(bytes));
}
