using System.Runtime.CompilerServices;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// GPU copies of the engine's textures: uploaded with the levels their drawings sample, sent up
/// again when the pixels change or the art is drawn at a size its copy does not serve, released when the
/// engine texture is gone or has not been drawn for a while. The engine textures are held weakly,
/// so art nobody uses any more can be collected. Once uploaded, loaded art drops its CPU copy (the
/// engine texture reads it back if the CPU ever needs it).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 60;
    // Art not drawn for three seconds (a loading backdrop once its overlay has gone, a closed panel) leaves
    // the GPU; drawn again, it comes back from the disk cache.
    private const int UnusedFrames = 180;

    /// <summary>Full-picture bytes a frame may send up again for art drawn at a size its copy does not serve;
    /// more waits a frame (drawn from the copy it has meanwhile), so a scene zooming does not stall on uploads.</summary>
    private const long GrowthBytesPerFrame = 8L << 20;

    /// <summary>Full-picture bytes sent up in one frame after which the C heap's free pages go back at once.</summary>
    private const long TrimAfterUploadBytes = 1L << 20;

    private readonly ConditionalWeakTable<Engine.Texture2D, Entry> entries = [];
    private readonly List<Entry> uploaded = [];
    // A replaced copy may still be drawn by the batch in flight: it goes once the frame is out.
    private readonly List<Texture2D> retired = [];
    // The changed part of a picture, row after row, on its way up; kept, so painting allocates nothing.
    private byte[] changedRows = [];
    private int frame;
    private int sweptAtCollection = -1;
    private long growthLeft = GrowthBytesPerFrame;
    private long uploadedThisFrame;

    /// <summary>Bytes of every GPU copy held now.</summary>
    public long GpuBytes { get; private set; }

    /// <summary>Draws that cannot wait (a capture) get every level they need in this frame.</summary>
    public bool Unhurried { get; set; }

    /// <summary>How many drawings so far got a copy coarser than their size asks (its finer levels wait for a
    /// later frame's upload budget).</summary>
    public long CoarseDraws { get; private set; }

    /// <summary>The GPU copy to draw <paramref name="texture"/> with, sampled at
    /// <paramref name="texelsPerPixel"/> texels of the full picture per window pixel. Its size is that of
    /// the level it starts from: source rectangles scale by its size over the texture's.
    /// <paramref name="coverage"/> tells where the picture shows anything.</summary>
    public Texture2D Get(Engine.Texture2D texture, float texelsPerPixel, out PictureCoverage coverage)
    {
        var need = TextureUpload.NeedFor(texelsPerPixel, texture.Width, texture.Height);
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(new WeakReference<Engine.Texture2D>(texture));
            Replace(entry, texture, need);
            entries.Add(texture, entry);
            uploaded.Add(entry);
        }
        else if (entry.Version != texture.Version)
        {
            if (!UpdateInPlace(entry, texture))
            {
                // Every level changes with the picture, so it goes up again whole.
                Replace(entry, texture, need.With(entry.Held));
            }
        }
        else if (!need.ServedBy(entry.Held))
        {
            if (Unhurried || growthLeft > 0)
            {
                growthLeft -= (long)texture.Width * texture.Height * 4;
                Replace(entry, texture, need.With(entry.Held));
            }
            else
            {
                CoarseDraws++;
            }
        }
        entry.LastUsedFrame = frame;
        coverage = entry.Coverage;
        return entry.Gpu;
    }

    /// <summary>Where <paramref name="texture"/>, as it is now, shows anything; false when not known yet.</summary>
    public bool TryCoverage(Engine.Texture2D texture, out PictureCoverage coverage)
    {
        var known = entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version;
        coverage = known ? entry!.Coverage : default;
        return known;
    }

    /// <summary>Counts <paramref name="texture"/> as drawn this frame (it is, inside a folded picture).</summary>
    public void KeepDrawn(Engine.Texture2D texture)
    {
        if (entries.TryGetValue(texture, out var entry))
        {
            entry.LastUsedFrame = frame;
        }
    }

    /// <summary>Pictures changed a few pixels at a time (a brush painting) send up only the rows and columns
    /// that changed, into the copy they have, when that copy is the picture alone (no smaller levels to
    /// make again).</summary>
    private unsafe bool UpdateInPlace(Entry entry, Engine.Texture2D texture)
    {
        if (entry.Held != default || entry.Gpu.Width != texture.Width || entry.Gpu.Height != texture.Height || texture.TakeChange() is not { } change)
        {
            return false;
        }
        entry.Version = texture.Version;
        var (x, y, width, height) = change;
        if (width == 0)
        {
            return true;
        }
        var rowBytes = width * 4;
        if (changedRows.Length < rowBytes * height)
        {
            changedRows = new byte[rowBytes * height * 2];
        }
        var pixels = texture.PixelsForUpload;
        for (var row = 0; row < height; row++)
        {
            pixels.AsSpan(((y + row) * texture.Width + x) * 4, rowBytes).CopyTo(changedRows.AsSpan(row * rowBytes));
        }
        fixed (byte* data = changedRows)
        {
            Raylib.UpdateTextureRec(entry.Gpu, new Rectangle(x, y, width, height), data);
        }
        var part = PictureCoverage.Of(changedRows.AsSpan(0, rowBytes * height), width, height);
        entry.Coverage = entry.Coverage.With(part.Shifted(x, y));
        PartialUpdates++;
        return true;
    }

    /// <summary>How many pictures went up in part, in place (for tests).</summary>
    internal int PartialUpdates { get; private set; }

    /// <summary>How many pictures went up whole (for tests).</summary>
    internal int WholeUploads { get; private set; }

    private void Replace(Entry entry, Engine.Texture2D texture, LevelNeed levels)
    {
        WholeUploads++;
        _ = texture.TakeChange();
        if (entry.Bytes > 0)
        {
            retired.Add(entry.Gpu);
            GpuBytes -= entry.Bytes;
        }
        (entry.Gpu, entry.Bytes, entry.Coverage) = TextureUpload.Upload(texture, levels);
        GpuBytes += entry.Bytes;
        uploadedThisFrame += (long)texture.Width * texture.Height * 4;
        entry.Held = levels;
        entry.Version = texture.Version;
        texture.ReleasePixels();
    }

    /// <summary>Before a frame is drawn: once the memory was collected (as after a scene load), the copies of
    /// collected textures go first, so a new scene's art does not come up beside the last one's.</summary>
    public void BeginFrame()
    {
        var collections = GC.CollectionCount(GC.MaxGeneration);
        if (collections != sweptAtCollection)
        {
            sweptAtCollection = collections;
            if (Sweep() > 0)
            {
                // A scene's worth of art has just gone: its pages go back to the system too.
                _ = NativeHeap.GiveBackFreePages();
            }
        }
    }

    /// <summary>Between frames, right after a collection that left a scene behind: the copies of its art go at
    /// once, and the pages they held go back to the system, before the next scene's art comes up.</summary>
    public void ReleaseCollected()
    {
        sweptAtCollection = GC.CollectionCount(GC.MaxGeneration);
        Sweep();
        _ = NativeHeap.GiveBackFreePages();
    }

    /// <summary>Once the frame's drawing is out: replaced copies go, and now and then those of collected or
    /// long-unused textures.</summary>
    public void EndFrame()
    {
        frame++;
        growthLeft = GrowthBytesPerFrame;
        UnloadRetired();
        var uploads = uploadedThisFrame;
        uploadedThisFrame = 0;
        if (frame % SweepEveryFrames == 0)
        {
            Sweep();
            // The GL frees art, captures and its own scratch space onto the C heap, which keeps the pages
            // until asked: once a second they go back to the system.
            _ = NativeHeap.GiveBackFreePages();
        }
        else if (uploads >= TrimAfterUploadBytes)
        {
            // A scene's art has just gone up: the buffers it was read and built in are free again. Held until
            // the next sweep beside the new copies, they made each scene load the run's highest point.
            _ = NativeHeap.GiveBackFreePages();
        }
    }

    /// <summary>Unloads the copies of collected or long-unused textures; how many went.</summary>
    private int Sweep()
    {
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
            GpuBytes -= entry.Bytes;
            if (alive)
            {
                entries.Remove(texture!);
            }
        }
        var released = uploaded.Count - kept;
        uploaded.RemoveRange(kept, released);
        return released;
    }

    /// <summary>Unloads the copies replaced so far; call only when no draw using them is pending.</summary>
    public void UnloadRetired()
    {
        foreach (var gpu in retired)
        {
            Raylib.UnloadTexture(gpu);
        }
        retired.Clear();
    }

    public void Dispose()
    {
        UnloadRetired();
        foreach (var entry in uploaded)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        uploaded.Clear();
        entries.Clear();
        GpuBytes = 0;
    }

    private sealed class Entry(WeakReference<Engine.Texture2D> source)
    {
        public WeakReference<Engine.Texture2D> Source { get; } = source;
        public Texture2D Gpu { get; set; }
        public long Bytes { get; set; }
        public LevelNeed Held { get; set; }
        public int Version { get; set; }
        public int LastUsedFrame { get; set; }
        public PictureCoverage Coverage { get; set; }
    }
}
