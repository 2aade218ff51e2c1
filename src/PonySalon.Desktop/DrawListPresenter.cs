using System.Numerics;
using PonySalon.Engine.Rendering;
using Raylib_cs;
using EngineColor = PonySalon.Engine.Color;
using EngineRect = PonySalon.Engine.Rect;
using EngineScreen = PonySalon.Engine.Screen;
using TextAnchor = PonySalon.Engine.TextAnchor;

namespace PonySalon.Desktop;

/// <summary>
/// Draws the engine's draw list into the window's back buffer, scaled and letterboxed, again only where
/// it changed (<see cref="RetainedFrame"/>): where the GL can show boxes of a back buffer it never swaps
/// (<see cref="SubBufferShow"/>), only the changed boxes are drawn and shown; elsewhere the kept picture
/// is a texture of its own, copied to the window and swapped whole. A read-back
/// copies the kept picture when it is the reference size and exact; otherwise it draws the last list
/// again, into a 1280 x 720 texture, so captures stay exact at the reference size whatever the window's size.
/// </summary>
internal sealed class DrawListPresenter : IDisposable
{
    private static readonly Letterbox ReferenceSize = new(1f, Vector2.Zero);

    private readonly TextureCache textures = new();
    private readonly FontLibrary fonts = new();
    private readonly TextLayout layout;
    private readonly Stack<EngineRect> clips = new();
    private readonly RetainedFrame retained;
    // Set when the window is shown box by box from its back buffer, never swapped.
    private readonly SubBufferShow? boxes;
    private readonly X11.ExposeWatch? exposes;
    private readonly FramePacer pacer;
    private readonly DamageSet shownBoxes = new(capacity: 2, joinSlack: float.MaxValue);
    private (int Width, int Height) shownSize;
    private readonly Func<DrawCommand, EngineRect> boundsOf;
    private DrawList? last;
    private FragmentCounter? fragments;
    // Whether the kept picture may show art drawn from a coarser copy than its size asks (its finer levels were
    // waiting for a later frame): a capture then draws the list again instead of copying it.
    private bool keptMayBeCoarse;

    // Where the commands land in the target being drawn (window or capture texture).
    private Letterbox placement;
    private EngineRect gameArea;

    /// <param name="framesPerSecond">The frame cap when frames do not swap (0: none).</param>
    /// <param name="wholeFrames">Swap whole frames even where the window could be shown box by box.</param>
    public DrawListPresenter(int framesPerSecond = 60, bool wholeFrames = false)
    {
        layout = new TextLayout(fonts.Font);
        boundsOf = Bounds;
        boxes = wholeFrames ? null : SubBufferShow.TryCreate();
        exposes = boxes is null ? null : X11.ExposeWatch.TryOpen();
        retained = new RetainedFrame(inWindow: boxes is not null);
        pacer = new FramePacer(framesPerSecond);
    }

    /// <summary>Whether frames draw and show only where they changed, in the window's own back buffer.</summary>
    internal bool ShowsBoxes => boxes is not null;

    /// <summary>Width of a text as this presenter draws it, in reference pixels.</summary>
    public float MeasureText(string text, float fontSize) => layout.Measure(text, fontSize);

    /// <summary>Bytes of the GPU copies of art held now.</summary>
    internal long TextureBytes => textures.GpuBytes;

    internal (int Whole, int InPart) TextureUploads => (textures.WholeUploads, textures.PartialUpdates);

    /// <summary>Frees the GPU copies of collected art now (between frames only).</summary>
    public void ReleaseCollectedArt() => textures.ReleaseCollected();

    /// <summary>Sprites the last drawing sent to the GPU.</summary>
    internal int DrawnLastFrame { get; private set; }

    /// <summary>For tests: the next present also copies the whole window as drawn, before the swap
    /// (after it, the back buffer's content is undefined). The caller unloads the image.</summary>
    internal Action<Image>? TakeWindowImage { get; set; }

    /// <summary>From now on, hands the fragments each presented frame shades to <paramref name="counted"/>
    /// (a few frames late); false when the GL cannot count them.</summary>
    public bool CountFragments(Action<long> counted)
    {
        fragments?.Dispose();
        fragments = FragmentCounter.TryCreate(counted);
        return fragments is not null;
    }

    public void Present(DrawList list, Letterbox box)
    {
        fragments?.BeginFrame();
        last = list;
        placement = box;
        textures.BeginFrame();
        var commands = list.Commands;
        var first = FirstShown(commands);
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mode = retained.Plan(commands, first, box, width, height, boundsOf);
        if (boxes is not null)
        {
            PresentInWindow(boxes, list, box, first, mode, width, height);
            textures.EndFrame();
            return;
        }
        if (mode is FrameMode.Redraw or FrameMode.Repair)
        {
            Raylib.BeginTextureMode(retained.Target);
            if (mode == FrameMode.Redraw)
            {
                Raylib.ClearBackground(Color.Black);
                Draw(list, box, first, commands.Length, null);
            }
            for (var i = 0; mode == FrameMode.Repair && i < retained.Damage.Count; i++)
            {
                Draw(list, box, first, commands.Length, RetainedFrame.InWindow(retained.Damage[i], box, width, height));
            }
            Raylib.EndTextureMode();
        }
        Raylib.BeginDrawing();
        if (mode == FrameMode.Direct)
        {
            Raylib.ClearBackground(Color.Black);
            Draw(list, box, first, commands.Length, null);
        }
        else
        {
            if (mode == FrameMode.Reuse)
            {
                DrawnLastFrame = 0;
            }
            KeepDrawn(commands[first..]);
            CopyUnblended(retained.Target.Texture, width, height);
        }
        HandOverWindowImage();
        fragments?.EndFrame();
        Raylib.EndDrawing();
        textures.EndFrame();
    }

    /// <summary>The back buffer holds the last frame whole: the frame draws into it only where it changed
    /// and shows those boxes (all of it when drawn whole, or when the X server lost some of the window).</summary>
    private void PresentInWindow(SubBufferShow show, DrawList list, Letterbox box, int first, FrameMode mode, int width, int height)
    {
        var commands = list.Commands;
        if (shownSize != (width, height))
        {
            // The GL learns a window's new size at a swap only: one swap, then the frame is drawn whole.
            if (shownSize != default)
            {
                Raylib.SwapScreenBuffer();
            }
            shownSize = (width, height);
        }
        Raylib.BeginDrawing();
        var whole = mode is FrameMode.Redraw or FrameMode.Direct;
        if (whole)
        {
            Raylib.ClearBackground(Color.Black);
            Draw(list, box, first, commands.Length, null);
        }
        else
        {
            DrawnLastFrame = 0;
            // Each box shown is a trip to the X server: the repaired boxes go in a few larger ones (what
            // they take in besides is as the back buffer holds it, unchanged).
            shownBoxes.Clear();
            for (var i = 0; mode == FrameMode.Repair && i < retained.Damage.Count; i++)
            {
                var repaired = RetainedFrame.InWindow(retained.Damage[i], box, width, height);
                Draw(list, box, first, commands.Length, repaired);
                shownBoxes.Add(repaired);
            }
            KeepDrawn(commands[first..]);
        }
        HandOverWindowImage();
        fragments?.EndFrame();
        Rlgl.DrawRenderBatchActive();
        var lost = exposes?.Drain() == true;
        if (whole || lost)
        {
            show.Show(0, 0, width, height, height);
        }
        else
        {
            for (var i = 0; i < shownBoxes.Count; i++)
            {
                var r = shownBoxes[i];
                show.Show((int)r.XMin, (int)r.YMin, (int)r.Width, (int)r.Height, height);
            }
        }
        pacer.EndFrame();
    }

    private void HandOverWindowImage()
    {
        if (TakeWindowImage is { } take)
        {
            TakeWindowImage = null;
            Rlgl.DrawRenderBatchActive();
            take(Raylib.LoadImageFromScreen());
        }
    }

    /// <summary>The last presented list at the reference size, copied back to the CPU (render textures read back
    /// upside down). Null before the first frame.</summary>
    public Engine.Texture2D? ReadFrame() => ReadFrame(drawnAgain: false);

    /// <summary>Read-backs that copied the kept picture instead of drawing the list again (for tests).</summary>
    internal int KeptPictureReads { get; private set; }

    /// <param name="drawnAgain">Always draw the list again (for tests: the kept picture must equal it).</param>
    internal Engine.Texture2D? ReadFrame(bool drawnAgain)
    {
        if (last is null)
        {
            return null;
        }
        var (width, height) = (EngineScreen.Width, EngineScreen.Height);
        var pixels = new byte[width * height * 4];
        if (drawnAgain || !ReadKeptPicture(width, height, pixels))
        {
            DrawAgainAndRead(last, width, height, pixels);
        }
        TurnUpright(pixels, width * 4);
        return new Engine.Texture2D(width, height, pixels);
    }

    /// <summary>
    /// In a window of the reference size the kept picture is the capture already: the same list drawn the same
    /// way, only repaired where it changed. Copying it spares a second picture, the GL's memory for drawing
    /// it and the uploads of levels the window did not need. False when it is not that picture.
    /// </summary>
    private bool ReadKeptPicture(int width, int height, Span<byte> pixels)
    {
        if (keptMayBeCoarse || !retained.HoldsLastFrame(ReferenceSize, width, height))
        {
            return false;
        }
        if (retained.KeptInWindow)
        {
            // The back buffer, never swapped, is bound between frames.
            if (!FramebufferRead.TryRead(width, height, pixels))
            {
                return false;
            }
        }
        else
        {
            Raylib.BeginTextureMode(retained.Target);
            var read = FramebufferRead.TryRead(width, height, pixels);
            Raylib.EndTextureMode();
            if (!read)
            {
                ReadTexture(retained.Target.Texture, pixels);
            }
        }
        KeptPictureReads++;
        return true;
    }

    /// <summary>The list drawn again into a texture of its own, every level it samples there, and read back.</summary>
    private void DrawAgainAndRead(DrawList list, int width, int height, Span<byte> pixels)
    {
        var capture = CaptureTarget.Load(width, height);
        try
        {
            Raylib.BeginTextureMode(capture);
            // A capture is exact: every level it samples is there in this very drawing.
            textures.Unhurried = true;
            Draw(list, ReferenceSize, FirstShown(list.Commands), list.Count, null);
            Rlgl.DrawRenderBatchActive();
            var read = FramebufferRead.TryRead(width, height, pixels);
            Raylib.EndTextureMode();
            textures.Unhurried = false;
            textures.UnloadRetired();
            if (!read)
            {
                ReadTexture(capture.Texture, pixels);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(capture);
        }
    }

    private static unsafe void ReadTexture(Texture2D texture, Span<byte> pixels)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Rows come bottom first from the texture: swapped in place, and the frame made opaque, as it
    /// is on screen whatever alpha the draw calls left behind.</summary>
    private static void TurnUpright(Span<byte> pixels, int rowBytes)
    {
        Span<byte> spare = stackalloc byte[rowBytes];
        for (int top = 0, bottom = pixels.Length - rowBytes; top < bottom; top += rowBytes, bottom -= rowBytes)
        {
            var upper = pixels.Slice(top, rowBytes);
            var lower = pixels.Slice(bottom, rowBytes);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
    }

    /// <summary>The folded picture, rows turned back up (render textures are upside down), over the whole
    /// window: it is opaque, so blending would only cost a read of every pixel.</summary>
    private static void CopyUnblended(Texture2D picture, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Texels of the full picture per target pixel, along the axis drawn smaller (as the GL picks its level).</summary>
    private float TexelsPerPixel(in DrawCommand c) => MathF.Max(c.Source.Width / c.Size.X, c.Source.Height / c.Size.Y) / placement.Scale;

    /// <summary>Whether a command's box reaches the part of the target being drawn.</summary>
    private bool Touches(in DrawCommand c)
    {
        var r = placement.ToWindow(Bounds(c));
        return r.XMax > gameArea.XMin && r.XMin < gameArea.XMax && r.YMax > gameArea.YMin && r.YMin < gameArea.YMax;
    }

    /// <summary>
    /// Every pixel a command can change, in reference pixels, with two more around it for filtering:
    /// a turned quad's box holds its four turned corners, and text may run past its box by a line's
    /// height and wrap below it.
    /// </summary>
    private EngineRect Bounds(DrawCommand c)
    {
        var (size, origin) = (c.Size, c.Origin);
        // Art on the GPU is known to show only part of its quad.
        if (c.Kind == DrawKind.Sprite && c.Texture is { } texture && textures.TryCoverage(texture, out var coverage))
        {
            if (!VisiblePart(c, coverage, TexelsPerPixel(c), out _, out size, out origin))
            {
                return default;
            }
        }
        var (min, max) = Extent(c.Position, size, origin, c.Rotation);
        var pad = 2f;
        if (c.Kind == DrawKind.Text && !string.IsNullOrEmpty(c.Text) && c.FontSize > 0f)
        {
            var block = layout.Lines(c.Text, c.FontSize, c.Size.X).Count * c.FontSize * Engine.Rendering.TextWrapping.LineHeight;
            var overflow = MathF.Max(0f, block - c.Size.Y);
            min.Y -= overflow;
            max.Y += overflow;
            pad += c.FontSize;
        }
        return EngineRect.FromMinMax(min.X - pad, min.Y - pad, max.X + pad, max.Y + pad);
    }

    /// <summary>Art kept in the retained picture is not drawn while it rests, but it is in use: its GPU copies stay.</summary>
    private void KeepDrawn(ReadOnlySpan<DrawCommand> folded)
    {
        foreach (ref readonly var c in folded)
        {
            if (c.Texture is { } texture)
            {
                textures.KeepDrawn(texture);
            }
        }
    }

    /// <summary>Commands <paramref name="from"/> to <paramref name="to"/> of the list in reference pixels,
    /// mapped into the target by <paramref name="box"/> and kept inside the game area (and inside
    /// <paramref name="only"/>, in target pixels, when given); the background colour goes down first when
    /// the list is drawn from its start.</summary>
    private void Draw(DrawList list, Letterbox box, int from, int to, EngineRect? only)
    {
        DrawnLastFrame = 0;
        var coarseBefore = textures.CoarseDraws;
        placement = box;
        gameArea = only is { } part ? Intersect(box.GameArea, part) : box.GameArea;
        // Nothing may spill onto the bars: the game area is the outermost clip.
        ApplyClip(gameArea);
        Raylib.BeginMode2D(new Camera2D { Offset = box.Offset, Target = Vector2.Zero, Rotation = 0f, Zoom = box.Scale });
        if (from == 0)
        {
            // A clear inside the game area's scissor: a quad of the background colour would shade every
            // pixel once more before the scene's own background covers them.
            Raylib.ClearBackground(ToRaylib(list.Background));
        }
        // Plain alpha blending would also blend the target's own alpha (a * a + 1 - a), leaving soft
        // edges and glows see-through in captures, so the black behind showed through them. Alpha
        // composites as "over" instead: the frame stays opaque wherever its background is.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (ref readonly var c in list.Commands[from..to])
        {
            switch (c.Kind)
            {
                case DrawKind.Sprite when only is null || Touches(c):
                    DrawSprite(c);
                    break;
                case DrawKind.Text when only is null || Touches(c):
                    DrawText(c);
                    break;
                case DrawKind.PushClip:
                    PushClip(c.Clip);
                    break;
                case DrawKind.PopClip:
                    PopClip();
                    break;
            }
        }
        clips.Clear();
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        if (!textures.Unhurried)
        {
            // Drawn whole, the target holds only this drawing; repaired, it keeps what earlier ones left.
            keptMayBeCoarse = textures.CoarseDraws != coarseBefore || (only is not null && keptMayBeCoarse);
        }
    }

    private void DrawSprite(in DrawCommand c)
    {
        var color = ToRaylib(c.Color);
        if (c.Texture is null || c.Size.X <= 0f || c.Size.Y <= 0f || !Shows(color, c))
        {
            return;
        }
        var texelsPerPixel = TexelsPerPixel(c);
        var gpu = textures.Get(c.Texture, texelsPerPixel, out var coverage);
        if (!VisiblePart(c, coverage, texelsPerPixel, out var source, out var size, out var origin))
        {
            return;
        }
        // The GPU copy may start at a smaller level: the source rectangle shrinks with it.
        var sx = gpu.Width / (float)c.Texture.Width;
        var sy = gpu.Height / (float)c.Texture.Height;
        var src = new Rectangle(source.X * sx, source.Y * sy, (c.FlipX ? -source.Width : source.Width) * sx, (c.FlipY ? -source.Height : source.Height) * sy);
        var dest = new Rectangle(c.Position.X, c.Position.Y, size.X, size.Y);
        Raylib.DrawTexturePro(gpu, src, dest, origin, c.Rotation, color);
        DrawnLastFrame++;
    }

    /// <summary>
    /// Where drawing starts: at the last opaque picture that covers the whole screen outside any clip
    /// (a loading overlay's backdrop, a scene's background), since nothing before it can show. 0 when
    /// none does; art not on the GPU yet counts as not opaque, so a first frame draws everything.
    /// </summary>
    private int FirstShown(ReadOnlySpan<DrawCommand> commands)
    {
        var first = 0;
        var depth = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    depth++;
                    break;
                case DrawKind.PopClip:
                    depth = Math.Max(0, depth - 1);
                    break;
                case DrawKind.Sprite when depth == 0 && c.Texture is { } texture && CoversScreen(c) && textures.TryCoverage(texture, out var coverage) && coverage.Opaque:
                    first = i;
                    break;
            }
        }
        return first;
    }

    /// <summary>An upright quad drawn at full alpha over the whole reference screen.</summary>
    internal static bool CoversScreen(in DrawCommand c)
    {
        if (c.Rotation != 0f || c.Color.A < 1f)
        {
            return false;
        }
        var (min, max) = Extent(c.Position, c.Size, c.Origin, 0f);
        return min.X <= 0f && min.Y <= 0f && max.X >= EngineScreen.Width && max.Y >= EngineScreen.Height;
    }

    /// <summary>
    /// The part of a sprite's quad its picture shows anything in, with a margin as wide as the farthest
    /// reach of filtering at the level sampled, so every pixel that changes is still drawn: in texture
    /// pixels, and the quad's size and pivot for it (the pivot stays where it lands). False when the
    /// quad shows nothing.
    /// </summary>
    internal static bool VisiblePart(in DrawCommand c, PictureCoverage coverage, float texelsPerPixel, out EngineRect source, out Vector2 size, out Vector2 origin)
    {
        source = c.Source;
        size = c.Size;
        origin = c.Origin;
        if (coverage.IsEmpty)
        {
            return false;
        }
        // At or above its size the picture itself is sampled, a texel either way; drawn smaller, a level of
        // 2^L texels is, whose bilinear reach is two of its texels.
        var margin = texelsPerPixel <= 1f ? 2f : MathF.Ceiling(4f * texelsPerPixel) + 1f;
        var xMin = MathF.Max(c.Source.XMin, coverage.X - margin);
        var yMin = MathF.Max(c.Source.YMin, coverage.Y - margin);
        var xMax = MathF.Min(c.Source.XMax, coverage.X + coverage.Width + margin);
        var yMax = MathF.Min(c.Source.YMax, coverage.Y + coverage.Height + margin);
        if (xMax <= xMin || yMax <= yMin)
        {
            return false;
        }
        var scale = new Vector2(c.Size.X / c.Source.Width, c.Size.Y / c.Source.Height);
        // A flipped source runs backwards across the quad: its cut on one side is the quad's on the other.
        var skipped = new Vector2(
            c.FlipX ? c.Source.XMax - xMax : xMin - c.Source.XMin,
            c.FlipY ? c.Source.YMax - yMax : yMin - c.Source.YMin) * scale;
        source = EngineRect.FromMinMax(xMin, yMin, xMax, yMax);
        size = new Vector2(source.Width, source.Height) * scale;
        origin = c.Origin - skipped;
        return true;
    }

    /// <summary>
    /// False for a quad that cannot change a pixel: fully transparent (scenes keep invisible
    /// full-screen panels and faded parts in the list) or wholly outside the screen. Each would
    /// still cost a draw call and, on a software GL, a blend over every pixel it covers.
    /// </summary>
    internal static bool Shows(Color color, in DrawCommand c)
    {
        if (color.A == 0)
        {
            return false;
        }
        var (min, max) = Extent(c.Position, c.Size, c.Origin, c.Rotation);
        return max.X > 0f && min.X < EngineScreen.Width && max.Y > 0f && min.Y < EngineScreen.Height;
    }

    /// <summary>The box a quad can cover: upright, its own; turned any way, the box of the circle about its
    /// pivot through its farthest corner.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(Vector2 position, Vector2 size, Vector2 origin, float rotation)
    {
        if (rotation == 0f)
        {
            return (position - origin, position - origin + size);
        }
        // The turned corners, turned as the GL draws them (about the origin, clockwise on screen).
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[-origin, new(size.X - origin.X, -origin.Y), size - origin, new(-origin.X, size.Y - origin.Y)])
        {
            var turned = position + new Vector2(corner.X * cos - corner.Y * sin, corner.X * sin + corner.Y * cos);
            (min, max) = (Vector2.Min(min, turned), Vector2.Max(max, turned));
        }
        return (min, max);
    }

    private void DrawText(in DrawCommand c)
    {
        var color = ToRaylib(c.Color);
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f || color.A == 0)
        {
            return;
        }
        var lines = layout.Lines(c.Text, c.FontSize, c.Size.X);
        var lineHeight = c.FontSize * Engine.Rendering.TextWrapping.LineHeight;
        var blockHeight = lines.Count * lineHeight;
        var top = Column(c.Alignment) switch
        {
            0 => 0f,
            1 => (c.Size.Y - blockHeight) / 2f,
            _ => c.Size.Y - blockHeight,
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var width = layout.Measure(lines[i], c.FontSize);
            var left = Row(c.Alignment) switch
            {
                0 => 0f,
                1 => (c.Size.X - width) / 2f,
                _ => c.Size.X - width,
            };
            // Offsets are inside the unrotated box; the origin turns the whole box about the pivot.
            var origin = c.Origin - new Vector2(left, top + i * lineHeight);
            Raylib.DrawTextPro(layout.Font, lines[i], c.Position, origin, c.Rotation, c.FontSize, TextLayout.Spacing(c.FontSize), color);
        }
    }

    private static int Row(TextAnchor a) => (int)a % 3;
    private static int Column(TextAnchor a) => (int)a / 3;

    /// <summary>A clip in reference pixels: it applies in target pixels, inside the enclosing clips.</summary>
    private void PushClip(EngineRect rect)
    {
        var inTarget = placement.ToWindow(rect);
        var r = clips.Count > 0 ? Intersect(clips.Peek(), inTarget) : inTarget;
        clips.Push(r);
        ApplyClip(r);
    }

    private void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }
        clips.Pop();
        ApplyClip(clips.Count > 0 ? clips.Peek() : gameArea);
    }

    // Scissor boxes are in target pixels; the camera's scale does not reach them.
    private static void ApplyClip(EngineRect r)
    {
        var x = (int)MathF.Floor(r.XMin);
        var y = (int)MathF.Floor(r.YMin);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
    }

    private static EngineRect Intersect(EngineRect a, EngineRect b) =>
        EngineRect.FromMinMax(Math.Max(a.XMin, b.XMin), Math.Max(a.YMin, b.YMin), Math.Max(Math.Max(a.XMin, b.XMin), Math.Min(a.XMax, b.XMax)), Math.Max(Math.Max(a.YMin, b.YMin), Math.Min(a.YMax, b.YMax)));

    internal static Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        fragments?.Dispose();
        exposes?.Dispose();
        retained.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
