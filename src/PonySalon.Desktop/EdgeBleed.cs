using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PonySalon.Desktop;

/// <summary>
/// Gives every fully transparent texel of straight-alpha RGBA pixels the colour of its nearest
/// visible texel, alpha left at 0. Filtering and mipmaps average colours without weighting them by
/// alpha, so the black of empty texels would otherwise darken every soft edge drawn smaller or
/// between texels. What shows on screen does not change anywhere else.
/// </summary>
internal static unsafe class EdgeBleed
{
    /// <summary>True when some texels are transparent and some visible: only then is there an edge to bleed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool HasEdges(ReadOnlySpan<byte> rgba)
    {
        bool clear = false, visible = false;
        for (var i = 3; i < rgba.Length && !(clear && visible); i += 4)
        {
            if (rgba[i] == 0)
            {
                clear = true;
            }
            else
            {
                visible = true;
            }
        }
        return clear && visible;
    }

    /// <summary>Fills <paramref name="rgba"/>'s transparent texels in place, breadth first from the visible ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(Span<byte> rgba, int width, int height)
    {
        var count = width * height;
        if (count == 0 || rgba.Length < count * 4)
        {
            return;
        }
        // Native memory, freed as soon as the fill is done: pooled arrays the size of a full-screen picture
        // (5 MB) would stay with the process.
        var queueMemory = NativeMemory.Alloc((nuint)count, sizeof(int));
        var doneMemory = NativeMemory.Alloc((nuint)count, sizeof(bool));
        try
        {
            var queue = new Span<int>(queueMemory, count);
            var done = new Span<bool>(doneMemory, count);
            int head = 0, tail = 0;
            for (var i = 0; i < count; i++)
            {
                done[i] = rgba[i * 4 + 3] != 0;
                if (done[i])
                {
                    queue[tail++] = i;
                }
            }
            while (head < tail)
            {
                var from = queue[head++];
                var x = from % width;
                if (x > 0)
                {
                    Take(rgba, done, queue, ref tail, from, from - 1);
                }
                if (x < width - 1)
                {
                    Take(rgba, done, queue, ref tail, from, from + 1);
                }
                if (from >= width)
                {
                    Take(rgba, done, queue, ref tail, from, from - width);
                }
                if (from < count - width)
                {
                    Take(rgba, done, queue, ref tail, from, from + width);
                }
            }
        }
        finally
        {
            NativeMemory.Free(queueMemory);
            NativeMemory.Free(doneMemory);
        }
    }

    private static void Take(Span<byte> rgba, Span<bool> done, Span<int> queue, ref int tail, int from, int to)
    {
        if (done[to])
        {
            return;
        }
        done[to] = true;
        rgba[to * 4] = rgba[from * 4];
        rgba[to * 4 + 1] = rgba[from * 4 + 1];
        rgba[to * 4 + 2] = rgba[from * 4 + 2];
        queue[tail++] = to;
    }
}
