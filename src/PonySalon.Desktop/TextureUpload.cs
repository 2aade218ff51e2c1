using System.Runtime.InteropServices;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// Puts an engine texture on the GPU with the levels (mipmaps) its drawings sample and no others:
/// art drawn at an eighth of its raster never needs its three largest levels, which are 98 % of its
/// bytes, and art drawn at its own size needs none of the smaller ones. The GL picks the same level
/// either way, so what shows does not change; only the memory does.
/// </summary>
internal static unsafe class TextureUpload
{
    /// <summary>Drawn a little larger than a level's exact size (a pulse, a pop), the finer level is
    /// already there, so small animations do not send the picture up again.</summary>
    private const float Headroom = 0.25f;

    /// <summary>What a drawing at <paramref name="texelsPerPixel"/> (texels of the full picture per window
    /// pixel, along the axis drawn smaller) samples: the largest level the GL's nearest-level sampling
    /// uses, or a finer one, and whether it reaches smaller levels at all (art drawn at its own size only
    /// ever samples the picture itself).</summary>
    public static LevelNeed NeedFor(float texelsPerPixel, int width, int height)
    {
        if (!(texelsPerPixel > 1f))
        {
            return default;
        }
        var lambda = MathF.Log2(texelsPerPixel);
        var level = Math.Clamp((int)MathF.Floor(lambda - Headroom), 0, MipChain.Levels(width, height) - 1);
        return new LevelNeed(level, lambda > Headroom);
    }

    /// <summary>Uploads what <paramref name="need"/> asks for: the GPU copy's size is that of its base level.
    /// The colour bled into empty texels first keeps filtered and averaged soft edges from darkening; where the
    /// picture shows anything is read on the way.</summary>
    public static (Texture2D Gpu, long Bytes, PictureCoverage Coverage) Upload(Engine.Texture2D texture, LevelNeed need)
    {
        var (width, height) = (texture.Width, texture.Height);
        var chainBytes = need.Smaller ? MipChain.Bytes(width, height) : width * height * 4;
        // Native memory, given back as soon as the upload is done: a pooled array of this size would
        // stay with the process for good.
        var chain = (byte*)NativeMemory.Alloc((nuint)chainBytes);
        try
        {
            var span = new Span<byte>(chain, chainBytes);
            // Released art is read from disk straight into the chain: no CPU copy is left for the collector.
            var picture = span[..(width * height * 4)];
            texture.CopyPixelsForUpload(picture);
            var coverage = PictureCoverage.Of(picture, width, height);
            if (EdgeBleed.HasEdges(picture))
            {
                EdgeBleed.Fill(picture, width, height);
            }
            if (need.Smaller)
            {
                MipChain.Build(span, width, height);
            }
            var (offset, levelWidth, levelHeight) = MipChain.Level(width, height, need.Base);
            var image = new Image
            {
                Data = chain + offset,
                Width = levelWidth,
                Height = levelHeight,
                Mipmaps = need.Smaller ? MipChain.Levels(levelWidth, levelHeight) : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            // Bilinear within the nearest level: trilinear's second fetch per pixel cost a software GL
            // a tenth of a frame in scenes of small art, for a blend between levels nobody sees.
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            return (gpu, chainBytes - offset, coverage);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }
}

/// <summary>The levels of a picture a drawing samples: from <see cref="Base"/> (0 = the picture itself),
/// and the smaller ones too when <see cref="Smaller"/>.</summary>
internal readonly record struct LevelNeed(int Base, bool Smaller)
{
    /// <summary>Whether a copy holding <paramref name="held"/> serves this drawing.</summary>
    public bool ServedBy(LevelNeed held) => held.Base <= Base && (held.Smaller || !Smaller);

    /// <summary>Both drawings' levels in one copy.</summary>
    public LevelNeed With(LevelNeed other) => new(Math.Min(Base, other.Base), Smaller || other.Smaller);
}
