/*
 * Turns a block of RGBA bytes into a PNG stream in one forward pass, so the destination only has
 * to accept writes. Write emits the signature and header, then sends the rows one at a time
 * through RowFilter, a zlib stream and ChunkWriter, and closes with the end chunk. RowFilter
 * builds its candidates in a scratch buffer that Write allocates once and reuses for the whole
 * picture. The compressed data must be complete before the end chunk goes out, which disposing the
 * two streams brings about.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.CompilerServices;

namespace PonySalon.Engine;

/// <summary>
/// Writes straight-alpha RGBA rows (top row first) as a PNG file: each row filtered the way that leaves the
/// smallest bytes (the usual heuristic), deflated lightly, and written in chunks as it goes. The game writes
/// PNG files (screenshots, photos) but never needed an image library's native code to do it.
/// </summary>
internal static class PngWriter
{
    // Light compression: a screen capture encodes in tens of milliseconds, not a hundred.
    private const int CompressionLevel = 3;
    private const int BytesPerPixel = 4;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Write(ReadOnlySpan<byte> rgba, int width, int height, Stream destination)
    {
        // The product is taken as a long because 40000 x 40000 x 4 is 6.4 billion, which would
        // wrap in an int and could let a short buffer through. A longer buffer is accepted and its
        // tail ignored.
        if (width < 1 || height < 1 || rgba.Length < (long)width * height * BytesPerPixel)
        {
            throw new ArgumentException("The pixels do not fill the picture's size.", nameof(rgba));
        }
        destination.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits a channel
        header[9] = 6; // RGBA
        header[10..].Clear(); // deflate, adaptive filtering, no interlace
        ChunkWriter.Write(destination, "IHDR"u8, header);
        // The streams are disposed in reverse order: deflate first pushes its last bytes into
        // chunks, then chunks writes its partly filled buffer. leaveOpen keeps deflate from
        // closing chunks before its own turn.
        using (var chunks = new ChunkWriter(destination))
        using (var deflate = new ZLibStream(chunks, new ZLibCompressionOptions { CompressionLevel = CompressionLevel }, leaveOpen: true))
        {
            var stride = width * BytesPerPixel;
            // Room for one filtered copy of the row per filter, each with a leading byte that
            // names the filter.
            var candidates = new byte[RowFilter.Count * (stride + 1)];
            // The top row has nothing above it, and PNG filters count missing neighbours as zero.
            var none = new byte[stride];
            for (var y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * stride, stride);
                var above = y == 0 ? none : rgba.Slice((y - 1) * stride, stride);
                deflate.Write(RowFilter.Smallest(row, above, candidates));
            }
        }
        ChunkWriter.Write(destination, "IEND"u8, []);
    }

    /// <summary>The five PNG filters of one row, and the pick whose bytes, read as signed, sum smallest.</summary>
    private static class RowFilter
    {
        public const int Count = 5;

        /// <summary>
        /// The result is a slice of candidates, so it must be used before the next call overwrites
        /// it. On equal cost the lower filter number wins.
        /// </summary>
        public static ReadOnlySpan<byte> Smallest(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> candidates)
        {
            var length = row.Length + 1;
            var best = 0;
            var bestCost = long.MaxValue;
            for (var filter = 0; filter < Count; filter++)
            {
                var output = candidates.Slice(filter * length, length);
                var cost = Apply(filter, row, above, output);
                if (cost < bestCost)
                {
                    (best, bestCost) = (filter, cost);
                }
            }
            return candidates.Slice(best * length, length);
        }

        // Optimized from the first call: a capture encodes once, with no time to warm up.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static long Apply(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
        {
            output[0] = (byte)filter;
            var filtered = output[1..];
            switch (filter)
            {
                case 0:
                    row.CopyTo(filtered);
                    break;
                case 1:
                    // The first pixel has no left neighbour, so it goes through unchanged. The
                    // slice needs at least one pixel in the row, which the size check in Write
                    // guarantees.
                    row[..BytesPerPixel].CopyTo(filtered);
                    for (var i = BytesPerPixel; i < row.Length; i++)
                    {
                        // The cast keeps the low eight bits: 2 after 250 gives -248, stored as 8,
                        // and a reader gets 2 back from 250 + 8 modulo 256.
                        filtered[i] = (byte)(row[i] - row[i - BytesPerPixel]);
                    }
                    break;
                case 2:
                    for (var i = 0; i < row.Length; i++)
                    {
                        filtered[i] = (byte)(row[i] - above[i]);
                    }
                    break;
                case 3:
                    for (var i = 0; i < row.Length; i++)
                    {
                        var left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
                        // The sum is an int, so two bytes of 255 do not overflow before the
                        // halving, which rounds down.
                        filtered[i] = (byte)(row[i] - ((left + above[i]) >> 1));
                    }
                    break;
                default:
                    for (var i = 0; i < row.Length; i++)
                    {
                        var (left, upLeft) = i >= BytesPerPixel ? (row[i - BytesPerPixel], above[i - BytesPerPixel]) : (0, 0);
                        filtered[i] = (byte)(row[i] - Paeth(left, above[i], upLeft));
                    }
                    break;
            }
            var cost = 0L;
            foreach (var value in filtered)
            {
                // Read as signed, 255 counts as 1, so small steps down cost as little as small
                // steps up. Widening to int first matters because Math.Abs throws for an sbyte of
                // -128.
                cost += Math.Abs((int)(sbyte)value);
            }
            return cost;
        }

        /// <summary>
        /// Picks the neighbour closest to left + up - upLeft. For 10, 20 and 12 the estimate is 18,
        /// the distances are 8, 2 and 6, and up wins. Ties go to left, then up; readers repeat this
        /// choice, so the order must not change.
        /// </summary>
        private static int Paeth(int left, int up, int upLeft)
        {
            var estimate = left + up - upLeft;
            var toLeft = Math.Abs(estimate - left);
            var toUp = Math.Abs(estimate - up);
            var toUpLeft = Math.Abs(estimate - upLeft);
            return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
        }
    }

    /// <summary>The compressed image data, cut into chunks of at most 64 KiB as it comes.</summary>
    private sealed class ChunkWriter(Stream destination) : Stream
    {
        private readonly byte[] buffer = new byte[64 * 1024];
        private int used;

        /// <summary>
        /// Frames one chunk: big-endian data length, type, data, checksum. The length counts the
        /// data alone, while the checksum covers type and data but not the length.
        /// </summary>
        public static void Write(Stream destination, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
        {
            Span<byte> word = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
            destination.Write(word);
            destination.Write(type);
            destination.Write(data);
            var crc = new Crc32();
            crc.Append(type);
            crc.Append(data);
            BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
            destination.Write(word);
        }

        public override void Write(ReadOnlySpan<byte> data)
        {
            // From an empty buffer, 150000 bytes give two full chunks of 65536 and leave 18928
            // waiting for later writes or the final flush.
            while (!data.IsEmpty)
            {
                var take = Math.Min(data.Length, buffer.Length - used);
                data[..take].CopyTo(buffer.AsSpan(used));
                used += take;
                data = data[take..];
                if (used == buffer.Length)
                {
                    Flush();
                }
            }
        }

        public override void Write(byte[] data, int offset, int count) => Write(data.AsSpan(offset, count));

        public override void Flush()
        {
            // An empty buffer writes no chunk, so flushing again is harmless. The destination
            // itself is not flushed here.
            if (used > 0)
            {
                Write(destination, "IDAT"u8, buffer.AsSpan(0, used));
                used = 0;
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // Sends the last, usually shorter, chunk. The destination stays open, since Write
                // still has the end chunk to add and the caller owns the stream.
                Flush();
            }
            base.Dispose(disposing);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
