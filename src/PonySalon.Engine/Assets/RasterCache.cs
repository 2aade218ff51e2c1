using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace PonySalon.Engine.Assets;

/// <summary>
/// Rasterized art on disk, so later starts skip the SVG work. One file per key: a 28-byte header
/// (magic, width, height, the key again) and the RGBA rows, raw or (for art that ships with the program,
/// where size matters more than a little time at the build) zlib-compressed: flat colours and clear
/// margins make the pictures pack about thirty to one, and inflating costs no more than reading the raw rows. The key hashes the source bytes with
/// everything that shapes the pixels, so edited art or other settings simply miss. The hash is a
/// 128-bit non-cryptographic one: it only tells art apart, and a cryptographic library would stay
/// loaded (several megabytes) for as long as the game runs. Files are written
/// to a temporary name and renamed into place, so a reader never sees half an entry; an entry of the
/// wrong size or with a foreign header is ignored and written again.
/// </summary>
internal sealed class RasterCache(string directory, bool compressed = false)
{
    private const int HeaderSize = 4 + 4 + 4 + KeySize;
    private const int KeySize = 16;
    private static readonly byte[] RawMagic = "PSR2"u8.ToArray();
    private static readonly byte[] CompressedMagic = "PSZ1"u8.ToArray();

    private readonly string extension = compressed ? CompressedExtension : RawExtension;
    private readonly byte[] magic = compressed ? CompressedMagic : RawMagic;
    private bool writeFailureReported;

    public const string RawExtension = ".rgba";
    public const string CompressedExtension = ".rgbz";

    public string Directory { get; } = directory;

    public static byte[] KeyFor(ReadOnlySpan<byte> content, string parameters)
    {
        var hash = new XxHash128();
        hash.Append(content);
        hash.Append([0]);
        hash.Append(Encoding.UTF8.GetBytes(parameters));
        return hash.GetCurrentHash();
    }

    public string PathFor(byte[] key) => Path.Combine(Directory, Convert.ToHexStringLower(key) + extension);

    /// <summary>Deletes entries an earlier format of the cache left (their names are longer keys): nothing
    /// reads them any more, and a scene's worth of them is tens of megabytes.</summary>
    public void RemoveEntriesOfOtherFormats() =>
        RemoveEntriesWhere(file => Path.GetFileName(file).Length != (KeySize * 2) + extension.Length);

    /// <summary>Deletes every entry but those at <paramref name="kept"/> (paths from <see cref="PathFor"/>).</summary>
    public void RemoveEntriesOtherThan(IReadOnlySet<string> kept) => RemoveEntriesWhere(file => !kept.Contains(file));

    private void RemoveEntriesWhere(Func<string, bool> unwanted)
    {
        try
        {
            foreach (var file in System.IO.Directory.EnumerateFiles(Directory, "*" + extension).Where(unwanted).ToList())
            {
                TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed is a cache that cannot be tidied; it still works.
        }
    }

    /// <summary>The cached pixels read straight into <paramref name="destination"/>; false when there is
    /// no usable entry of exactly that many bytes.</summary>
    public bool TryReadInto(byte[] key, Span<byte> destination)
    {
        using var file = OpenEntry(key, out var size);
        return file is not null && (long)size.Width * size.Height * 4 == destination.Length && ReadRest(file, destination);
    }

    /// <summary>The size of a usable entry, without reading its pixels; null when there is none.</summary>
    public (int Width, int Height)? TryReadSize(byte[] key)
    {
        using var file = OpenEntry(key, out var size);
        return file is null ? null : size;
    }

    /// <summary>The entry positioned at its pixels, once its header checks out; null otherwise.</summary>
    private FileStream? OpenEntry(byte[] key, out (int Width, int Height) size)
    {
        size = default;
        FileStream? file = null;
        try
        {
            file = new FileStream(PathFor(key), FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.Length < HeaderSize || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
            {
                file.Dispose();
                return null;
            }
            var width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            var height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            if (!header[..4].SequenceEqual(magic) || !header[12..].SequenceEqual(key)
                || width is < 1 or > SvgRasterizer.MaxSide || height is < 1 or > SvgRasterizer.MaxSide
                || (compressed ? file.Length == HeaderSize : file.Length != HeaderSize + (long)width * height * 4))
            {
                file.Dispose();
                return null;
            }
            size = (width, height);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            return null;
        }
    }

    private bool ReadRest(FileStream file, Span<byte> destination)
    {
        try
        {
            if (!compressed)
            {
                file.ReadExactly(destination);
                return true;
            }
            using var inflated = new ZLibStream(file, CompressionMode.Decompress, leaveOpen: true);
            inflated.ReadExactly(destination);
            // Reading on to the end checks the stream's own checksum; anything more is not this entry.
            return inflated.ReadByte() < 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return false;
        }
    }

    private void WritePixels(FileStream file, ReadOnlySpan<byte> pixels)
    {
        if (!compressed)
        {
            file.Write(pixels);
            return;
        }
        using var deflated = new ZLibStream(file, CompressionLevel.Optimal, leaveOpen: true);
        deflated.Write(pixels);
    }

    /// <summary>Writes the entry from straight-alpha RGBA rows of the given size; false when it could not be written.</summary>
    public bool Write(byte[] key, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var target = PathFor(key);
        var temporary = $"{target}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                key.CopyTo(header[12..]);
                file.Write(header);
                WritePixels(file, pixels);
            }
            File.Move(temporary, target, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (!writeFailureReported)
            {
                // The game runs fine without the cache; say so once, not per sprite.
                writeFailureReported = true;
                Debug.LogError($"Resources: cannot write the raster cache in '{Directory}': {e.Message}");
            }
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: a stray temporary file is harmless.
        }
    }
}
