using System.Numerics;
using PonySalon.Engine.Rendering;
using Raylib_cs;
using EngineColor = PonySalon.Engine.Color;
using EngineRect = PonySalon.Engine.Rect;
using EngineScreen = PonySalon.Engine.Screen;
using TextAnchor = PonySalon.Engine.TextAnchor;

namespace PonySalon.Desktop;

/// <summary>
/// Draws the engine's draw list straight into the window's back buffer, scaled and letterboxed
/// (a render texture and its copy to the window cost two more full-screen passes a frame). Only a
/// read-back draws the last list again, into a 1280 x 720 texture, so captures stay exact at the
/// reference size whatever the window's size.
/// </summary>
internal sealed class DrawListPresenter : IDisposable
{
    private static readonly Letterbox ReferenceSize = new(1f, Vector2.Zero);

    private readonly TextureCache textures = new();
    private readonly FontLibrary fonts = new();
    private readonly TextLayout layout;
    private readonly Stack<EngineRect> clips = new();
    private DrawList? last;

    // Where the commands land in the target being drawn (window or capture texture).
    private Letterbox placement;
    private EngineRect gameArea;

    public DrawListPresenter() => layout = new TextLayout(fonts.Font);

    /// <summary>Width of a text as this presenter draws it, in reference pixels.</summary>
    public float MeasureText(string text, float fontSize) => layout.Measure(text, fontSize);

    /// <summary>Bytes of the GPU copies of art held now.</summary>
    internal long TextureBytes => textures.GpuBytes;

    /// <summary>Frees the GPU copies of collected art now (between frames only).</summary>
    public void ReleaseCollectedArt() => textures.ReleaseCollected();

    /// <summary>Sprites the last drawing sent to the GPU.</summary>
    internal int DrawnLastFrame { get; private set; }

    /// <summary>For tests: the next present also copies the whole window as drawn, before the swap
    /// (after it, the back buffer's content is undefined). The caller unloads the image.</summary>
    internal Action<Image>? TakeWindowImage { get; set; }

    public void Present(DrawList list, Letterbox box)
    {
        last = list;
        textures.BeginFrame();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Draw(list, box);
        if (TakeWindowImage is { } take)
        {
            TakeWindowImage = null;
            Rlgl.DrawRenderBatchActive();
            take(Raylib.LoadImageFromScreen());
        }
        Raylib.EndDrawing();
        textures.EndFrame();
    }

    /// <summary>The last presented list drawn again at the reference size and copied back to the CPU
    /// (render textures read back upside down). Null before the first frame.</summary>
    public Engine.Texture2D? ReadFrame()
    {
        if (last is null)
        {
            return null;
        }
        var (width, height) = (EngineScreen.Width, EngineScreen.Height);
        var pixels = new byte[width * height * 4];
        var capture = CaptureTarget.Load(width, height);
        try
        {
            Raylib.BeginTextureMode(capture);
            // A capture is exact: every level it samples is there in this very drawing.
            textures.Unhurried = true;
            Draw(last, ReferenceSize);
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
        TurnUpright(pixels, width * 4);
        return new Engine.Texture2D(width, height, pixels);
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

    /// <summary>The list in reference pixels, mapped into the target by <paramref name="box"/> and kept inside the game area.</summary>
    private void Draw(DrawList list, Letterbox box)
    {
        DrawnLastFrame = 0;
        placement = box;
        gameArea = box.GameArea;
        // Nothing may spill onto the bars: the game area is the outermost clip.
        ApplyClip(gameArea);
        Raylib.BeginMode2D(new Camera2D { Offset = box.Offset, Target = Vector2.Zero, Rotation = 0f, Zoom = box.Scale });
        Raylib.DrawRectangle(0, 0, EngineScreen.Width, EngineScreen.Height, ToRaylib(list.Background));
        // Plain alpha blending would also blend the target's own alpha (a * a + 1 - a), leaving soft
        // edges and glows see-through in captures, so the black behind showed through them. Alpha
        // composites as "over" instead: the frame stays opaque wherever its background is.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(c);
                    break;
                case DrawKind.Text:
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
    }

    private void DrawSprite(in DrawCommand c)
    {
        var color = ToRaylib(c.Color);
        if (c.Texture is null || c.Size.X <= 0f || c.Size.Y <= 0f || !Shows(color, c))
        {
            return;
        }
        // Texels of the full picture per target pixel, along the axis drawn smaller (as the GL picks its level).
        var texelsPerPixel = MathF.Max(c.Source.Width / c.Size.X, c.Source.Height / c.Size.Y) / placement.Scale;
        var gpu = textures.Get(c.Texture, texelsPerPixel);
        // The GPU copy may start at a smaller level: the source rectangle shrinks with it.
        var sx = gpu.Width / (float)c.Texture.Width;
        var sy = gpu.Height / (float)c.Texture.Height;
        var src = new Rectangle(c.Source.X * sx, c.Source.Y * sy, (c.FlipX ? -c.Source.Width : c.Source.Width) * sx, (c.FlipY ? -c.Source.Height : c.Source.Height) * sy);
        var dest = new Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
        Raylib.DrawTexturePro(gpu, src, dest, c.Origin, c.Rotation, color);
        DrawnLastFrame++;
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
        Vector2 min, max;
        if (c.Rotation == 0f)
        {
            min = c.Position - c.Origin;
            max = min + c.Size;
        }
        else
        {
            // Turned any way, the quad stays inside the circle about its pivot through the farthest corner.
            var reach = new Vector2(Vector2.Max(Vector2.Abs(c.Origin), Vector2.Abs(c.Size - c.Origin)).Length());
            min = c.Position - reach;
            max = c.Position + reach;
        }
        return max.X > 0f && min.X < EngineScreen.Width && max.Y > 0f && min.Y < EngineScreen.Height;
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
        textures.Dispose();
        fonts.Dispose();
    }
}
