using System.Numerics;
using PonySalon.Engine.Rendering;
using Raylib_cs;
using EngineColor = PonySalon.Engine.Color;
using EngineRect = PonySalon.Engine.Rect;
using EngineScreen = PonySalon.Engine.Screen;

namespace PonySalon.Desktop;

/// <summary>
/// Draws the engine's draw list into a 1280 x 720 frame texture, then puts that frame into the
/// window, letterboxed. Keeping the frame at the reference size makes captures exact.
/// </summary>
internal sealed class DrawListPresenter : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly FontLibrary fonts = new();
    private readonly TextLayout layout;
    private readonly Stack<EngineRect> clips = new();
    private RenderTexture2D frame;

    public DrawListPresenter()
    {
        frame = Raylib.LoadRenderTexture(EngineScreen.Width, EngineScreen.Height);
        Raylib.SetTextureFilter(frame.Texture, TextureFilter.Bilinear);
        layout = new TextLayout(fonts.Font);
    }

    public RenderTexture2D Frame => frame;

    public void Present(DrawList list, Letterbox box)
    {
        Raylib.BeginTextureMode(frame);
        Raylib.ClearBackground(ToRaylib(list.Background));
        // Plain alpha blending would also blend the frame's own alpha (a * a + 1 - a), leaving soft
        // edges and glows see-through, so the window's black showed through them. Alpha composites
        // as "over" instead: the frame stays opaque wherever its background is.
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
        while (clips.Count > 0)
        {
            PopClip();
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Render textures are stored upside down: a negative source height turns them upright.
        var source = new Rectangle(0, 0, EngineScreen.Width, -EngineScreen.Height);
        var area = box.GameArea;
        Raylib.DrawTexturePro(frame.Texture, source, new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
        textures.EndFrame();
    }

    /// <summary>Copies the frame texture back to the CPU (render textures read back upside down).</summary>
    public unsafe Engine.Texture2D ReadFrame()
    {
        var image = Raylib.LoadImageFromTexture(frame.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            // The frame is opaque on screen whatever alpha the draw calls left behind.
            for (var i = 3; i < pixels.Length; i += 4)
            {
                pixels[i] = 255;
            }
            return new Engine.Texture2D(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void DrawSprite(in DrawCommand c)
    {
        if (c.Texture is null || c.Size.X <= 0f || c.Size.Y <= 0f)
        {
            return;
        }
        var gpu = textures.Get(c.Texture);
        var src = new Rectangle(c.Source.X, c.Source.Y, c.FlipX ? -c.Source.Width : c.Source.Width, c.FlipY ? -c.Source.Height : c.Source.Height);
        var dest = new Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
        Raylib.DrawTexturePro(gpu, src, dest, c.Origin, c.Rotation, ToRaylib(c.Color));
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f)
        {
            return;
        }
        var lines = layout.Lines(c.Text, c.FontSize, c.Size.X);
        var lineHeight = c.FontSize * 1.15f;
        var blockHeight = lines.Count * lineHeight;
        var top = Column(c.Alignment) switch
        {
            0 => 0f,
            1 => (c.Size.Y - blockHeight) / 2f,
            _ => c.Size.Y - blockHeight,
        };
        var color = ToRaylib(c.Color);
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
            Raylib.DrawTextPro(layout.Font, lines[i], c.Position, origin, c.Rotation, c.FontSize, layout.Spacing(c.FontSize), color);
        }
    }

    private static int Row(TextAnchor a) => (int)a % 3;
    private static int Column(TextAnchor a) => (int)a / 3;

    private void PushClip(EngineRect rect)
    {
        var r = clips.Count > 0 ? Intersect(clips.Peek(), rect) : rect;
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
        Raylib.EndScissorMode();
        if (clips.Count > 0)
        {
            ApplyClip(clips.Peek());
        }
    }

    private static void ApplyClip(EngineRect r) =>
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, Math.Max(0, (int)r.Width), Math.Max(0, (int)r.Height));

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
        Raylib.UnloadRenderTexture(frame);
    }
}
