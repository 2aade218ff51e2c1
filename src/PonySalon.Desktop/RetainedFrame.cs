using PonySalon.Engine.Rendering;
using Raylib_cs;
using EngineRect = PonySalon.Engine.Rect;

namespace PonySalon.Desktop;

/// <summary>What a frame does: draw its list straight into the window, or bring the kept picture up to
/// date (all of it, or inside the damaged boxes only) and copy it to the window.</summary>
internal enum FrameMode
{
    Direct,
    Redraw,
    Repair,
    Reuse,
}

/// <summary>
/// The last frame, kept as a picture of the window's size, so a frame draws again only where its
/// list changed. A software GL shades every pixel of every quad whether it changes or not: a scene
/// at rest then costs one unblended copy of the screen, and a pony breathing costs the box she
/// breathes in. The change is found by comparing the list with the last one: commands that differ
/// (or that came or went, between the common start and end of the two lists) mark their boxes, old
/// and new, as damaged. Where drawing the list straight costs fewer pixels than the copy and the
/// repair (a plain backdrop with a spinner on it, a scene changing all over), the frame is drawn
/// straight into the window, as without the kept picture.
/// </summary>
internal sealed class RetainedFrame : IDisposable
{
    /// <param name="inWindow">The window's back buffer, never swapped, is the kept picture: no texture of
    /// its own, and no copy of it to the window.</param>
    public RetainedFrame(bool inWindow = false)
    {
        KeptInWindow = inWindow;
        // Repaired in the window, a frame costs little but its draw calls: a few boxes, each a little
        // larger. Through a picture kept apart, every pixel drawn again adds to a full-screen copy.
        Damage = inWindow ? new DamageSet() : new DamageSet(capacity: 16, joinSlack: 48f * 48f);
    }

    /// <summary>Whether the kept picture is the window's own back buffer.</summary>
    public bool KeptInWindow { get; }

    private DrawCommand[] previous = new DrawCommand[256];
    // The last list without its pictures (a scene left behind must be free to go): they are told apart
    // by their ids and versions.
    private (long Id, int Version)[] previousTextures = new (long, int)[256];
    private int previousCount;
    private int previousFirst = -1;

    /// <summary>A kept picture outlives a few frames that change much (a step of a slow animation, a tap's
    /// pop): the frames at rest after them pay for it.</summary>
    private const int CostlyFramesKept = 4;

    /// <summary>Keeping a picture starts with a whole frame drawn into it: only once the list has changed
    /// little for a couple of frames.</summary>
    private const int PayingFramesToKeep = 2;

    private int payingFrames;
    private int costlyFrames;
    private RenderTexture2D target;
    private bool kept;
    private Letterbox keptBox;
    private (int Width, int Height) keptSize;

    /// <summary>The window-sized picture of the last frame.</summary>
    public RenderTexture2D Target => target;

    /// <summary>Whether the kept picture (<see cref="Target"/>, or the back buffer when kept in the window) holds the
    /// last planned frame whole, placed by <paramref name="box"/> in a window of that size.</summary>
    public bool HoldsLastFrame(Letterbox box, int width, int height) =>
        kept && keptBox == box && (KeptInWindow ? keptSize == (width, height) : target.Texture.Width == width && target.Texture.Height == height);

    /// <summary>Where this frame differs from the last, in reference pixels (for <see cref="FrameMode.Repair"/>).</summary>
    public DamageSet Damage { get; }

    /// <summary>What to do for this frame's <paramref name="commands"/> (shown from <paramref name="first"/> on),
    /// given each command's box on screen in reference pixels.</summary>
    public FrameMode Plan(ReadOnlySpan<DrawCommand> commands, int first, Letterbox box, int width, int height, Func<DrawCommand, EngineRect> bounds)
    {
        var comparable = first == previousFirst && FindDamage(commands, first, bounds);
        Remember(commands, first);
        var pays = comparable && KeepingPays(commands[first..], bounds);
        (payingFrames, costlyFrames) = pays ? (payingFrames + 1, 0) : (0, costlyFrames + 1);
        if (KeptInWindow)
        {
            // Every frame leaves its whole picture in the back buffer: it is repaired wherever that costs
            // less than drawing it all again.
            var keeps = kept && keptBox == box && keptSize == (width, height);
            (kept, keptBox, keptSize) = (true, box, (width, height));
            return !(comparable && keeps && pays) ? FrameMode.Redraw : Damage.Count == 0 ? FrameMode.Reuse : FrameMode.Repair;
        }
        var holds = kept && keptBox == box && target.Texture.Width == width && target.Texture.Height == height;
        if (comparable && holds && costlyFrames <= CostlyFramesKept)
        {
            return Damage.Count == 0 ? FrameMode.Reuse : FrameMode.Repair;
        }
        if (payingFrames >= PayingFramesToKeep)
        {
            Keep(box, width, height);
            return FrameMode.Redraw;
        }
        kept = false;
        return FrameMode.Direct;
    }

    /// <summary>Whether drawing again inside the damage (and copying a picture kept apart) shades fewer
    /// pixels than drawing the whole list.</summary>
    private bool KeepingPays(ReadOnlySpan<DrawCommand> shown, Func<DrawCommand, EngineRect> bounds)
    {
        var screen = new EngineRect(0f, 0f, Engine.Screen.Width, Engine.Screen.Height);
        var straight = 0f;
        // A picture kept apart from the window costs a copy of it a frame.
        var repair = KeptInWindow ? 0f : DamageSet.AreaOf(screen);
        foreach (ref readonly var c in shown)
        {
            if (c.Kind is not (DrawKind.Sprite or DrawKind.Text))
            {
                continue;
            }
            var r = DamageSet.Intersection(bounds(c), screen);
            straight += DamageSet.AreaOf(r);
            for (var i = 0; i < Damage.Count; i++)
            {
                repair += DamageSet.AreaOf(DamageSet.Intersection(r, Damage[i]));
            }
        }
        return repair < straight;
    }

    private void Keep(Letterbox box, int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = CaptureTarget.Load(width, height);
        }
        (kept, keptBox) = (true, box);
    }

    /// <summary>Fills <see cref="Damage"/> with the boxes of every change since the last list; false when the
    /// two lists cannot be compared command by command (a clip came, went or moved).</summary>
    private bool FindDamage(ReadOnlySpan<DrawCommand> commands, int first, Func<DrawCommand, EngineRect> bounds)
    {
        Damage.Clear();
        var old = previous.AsSpan(0, previousCount);
        var common = Math.Min(commands.Length, old.Length);
        var start = first;
        while (start < common && Same(commands[start], old[start], previousTextures[start]))
        {
            start++;
        }
        var end = 0;
        while (end < common - start && Same(commands[^(end + 1)], old[^(end + 1)], previousTextures[old.Length - end - 1]))
        {
            end++;
        }
        var sameLength = commands.Length == old.Length;
        for (var i = start; i < commands.Length - end; i++)
        {
            // Lists of one length are compared place by place; otherwise everything between the common
            // start and end came or went.
            if (sameLength && Same(commands[i], old[i], previousTextures[i]))
            {
                continue;
            }
            if (!Mark(commands[i], bounds) || (i < old.Length - end && !Mark(old[i], bounds)))
            {
                return false;
            }
        }
        for (var i = commands.Length - end; i < old.Length - end; i++)
        {
            if (!Mark(old[i], bounds))
            {
                return false;
            }
        }
        return true;
    }

    private bool Mark(in DrawCommand c, Func<DrawCommand, EngineRect> bounds)
    {
        if (c.Kind is DrawKind.PushClip or DrawKind.PopClip)
        {
            return false;
        }
        Damage.Add(bounds(c));
        return true;
    }

    /// <summary>A damaged box in whole window pixels, one more on each side for filtering, inside the window.</summary>
    public static EngineRect InWindow(EngineRect damage, Letterbox box, int width, int height)
    {
        var r = box.ToWindow(damage);
        return EngineRect.FromMinMax(
            MathF.Max(0f, MathF.Floor(r.XMin) - 1f), MathF.Max(0f, MathF.Floor(r.YMin) - 1f),
            MathF.Min(width, MathF.Ceiling(r.XMax) + 1f), MathF.Min(height, MathF.Ceiling(r.YMax) + 1f));
    }

    private void Remember(ReadOnlySpan<DrawCommand> commands, int first)
    {
        if (previous.Length < commands.Length)
        {
            Array.Resize(ref previous, commands.Length * 2);
            Array.Resize(ref previousTextures, commands.Length * 2);
        }
        commands.CopyTo(previous);
        for (var i = 0; i < commands.Length; i++)
        {
            previousTextures[i] = commands[i].Texture is { } texture ? (texture.Id, texture.Version) : (0L, 0);
            previous[i].Texture = null;
        }
        previousCount = commands.Length;
        previousFirst = first;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b, (long Id, int Version) bTexture) =>
        a.Kind == b.Kind && (a.Texture is { } texture ? (texture.Id, texture.Version) : (0L, 0)) == bTexture &&
        a.Source.Equals(b.Source) && a.Position == b.Position && a.Size == b.Size && a.Origin == b.Origin &&
        a.Rotation.Equals(b.Rotation) && a.FlipX == b.FlipX && a.FlipY == b.FlipY && a.Color.Equals(b.Color) &&
        string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize.Equals(b.FontSize) &&
        a.Alignment == b.Alignment && a.Clip.Equals(b.Clip);

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
        kept = false;
    }

    public void Dispose() => Release();
}
