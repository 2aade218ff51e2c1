/*
 * Checks that textures survive PNG encoding and decoding unchanged, that GetPixel counts rows from
 * the bottom, and that unusable bytes decode to null instead of throwing.
 */
namespace PonySalon.Engine.Tests;

public sealed class PngCodecTests
{
    [Fact]
    public void Encoding_and_decoding_keeps_every_straight_alpha_pixel()
    {
        // Includes nearly transparent pixels on purpose. Had colours been multiplied by alpha, 200
        // at alpha 1 would round to 1 and come back as 255.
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

    [Fact]
    public void Get_pixel_counts_rows_from_the_bottom_of_the_image()
    {
        // Top row red, bottom row blue, as an image file stores them.
        byte[] rows = [255, 0, 0, 255, 255, 0, 0, 255, 0, 0, 255, 255, 0, 0, 255, 255];

        var texture = PngCodec.Decode(TestFiles.Png(2, 2, rows))!;

        Assert.Equal(new Color(0f, 0f, 1f), texture.GetPixel(1, 0));
        Assert.Equal(new Color(1f, 0f, 0f), texture.GetPixel(1, 1));
        // Row 2 lies outside the two-row image and reads as clear instead of failing.
        Assert.Equal(Color.Clear, texture.GetPixel(0, 2));
    }

    /// <summary>
    /// The 33 bytes of the last case are the 8-byte PNG signature and the 25-byte IHDR chunk: a
    /// valid start without any pixel data.
    /// </summary>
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
