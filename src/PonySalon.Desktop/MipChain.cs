using System.Numerics;
using System.Runtime.CompilerServices;

namespace PonySalon.Desktop;

/// <summary>
/// The smaller levels of RGBA pixels, each half the one before (rounded down, at least 1) as a 2 x 2
/// box average, laid out one after another as the GL upload reads them. Made on the CPU: a software
/// GL compiles a shader for its own mipmap pass, which cost a visible hitch on the first frame.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels down to 1 x 1, the full picture included: one per halving of the longer side.</summary>
    public static int Levels(int width, int height) => BitOperations.Log2((uint)Math.Max(1, Math.Max(width, height))) + 1;

    /// <summary>Bytes of every level together.</summary>
    public static int Bytes(int width, int height)
    {
        var bytes = width * height * 4;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            bytes += width * height * 4;
        }
        return bytes;
    }

    /// <summary>Where level <paramref name="level"/> (0 = the full picture) starts in the chain, and its size.</summary>
    public static (int Offset, int Width, int Height) Level(int width, int height, int level)
    {
        var offset = 0;
        for (var i = 0; i < level && (width > 1 || height > 1); i++)
        {
            offset += width * height * 4;
            (width, height) = Half(width, height);
        }
        return (offset, width, height);
    }

    /// <summary>Fills every level after the first, which <paramref name="chain"/> starts with.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Build(Span<byte> chain, int width, int height)
    {
        var from = 0;
        while (width > 1 || height > 1)
        {
            var (w, h) = Half(width, height);
            var to = from + width * height * 4;
            for (var y = 0; y < h; y++)
            {
                var y0 = Math.Min(y * 2, height - 1);
                var y1 = Math.Min(y * 2 + 1, height - 1);
                for (var x = 0; x < w; x++)
                {
                    var x0 = Math.Min(x * 2, width - 1);
                    var x1 = Math.Min(x * 2 + 1, width - 1);
                    var a = from + (y0 * width + x0) * 4;
                    var b = from + (y0 * width + x1) * 4;
                    var c = from + (y1 * width + x0) * 4;
                    var d = from + (y1 * width + x1) * 4;
                    var o = to + (y * w + x) * 4;
                    for (var k = 0; k < 4; k++)
                    {
                        chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                    }
                }
            }
            from = to;
            (width, height) = (w, h);
        }
    }

    private static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));
}
