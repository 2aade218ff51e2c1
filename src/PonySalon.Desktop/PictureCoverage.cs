using System.Runtime.CompilerServices;

namespace PonySalon.Desktop;

/// <summary>
/// Where a picture has anything to show: the box of its visible texels (alpha above 0), and whether
/// every texel is fully opaque. A drawing covers only that box (a rig layer is mostly empty canvas, and a
/// software GL shades every pixel of a quad, seen or not), and an opaque picture over the whole screen
/// hides everything drawn before it.
/// </summary>
internal readonly record struct PictureCoverage(int X, int Y, int Width, int Height, bool Opaque)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The same box <paramref name="x"/>, <paramref name="y"/> further on.</summary>
    public PictureCoverage Shifted(int x, int y) => this with { X = X + x, Y = Y + y };

    /// <summary>Both boxes in one, after <paramref name="part"/> of the picture was drawn again: opaque only
    /// if it was and the new part is (the new part may also have cleared texels it covers).</summary>
    public PictureCoverage With(PictureCoverage part)
    {
        if (part.IsEmpty)
        {
            return this with { Opaque = false };
        }
        if (IsEmpty)
        {
            return part with { Opaque = false };
        }
        var (left, top) = (Math.Min(X, part.X), Math.Min(Y, part.Y));
        var (right, bottom) = (Math.Max(X + Width, part.X + part.Width), Math.Max(Y + Height, part.Y + part.Height));
        return new PictureCoverage(left, top, right - left, bottom - top, Opaque && part.Opaque);
    }

    /// <summary>Reads straight-alpha RGBA pixels, top row first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PictureCoverage Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int minX = width, minY = height, maxX = -1, maxY = -1;
        var opaque = true;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            int first = -1, last = -1;
            for (var x = 0; x < width; x++)
            {
                var alpha = row[x * 4 + 3];
                if (alpha == 0)
                {
                    opaque = false;
                    continue;
                }
                opaque &= alpha == 255;
                if (first < 0)
                {
                    first = x;
                }
                last = x;
            }
            if (first < 0)
            {
                continue;
            }
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            minY = Math.Min(minY, y);
            maxY = y;
        }
        return maxX < 0 ? new PictureCoverage(0, 0, 0, 0, false) : new PictureCoverage(minX, minY, maxX - minX + 1, maxY - minY + 1, opaque);
    }
}
