using System.Buffers.Binary;
using System.Numerics;

namespace PonySalon.Game.Promo;

/// <summary>
/// The promotion's files in the data folder: the last accepted descriptor and one icon per game.
/// Names are fixed here and never come from the network. Every write goes to a temporary file that
/// is then renamed over the old one, so a crash never leaves half a file. Log lines name the file, never
/// the folder: the player's paths stay out of the log.
/// </summary>
public sealed class PromoCache
{
    public const string DescriptorFileName = "NativeAds.json";

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public PromoCache(string folder) => Folder = folder;

    public string Folder { get; }

    public string DescriptorPath => Path.Combine(Folder, DescriptorFileName);

    public string IconPath(int index) => Path.Combine(Folder, "NativeAds_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");

    public bool HasDescriptor => File.Exists(DescriptorPath);

    public bool HasIcon(int index) => File.Exists(IconPath(index));

    public string? ReadDescriptor()
    {
        try
        {
            return File.ReadAllText(DescriptorPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"NativeAds: the cached descriptor could not be read ({e.GetType().Name})");
            return null;
        }
    }

    public bool WriteDescriptor(string text) => WriteAtomically(DescriptorPath, System.Text.Encoding.UTF8.GetBytes(text));

    public bool WriteIcon(int index, byte[] png) => WriteAtomically(IconPath(index), png);

    public void DeleteIcon(int index)
    {
        try
        {
            File.Delete(IconPath(index));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"NativeAds: the old icon {index} could not be deleted ({e.GetType().Name})");
        }
    }

    /// <summary>The cached icon as a sprite (pivot in the middle, 40 pixels a unit), or null when it is missing, unreadable or not a PNG.</summary>
    public Sprite? LoadIcon(int index)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(IconPath(index));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var texture = DecodeIcon(bytes);
        return texture is null ? null : new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 40f);
    }

    /// <summary>
    /// A PNG within the pixel cap, decoded; null for anything else. The size is read from the header
    /// first, so a huge image is refused before any pixel memory is taken.
    /// </summary>
    public static Texture2D? DecodeIcon(ReadOnlySpan<byte> bytes)
    {
        // Signature, then the IHDR chunk: length, type, width, height.
        if (bytes.Length < 24 || !bytes[..8].SequenceEqual(PngSignature) || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }
        var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
        var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
        if (width is 0 or > PromoLimits.IconMaxSide || height is 0 or > PromoLimits.IconMaxSide)
        {
            return null;
        }
        return PngCodec.Decode(bytes);
    }

    private bool WriteAtomically(string path, byte[] bytes)
    {
        var temporary = path + ".part";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"NativeAds: {Path.GetFileName(path)} could not be written ({e.GetType().Name})");
            TryDelete(temporary);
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
            // Nothing more to do: the next write replaces it.
        }
    }
}
