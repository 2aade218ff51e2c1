using System.Runtime.InteropServices;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// Puts an engine texture on the GPU with its smaller levels (mipmaps), starting from the level a
/// drawing actually samples: art drawn at an eighth of its raster never needs its three largest
/// levels, which are 98 % of its bytes. The GL picks the same level either way, so what shows does
/// not change; only the memory does.
/// </summary>
internal static unsafe class TextureUpload
{
    /// <summary>Drawn a little larger than a level's exact size (a pulse, a pop), the finer level is
    /// already there, so small animations do not send the picture up again.</summary>
    private const float Headroom = 0.25f;

    /// <summary>The largest level worth keeping for art sampled at <paramref name="texelsPerPixel"/>
    /// (texels of the full picture per window pixel, along the axis drawn smaller): the level the GL's
    /// nearest-level sampling uses, or a finer one.</summary>
    public static int LevelFor(float texelsPerPixel, int width, int height)
    {
        if (!(texelsPerPixel > 1f))
        {
            return 0;
        }
        var level = (int)MathF.Floor(MathF.Log2(texelsPerPixel) - Headroom);
        return Math.Clamp(level, 0, MipChain.Levels(width, height) - 1);
    }

    /// <summary>Uploads levels <paramref name="baseLevel"/> and smaller; the GPU copy's size is that
    /// level's. The colour bled into empty texels first keeps the averages from darkening soft edges.</summary>
    public static (Texture2D Gpu, long Bytes) Upload(Engine.Texture2D texture, int baseLevel)
    {
        var (width, height) = (texture.Width, texture.Height);
        var chainBytes = MipChain.Bytes(width, height);
        // Native memory, given back as soon as the upload is done: a pooled array of this size would
        // stay with the process for good.
        var chain = (byte*)NativeMemory.Alloc((nuint)chainBytes);
        try
        {
            var span = new Span<byte>(chain, chainBytes);
            // Released art is read from disk straight into the chain: no CPU copy is left for the collector.
            var picture = span[..(width * height * 4)];
            texture.CopyPixelsForUpload(picture);
            if (EdgeBleed.HasEdges(picture))
            {
                EdgeBleed.Fill(picture, width, height);
            }
            MipChain.Build(span, width, height);
            var (offset, levelWidth, levelHeight) = MipChain.Level(width, height, baseLevel);
            var image = new Image
            {
                Data = chain + offset,
                Width = levelWidth,
                Height = levelHeight,
                Mipmaps = MipChain.Levels(levelWidth, levelHeight),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            // Bilinear within the nearest level: trilinear's second fetch per pixel cost a software GL
            // a tenth of a frame in scenes of small art, for a blend between levels nobody sees.
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            return (gpu, chainBytes - offset);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }
}
