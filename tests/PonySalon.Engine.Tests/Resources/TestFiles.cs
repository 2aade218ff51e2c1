/*
 * Builds image and sound fixtures in memory for tests that decode them. The colour and noise image
 * builders fill a pixel array and hand it to the row-based PNG builder, which compresses the rows
 * and wraps them in checksummed chunks. The sample-based sound builder likewise packs its values
 * and goes through the general WAV builder. Nothing is shared between calls, so equal arguments
 * describe equal content. The Ogg fixture is the exception: it is read from disk beside the test
 * assembly.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PonySalon.Engine.Tests;

/// <summary>Small fixture files, written byte by byte so they do not depend on the code under test.</summary>
internal static class TestFiles
{
    public static byte[] Svg(int width, int height, string fill) => Encoding.UTF8.GetBytes(
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'><rect width='{width}' height='{height}' fill='{fill}'/></svg>");

    public static byte[] Ogg() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "Fixtures", "tone.ogg"));

    /// <summary>An 8-bit RGBA PNG from rows of RGBA bytes, top row first.</summary>
    public static byte[] Png(int width, int height, byte[] rgbaTopRowFirst)
    {
        // PNG wants a filter byte ahead of each row, so the raw size is height * (1 + width * 4):
        // a 2 by 2 image gives 18 bytes. The input must hold at least width * height * 4 bytes, or
        // the row write throws.
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0); // no filter
            raw.Write(rgbaTopRowFirst, y * width * 4, width * 4);
        }
        var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so the compressed bytes
        // are complete only after this block ends.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }
        // The three bytes left at zero select deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        PngChunk(png, "IHDR", header);
        PngChunk(png, "IDAT", compressed.ToArray());
        PngChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A PNG of one colour.</summary>
    public static byte[] Png(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        }
        return Png(width, height, pixels);
    }

    /// <summary>A PNG of noise: it does not compress, so cutting it short cuts into the pixels.</summary>
    public static byte[] NoisePng(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The fixed seed makes the noise repeat from run to run.
        new System.Random(7).NextBytes(pixels);
        return Png(width, height, pixels);
    }

    /// <summary>A RIFF WAVE file: a "fmt " chunk, optional extra chunks, then "data".</summary>
    public static byte[] Wav(ushort formatTag, int channels, int bits, byte[] data, bool extensible = false, params (string Id, byte[] Body)[] chunksBeforeData)
    {
        // The plain format body is 16 bytes; the extensible form adds a size field of 2 and the 22
        // bytes it announces: 2 for valid bits, 4 for the speaker mask, and 16 for the sub-format
        // that begins with the real format tag.
        var fmt = new MemoryStream();
        var w = new BinaryWriter(fmt);
        w.Write(extensible ? (ushort)0xFFFE : formatTag);
        w.Write((ushort)channels);
        w.Write(22050);
        // Bytes per second, then bytes per sample frame below: 16-bit mono gives 44100 and 2.
        w.Write(22050 * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            // Speaker mask: front centre for mono, otherwise front left plus front right.
            w.Write(channels == 1 ? 4 : 3);
            w.Write(formatTag);
            w.Write(new byte[] { 0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71 });
        }
        var body = new MemoryStream();
        body.Write("WAVE"u8);
        RiffChunk(body, "fmt ", fmt.ToArray());
        foreach (var (id, chunk) in chunksBeforeData)
        {
            RiffChunk(body, id, chunk);
        }
        RiffChunk(body, "data", data);
        var file = new MemoryStream();
        file.Write("RIFF"u8);
        // The RIFF size counts "WAVE" and the chunks but not its own eight-byte header. With 64
        // bytes of 16-bit mono data that is 4 + 24 + 72 = 100, in a file of 108 bytes.
        file.Write(BitConverter.GetBytes((int)body.Length));
        file.Write(body.ToArray());
        return file.ToArray();
    }

    /// <summary>A 16-bit mono WAV of the given samples.</summary>
    public static byte[] Wav16(params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        }
        return Wav(1, 1, 16, data);
    }

    /// <summary>
    /// The size field holds the unpadded length, while an odd body gets one zero byte after it so
    /// that the next chunk starts on an even offset.
    /// </summary>
    private static void RiffChunk(Stream s, string id, byte[] body)
    {
        s.Write(Encoding.ASCII.GetBytes(id));
        s.Write(BitConverter.GetBytes(body.Length));
        s.Write(body);
        if (body.Length % 2 == 1)
        {
            s.WriteByte(0);
        }
    }

    /// <summary>
    /// The length covers the data alone, but the checksum covers type and data together; both are
    /// big-endian.
    /// </summary>
    private static void PngChunk(Stream s, string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        s.Write(typeBytes);
        s.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32([.. typeBytes, .. data]));
        s.Write(word);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG defines it: start with all ones, shift right through the reflected
    /// polynomial, and invert at the end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }
        return ~crc;
    }
}
