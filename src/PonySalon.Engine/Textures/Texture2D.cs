namespace PonySalon.Engine;

/// <summary>
/// CPU-side RGBA8 pixels (straight alpha). Rows are stored top row first, as image files and GPUs
/// want them; <see cref="GetPixel"/> and <see cref="SetPixel"/> count y from the bottom row, as
/// designers expect. <see cref="Version"/> rises on every <see cref="Apply"/>, so a backend uploads
/// a texture again only when its pixels changed.
///
/// Art loaded from files can be re-read, so once a backend has it on the GPU it may drop the CPU copy
/// (<see cref="ReleasePixels"/>); the first CPU use reads it back and keeps it from then on.
/// Textures made in code (paint, captures) always keep their pixels.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>Wraps existing top-row-first RGBA bytes (no copy).</summary>
    public Texture2D(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the texture size.", nameof(rgba));
        }
        Width = width;
        Height = height;
        pixels = rgba;
    }

    private Texture2D(int width, int height, PixelReader readBack)
    {
        Width = width;
        Height = height;
        reload = readBack;
    }

    /// <summary>Fills <paramref name="destination"/> (exactly the texture's bytes) with the pixels again;
    /// false when they cannot be had (the reader has said why).</summary>
    internal delegate bool PixelReader(Span<byte> destination);

    /// <summary>A texture whose pixels are read only when first needed (art streamed from disk).</summary>
    internal static Texture2D ReadLater(int width, int height, PixelReader read) => new(width, height, read);

    private byte[]? pixels;
    private PixelReader? reload;
    private bool usedOnCpu;

    [Hosting.KeptAcrossLaunches("a process-wide count: ids stay unique across launches")]
    private static long created;

    /// <summary>Unique in the process: lets a backend tell textures apart without holding on to them.</summary>
    public long Id { get; } = Interlocked.Increment(ref created);

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, top row first. Using them keeps them: the texture no longer drops its CPU copy;
    /// anything in them may change, so the next upload sends them whole.</summary>
    public byte[] Pixels
    {
        get
        {
            changedWhole = true;
            return CpuPixels;
        }
    }

    private byte[] CpuPixels
    {
        get
        {
            usedOnCpu = true;
            return PixelsForUpload;
        }
    }

    // What changed since a backend last took the change (TakeChange): the box of the pixels set one by
    // one (rows counted from the top), or the whole picture.
    private bool changedWhole;
    private int changedLeft = int.MaxValue, changedTop = int.MaxValue, changedRight = -1, changedBottom = -1;

    /// <summary>For a backend bringing its copy up to date: the part of the picture changed since it last
    /// asked (in pixels, top row first), or null when any of it may have (its bytes were handed out).</summary>
    public (int X, int Y, int Width, int Height)? TakeChange()
    {
        (int, int, int, int)? change = changedWhole ? null
            : changedRight < 0 ? (0, 0, 0, 0)
            : (changedLeft, changedTop, changedRight - changedLeft + 1, changedBottom - changedTop + 1);
        changedWhole = false;
        (changedLeft, changedTop, changedRight, changedBottom) = (int.MaxValue, int.MaxValue, -1, -1);
        return change;
    }

    /// <summary>The pixels for a backend's upload, read back first if they were released; does not
    /// count as a CPU use.</summary>
    public byte[] PixelsForUpload => pixels ??= ReadBack();

    /// <summary>The pixels copied into <paramref name="destination"/> (exactly the texture's bytes) for a
    /// backend's upload: released art is read straight into it, so no CPU copy comes back. Does not
    /// count as a CPU use.</summary>
    public void CopyPixelsForUpload(Span<byte> destination)
    {
        if (destination.Length != Width * Height * 4)
        {
            throw new ArgumentException("The destination does not match the texture size.", nameof(destination));
        }
        if (pixels is not null)
        {
            pixels.CopyTo(destination);
        }
        else if (!reload!(destination))
        {
            // Shown empty rather than the game failing mid-frame.
            destination.Clear();
        }
    }

    /// <summary>Whether the CPU copy is held now.</summary>
    public bool HasPixelsInMemory => pixels is not null;

    /// <summary>Drops the CPU copy of loaded art nobody has read or written on the CPU (a backend
    /// calls this once the texture is uploaded); true when no copy is held afterwards. False, and
    /// nothing changes, for any other texture.</summary>
    public bool ReleasePixels()
    {
        if (reload is null || usedOnCpu)
        {
            return false;
        }
        pixels = null;
        return true;
    }

    /// <summary>Lets <see cref="ReleasePixels"/> drop these pixels: <paramref name="readBack"/> gives
    /// the same pixels again. Uses so far (while loading) do not count.</summary>
    internal void AllowRelease(PixelReader readBack)
    {
        reload = readBack;
        usedOnCpu = false;
    }

    private byte[] ReadBack()
    {
        var again = new byte[Width * Height * 4];
        if (!reload!(again))
        {
            Array.Clear(again);
        }
        return again;
    }

    public int Version { get; private set; } = 1;

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return Color.Clear;
        }
        var i = Index(x, y);
        var p = CpuPixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = Index(x, y);
        var p = CpuPixels;
        p[i] = ToByte(c.R);
        p[i + 1] = ToByte(c.G);
        p[i + 2] = ToByte(c.B);
        p[i + 3] = ToByte(c.A);
        var row = Height - 1 - y;
        (changedLeft, changedRight) = (Math.Min(changedLeft, x), Math.Max(changedRight, x));
        (changedTop, changedBottom) = (Math.Min(changedTop, row), Math.Max(changedBottom, row));
    }

    /// <summary>Marks the pixels as changed, for the backend to upload.</summary>
    public void Apply() => Version++;

    /// <summary>These pixels as a PNG file.</summary>
    public byte[] EncodeToPng() => PngCodec.Encode(this);

    /// <summary>Copies a rectangle of the last drawn frame (screen pixels, origin bottom-left) into this
    /// texture with its lower-left corner at (<paramref name="destX"/>, <paramref name="destY"/>); call
    /// <see cref="Apply"/> afterwards. False when the display cannot read back.</summary>
    public bool ReadPixels(Rect screenRect, int destX, int destY) =>
        Hosting.EngineRuntime.Current.Capture.ReadPixels(this, screenRect, destX, destY);

    private int Index(int x, int y) => ((Height - 1 - y) * Width + x) * 4;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
