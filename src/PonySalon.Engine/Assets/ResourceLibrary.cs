using System.Numerics;
using System.Runtime.CompilerServices;

namespace PonySalon.Engine.Assets;

/// <summary>
/// Sprites, textures, audio clips and text by resource path ("popups/glowing": relative to the
/// resource folder, '/' between names, no extension). Sprites come from ".svg" (rasterized) or else
/// ".png"; clips from ".wav" or else ".ogg"; text from ".json" or else ".txt". Results are kept in memory by path, misses included, so each
/// path touches the disk once. Sprites and clips are the exception after <see cref="LoosenLoaded"/> (a
/// scene load): from then on each is kept only while something still uses it, or until it is asked for
/// again, so the art and sound of scenes left behind can go; asked for once gone, it is read again. A missing file gives null quietly; a broken one, or a path that tries
/// to leave the folder, gives null and one error line naming it.
///
/// Sprites are centred. An SVG is drawn at its declared width and height times <see cref="SvgScale"/>
/// and gets <see cref="PixelsPerUnit"/> times that scale, so the scale changes sharpness, never the
/// sprite's size in the world; a PNG gets <see cref="PixelsPerUnit"/>. With a cache folder, rasterized
/// pixels are also kept on disk (keyed by a hash of the file and the settings), so later starts skip
/// the SVG work. Not thread-safe: the engine loads on its main thread.
/// </summary>
public sealed class ResourceLibrary
{
    public const float DefaultPixelsPerUnit = 100f;

    private static readonly string[] SpriteExtensions = [".svg", ".png"];
    private static readonly string[] ClipExtensions = [".wav", ".ogg"];
    private static readonly string[] TextExtensions = [".json", ".txt"];

    // Strict, so a file that is not UTF-8 is reported rather than read as replacement characters.
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WeakReference<Sprite>> looseSprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WeakReference<AudioClip>> looseClips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextAsset?> texts = new(StringComparer.Ordinal);
    private readonly SvgRasterizer rasterizer;
    private readonly RasterCache? diskCache;
    private readonly RasterCache? bakedArt;
    private string? rasterParameters;

    /// <param name="root">The resource folder; null (or a missing folder) finds nothing.</param>
    /// <param name="cacheDirectory">Where rasterized art is kept between runs; null keeps it in memory only.</param>
    /// <param name="svgScale">Rasterization scale of SVG art (1 = its declared size in pixels).</param>
    /// <param name="pixelsPerUnit">Pixels of art per world unit at scale 1.</param>
    /// <param name="bakedDirectory">Art rasterized when the program was built (see <see cref="BakeSvgArt"/>), read
    /// before the cache folder and never written.</param>
    public ResourceLibrary(string? root, string? cacheDirectory = null, float svgScale = 1f, float pixelsPerUnit = DefaultPixelsPerUnit,
        string? bakedDirectory = null)
    {
        Root = root is null ? null : Path.GetFullPath(root);
        rasterizer = new SvgRasterizer(svgScale);
        PixelsPerUnit = pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : DefaultPixelsPerUnit;
        diskCache = cacheDirectory is null ? null : new RasterCache(Path.GetFullPath(cacheDirectory));
        diskCache?.RemoveEntriesOfOtherFormats();
        bakedArt = bakedDirectory is null ? null : BakedStore(bakedDirectory);
    }

    /// <summary>Baked art is stored compressed: it ships with the program, where size counts.</summary>
    private static RasterCache BakedStore(string directory) => new(Path.GetFullPath(directory), compressed: true);

    public string? Root { get; }
    public string? CacheDirectory => diskCache?.Directory;
    public float SvgScale => rasterizer.Scale;
    public float PixelsPerUnit { get; }

    /// <summary>SVG files drawn by the rasterizer (not served from the disk cache).</summary>
    public int Rasterizations { get; private set; }

    /// <summary>SVG files served from the disk cache.</summary>
    public int DiskCacheHits { get; private set; }

    /// <summary>The resource folder of this build: the nearest "assets/Resources" at or above
    /// <paramref name="startDirectory"/>, or null when there is none.</summary>
    public static string? FindDefaultRoot(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "Resources");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>A <see cref="Sprite"/>, <see cref="Texture2D"/>, <see cref="AudioClip"/> or <see cref="TextAsset"/> at the path, or null.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Sprite))
        {
            return LoadSprite(path) as T;
        }
        if (typeof(T) == typeof(Texture2D))
        {
            return LoadTexture(path) as T;
        }
        if (typeof(T) == typeof(AudioClip))
        {
            return LoadClip(path) as T;
        }
        if (typeof(T) == typeof(TextAsset))
        {
            return LoadText(path) as T;
        }
        throw new NotSupportedException($"Resources hold sprites, textures, audio clips and text, not {typeof(T).Name}.");
    }

    /// <summary>The sprite paths directly inside <paramref name="folder"/> ("spa/tools" gives "spa/tools/comb", ...) in
    /// name order; none for a folder that is missing or could point outside the resource folder.</summary>
    public IReadOnlyList<string> SpritePathsIn(string folder)
    {
        if (Root is null || !ResourcePath.IsSafe(folder) || ResourcePath.Resolve(Root, folder, "") is not { } directory
            || !Directory.Exists(directory))
        {
            return [];
        }
        return Directory.EnumerateFiles(directory)
            .Where(file => SpriteExtensions.Contains(Path.GetExtension(file), StringComparer.Ordinal))
            .Select(file => folder + "/" + Path.GetFileNameWithoutExtension(file))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Rasterizes every SVG file of the resource folder into <paramref name="bakedDirectory"/> (entries
    /// already there stay) and deletes the folder's other entries, so it holds exactly this art: a program ships
    /// it as its baked art (read back through the constructor's bakedDirectory). A file that cannot be drawn
    /// gets one error line and is left out. How many entries it holds.</summary>
    public int BakeSvgArt(string bakedDirectory)
    {
        if (Root is null)
        {
            return 0;
        }
        var store = BakedStore(bakedDirectory);
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                var bytes = File.ReadAllBytes(file);
                var key = RasterKey(bytes);
                if (store.TryReadSize(key) is null)
                {
                    using var drawn = rasterizer.RasterizeNative(bytes);
                    Rasterizations++;
                    if (!store.Write(key, drawn.Width, drawn.Height, drawn.GetPixelSpan()))
                    {
                        continue;
                    }
                }
                kept.Add(store.PathFor(key));
            }
            catch (Exception e)
            {
                // Whatever the SVG parser throws for a broken file: the rest of the art still bakes.
                Debug.LogError($"Resources: cannot bake '{Path.GetRelativePath(Root, file)}': {OneLine(e)}");
            }
        }
        store.RemoveEntriesOtherThan(kept);
        // Raw entries an earlier build baked there are a hundred megabytes nothing reads any more.
        new RasterCache(store.Directory).RemoveEntriesOtherThan(kept);
        return kept.Count;
    }

    public Sprite? LoadSprite(string path) =>
        HeldAgain(sprites, looseSprites, path) ?? LoadOnce(sprites, path, SpriteExtensions, DecodeSprite);

    /// <summary>Stops holding the sprites and clips loaded so far: each stays while something uses it (or
    /// it is loaded again). Misses stay known. Called after a scene load, before the memory is collected.</summary>
    public void LoosenLoaded()
    {
        Loosen(sprites, looseSprites);
        Loosen(clips, looseClips);
    }

    private static void Loosen<T>(Dictionary<string, T?> firm, Dictionary<string, WeakReference<T>> loose) where T : class
    {
        foreach (var (path, item) in firm)
        {
            if (item is not null)
            {
                loose[path] = new WeakReference<T>(item);
                firm.Remove(path);
            }
        }
        foreach (var (path, item) in loose)
        {
            if (!item.TryGetTarget(out _))
            {
                loose.Remove(path);
            }
        }
    }

    /// <summary>A loosened item still in use, held firmly again: the same instance as before.</summary>
    private static T? HeldAgain<T>(Dictionary<string, T?> firm, Dictionary<string, WeakReference<T>> loose, string? path) where T : class
    {
        if (path is not null && loose.Remove(path, out var weak) && weak.TryGetTarget(out var kept))
        {
            firm[path] = kept;
            return kept;
        }
        return null;
    }

    /// <summary>The texture of the sprite at the path (the same instance).</summary>
    public Texture2D? LoadTexture(string path) => LoadSprite(path)?.Texture;

    public AudioClip? LoadClip(string path) =>
        HeldAgain(clips, looseClips, path) ?? LoadOnce(clips, path, ClipExtensions, DecodeClip);

    /// <summary>The text file at the path (data such as "character/rig"), or null.</summary>
    public TextAsset? LoadText(string path) => LoadOnce(texts, path, TextExtensions, DecodeText);

    private T? LoadOnce<T>(Dictionary<string, T?> cache, string? path, string[] extensions, Func<string, string, string, T> decode) where T : class
    {
        path ??= "";
        if (cache.TryGetValue(path, out var known))
        {
            return known;
        }
        T? result = null;
        if (!ResourcePath.IsSafe(path))
        {
            Debug.LogError($"Resources: refused path '{path}': use a relative path with '/' between names and no '.' or '..'");
        }
        else if (Locate(path, extensions) is var (file, extension))
        {
            try
            {
                result = decode(path, file, extension);
            }
            catch (Exception e)
            {
                Debug.LogError($"Resources: cannot load '{path}{extension}': {OneLine(e)}");
            }
        }
        cache[path] = result;
        return result;
    }

    private (string File, string Extension)? Locate(string path, string[] extensions)
    {
        if (Root is null)
        {
            return null;
        }
        foreach (var extension in extensions)
        {
            if (ResourcePath.Resolve(Root, path, extension) is { } file && File.Exists(file))
            {
                return (file, extension);
            }
        }
        return null;
    }

    private Sprite DecodeSprite(string path, string file, string extension)
    {
        var bytes = File.ReadAllBytes(file);
        Texture2D.PixelReader readAgain = into => ReadPixelsAgain(path, file, extension, into);
        var sprite = extension == ".svg"
            ? CreateSprite(path, RasterizeStreamed(bytes, readAgain), PixelsPerUnit * SvgScale)
            : CreateSprite(path, DecodePng(bytes), PixelsPerUnit);
        // Loaded art can be read again, so a backend may drop its CPU copy once it is on the GPU.
        sprite.Texture.AllowRelease(readAgain);
        return sprite;
    }

    private static Texture2D DecodePng(byte[] bytes) =>
        PngCodec.Decode(bytes) ?? throw new InvalidDataException("not a readable PNG image");

    /// <summary>With baked art or a disk cache, the pixels stay on disk until something needs them (an upload),
    /// so a scene's art is never all in memory at once.</summary>
    private Texture2D RasterizeStreamed(byte[] svg, Texture2D.PixelReader readLater)
    {
        var key = bakedArt is null && diskCache is null ? null : RasterKey(svg);
        if (key is not null && (bakedArt?.TryReadSize(key) ?? diskCache?.TryReadSize(key)) is var (width, height))
        {
            DiskCacheHits++;
            return Texture2D.ReadLater(width, height, readLater);
        }
        if (key is null || diskCache is null)
        {
            Rasterizations++;
            return rasterizer.Rasterize(svg);
        }
        return DrawIntoCache(svg, key, diskCache, readLater);
    }

    /// <summary>Drawn in native memory and written straight to disk: a scene's first load leaves no pictures
    /// behind for the collector. A method of its own, so that art served from disk never loads Skia.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private Texture2D DrawIntoCache(byte[] svg, byte[] key, RasterCache diskCache, Texture2D.PixelReader readLater)
    {
        using var drawn = rasterizer.RasterizeNative(svg);
        Rasterizations++;
        if (diskCache.Write(key, drawn.Width, drawn.Height, drawn.GetPixelSpan()))
        {
            return Texture2D.ReadLater(drawn.Width, drawn.Height, readLater);
        }
        var held = new Texture2D(drawn.Width, drawn.Height);
        drawn.GetPixelSpan().CopyTo(held.Pixels);
        return held;
    }

    /// <summary>The pixels of a loaded file again, into <paramref name="into"/> (straight from the disk cache
    /// when it has them); no counters move. False, with one error line, when they cannot be had.</summary>
    private bool ReadPixelsAgain(string path, string file, string extension, Span<byte> into)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (extension != ".svg")
            {
                return CopyIfSameSize(path + extension, DecodePng(bytes).PixelsForUpload, into);
            }
            var key = RasterKey(bytes);
            if (bakedArt?.TryReadInto(key, into) == true || diskCache?.TryReadInto(key, into) == true)
            {
                return true;
            }
            return DrawAgain(path + extension, bytes, key, into);
        }
        catch (Exception e)
        {
            // The texture shows empty rather than the game failing mid-frame.
            Debug.LogError($"Resources: cannot read '{path}{extension}' again: {OneLine(e)}");
            return false;
        }
    }

    /// <summary>Art in neither store drawn again (and kept in the cache). Apart, so that reading art from disk
    /// never loads Skia.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool DrawAgain(string file, byte[] svg, byte[] key, Span<byte> into)
    {
        using var pixels = rasterizer.RasterizeNative(svg);
        diskCache?.Write(key, pixels.Width, pixels.Height, pixels.GetPixelSpan());
        return CopyIfSameSize(file, pixels.GetPixelSpan(), into);
    }

    private static bool CopyIfSameSize(string file, ReadOnlySpan<byte> pixels, Span<byte> into)
    {
        if (pixels.Length != into.Length)
        {
            // The texture keeps its size and shows empty rather than fail.
            Debug.LogError($"Resources: '{file}' changed size on disk since it was loaded; shown empty");
            return false;
        }
        pixels.CopyTo(into);
        return true;
    }

    private byte[] RasterKey(byte[] svg) => RasterCache.KeyFor(svg, rasterParameters ??= rasterizer.Parameters);

    private static Sprite CreateSprite(string path, Texture2D texture, float pixelsPerUnit)
    {
        texture.Name = path;
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit)
        {
            Name = ResourcePath.LeafName(path),
        };
    }

    private static AudioClip DecodeClip(string path, string file, string extension)
    {
        var bytes = File.ReadAllBytes(file);
        var name = ResourcePath.LeafName(path);
        return extension == ".wav" ? WavDecoder.Decode(name, bytes, file) : OggDecoder.Decode(name, bytes);
    }

    private static TextAsset DecodeText(string path, string file, string extension)
    {
        var text = StrictUtf8.GetString(File.ReadAllBytes(file));
        // A byte-order mark is not part of the text.
        return new TextAsset(ResourcePath.LeafName(path), text.TrimStart('\uFEFF'));
    }

    private static string OneLine(Exception e) =>
        $"{e.GetType().Name}: {e.Message}".ReplaceLineEndings(" ");
}
