/*
 * Checks the size and the content of a mip chain held in one byte array, largest level first, four
 * bytes a texel.
 */
namespace PonySalon.Desktop.Tests;

public sealed class MipChainTests
{
    /// <summary>
    /// A side of 3 halves to 1, rounding down, and a side of 1 stays 1. Bytes of -1 skips the size
    /// check.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 1, 3, (4 + 2 + 1) * 4)]
    [InlineData(3, 2, 2, (6 + 1) * 4)]
    [InlineData(1280, 720, 11, -1)]
    public void Levels_halve_down_to_one_texel_as_the_upload_reads_them(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        if (bytes >= 0)
        {
            Assert.Equal(bytes, MipChain.Bytes(width, height));
        }
    }

    [Fact]
    public void Each_level_averages_two_by_two_texels_of_the_one_before()
    {
        // 4 x 1: red, black, white, white (alpha 255, 255, 0, 255).
        var chain = new byte[MipChain.Bytes(4, 1)];
        byte[] top = [255, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255, 0, 255, 255, 255, 255];
        top.CopyTo(chain, 0);

        MipChain.Build(chain, 4, 1);

        byte[] half = [128, 0, 0, 255, 255, 255, 255, 128];
        // Plain averages rounded up at the half: red (128 + 255) / 2 = 191.5 gives 192. It follows
        // 16 + 8 bytes of larger levels.
        byte[] one = [192, 128, 128, 192];
        Assert.Equal(half, chain[16..24]);
        Assert.Equal(one, chain[24..28]);
    }
}
