using System.Runtime.InteropServices;
using SkiaSharp;

namespace PonySalon.Engine;

/// <summary>PNG files to and from <see cref="Texture2D"/>, keeping straight alpha exactly. Writing is the game's
/// own; reading any PNG (or another format) is Skia's.</summary>
public static class PngCodec
{
    /// <summary>Images beyond this many pixels a side are refused (a downloaded file may claim anything).</summary>
    public const int MaxSide = 8192;

    /// <summary>The texture as a PNG file (RGBA, 8 bits a channel).</summary>
    public static byte[] Encode(Texture2D texture)
    {
        using var file = new MemoryStream();
        Encode(texture, file);
        return file.ToArray();
    }

    /// <summary>The texture as a PNG file written straight into <paramref name="destination"/>, with no copy
    /// of the whole file in memory on the way (a screen's worth is megabytes).</summary>
    public static void Encode(Texture2D texture, Stream destination) =>
        PngWriter.Write(texture.Pixels, texture.Width, texture.Height, destination);

    /// <summary>A new texture of the image's size, or null when the bytes are not a complete image
    /// (PNG, or another format Skia reads).</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return null;
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
        {
            return null;
        }
        var texture = new Texture2D(width, height);
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(SkiaPixels.StraightInfo(width, height), handle.AddrOfPinnedObject());
            return result == SKCodecResult.Success ? texture : null;
        }
        finally
        {
            handle.Free();
        }
    }
}
