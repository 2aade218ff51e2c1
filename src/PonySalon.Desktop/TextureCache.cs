using System.Buffers;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// GPU copies of the engine's textures: uploaded once, updated only when the engine texture's
/// version changes, released when the engine texture is gone or has not been drawn for a while.
/// The engine textures are held weakly, so art nobody uses any more can be collected. Once uploaded,
/// loaded art drops its CPU copy (the engine texture reads it back if the CPU ever needs it).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 60;
    private const int UnusedFrames = 600;

    private readonly ConditionalWeakTable<Engine.Texture2D, Entry> entries = [];
    private readonly List<Entry> uploaded = [];
    private int frame;

    public Texture2D Get(Engine.Texture2D texture)
    {
        if (entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // Every level changes with the picture, so it goes up again whole.
                Raylib.UnloadTexture(entry.Gpu);
                entry.Gpu = Upload(texture);
                entry.Version = texture.Version;
            }
            entry.LastUsedFrame = frame;
            return entry.Gpu;
        }
        entry = new Entry(new WeakReference<Engine.Texture2D>(texture), Upload(texture)) { Version = texture.Version, LastUsedFrame = frame };
        entries.Add(texture, entry);
        uploaded.Add(entry);
        texture.ReleasePixels();
        return entry.Gpu;
    }

    /// <summary>Once per frame: now and then, GPU copies of collected or long-unused textures go.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < uploaded.Count; i++)
        {
            var entry = uploaded[i];
            var alive = entry.Source.TryGetTarget(out var texture);
            if (alive && frame - entry.LastUsedFrame <= UnusedFrames)
            {
                uploaded[kept++] = entry;
                continue;
            }
            Raylib.UnloadTexture(entry.Gpu);
            if (alive)
            {
                entries.Remove(texture!);
            }
        }
        uploaded.RemoveRange(kept, uploaded.Count - kept);
    }

    /// <summary>
    /// Uploaded with mipmaps, so art drawn smaller than its raster is averaged instead of sampled
    /// sparsely (shimmering, jagged edges); the colour bled into its empty texels first keeps those
    /// averages from darkening soft edges.
    /// </summary>
    private static Texture2D Upload(Engine.Texture2D texture)
    {
        var pixels = texture.PixelsForUpload;
        var (width, height) = (texture.Width, texture.Height);
        var chain = ArrayPool<byte>.Shared.Rent(MipChain.Bytes(width, height));
        try
        {
            pixels.CopyTo(chain, 0);
            if (EdgeBleed.HasEdges(pixels))
            {
                EdgeBleed.Fill(chain.AsSpan(0, pixels.Length), width, height);
            }
            MipChain.Build(chain, width, height);
            fixed (byte* data = chain)
            {
                // The image only borrows the buffer for the upload; it is never unloaded.
                var image = new Image
                {
                    Data = data,
                    Width = width,
                    Height = height,
                    Mipmaps = MipChain.Levels(width, height),
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                var gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
                return gpu;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chain);
        }
    }

    public void Dispose()
    {
        foreach (var entry in uploaded)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        uploaded.Clear();
        entries.Clear();
    }

    private sealed class Entry(WeakReference<Engine.Texture2D> source, Texture2D gpu)
    {
        public WeakReference<Engine.Texture2D> Source { get; } = source;
        public Texture2D Gpu { get; set; } = gpu;
        public int Version { get; set; }
        public int LastUsedFrame { get; set; }
    }
}
