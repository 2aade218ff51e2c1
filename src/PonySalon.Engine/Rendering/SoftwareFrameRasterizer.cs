using System.Runtime.CompilerServices;
using SkiaSharp;

namespace PonySalon.Engine.Rendering;

/// <summary>
/// Draws a frame's draw list into an offscreen RGBA image with Skia: no window, no GPU. Headless runs
/// use it for screenshots and read-back; it follows <see cref="DrawCommand"/>'s meaning exactly, so a
/// capture looks like the window. Steady frames allocate nothing: images of textures are kept until
/// the texture's <see cref="Texture2D.Version"/> changes, tint filters by colour, shaped text by string.
/// </summary>
public sealed class SoftwareFrameRasterizer : IDisposable
{
    private const int MaxCachedTints = 256;

    private readonly SKBitmap target;
    private readonly SKCanvas canvas;
    private readonly SKPaint imagePaint = new() { IsAntialias = true };
    private readonly SKPaint fillPaint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SoftwareTextPainter text;
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly ConditionalWeakTable<Texture2D, TextureImage> images = [];
    private readonly Dictionary<int, SKColorFilter> tints = [];

    public SoftwareFrameRasterizer(int width = Screen.ReferenceWidth, int height = Screen.ReferenceHeight, SKTypeface? typeface = null)
    {
        Width = width;
        Height = height;
        target = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(target);
        text = new SoftwareTextPainter(typeface ?? SystemFonts.DefaultTypeface);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    public void Draw(DrawList frame)
    {
        var baseSave = canvas.Save();
        // A screen has no alpha: the clear colour shows as if it were opaque.
        canvas.Clear(SkiaColors.Opaque(frame.Background));
        var clipDepth = 0;
        foreach (ref readonly var command in frame.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(command);
                    break;
                case DrawKind.Text:
                    DrawText(command);
                    break;
                case DrawKind.PushClip:
                    canvas.Save();
                    canvas.ClipRect(SKRect.Create(command.Clip.X, command.Clip.Y, command.Clip.Width, command.Clip.Height), SKClipOperation.Intersect, antialias: false);
                    clipDepth++;
                    break;
                case DrawKind.PopClip when clipDepth > 0:
                    canvas.Restore();
                    clipDepth--;
                    break;
            }
        }
        canvas.RestoreToCount(baseSave);
        FramesDrawn++;
    }

    /// <summary>A copy of the last frame: straight RGBA, top row first, opaque.</summary>
    public Texture2D CopyFrame()
    {
        var frame = new Texture2D(Width, Height);
        SkiaPixels.CopyUnpremultiplied(target, frame.Pixels);
        return frame;
    }

    public void Dispose()
    {
        canvas.Dispose();
        target.Dispose();
        imagePaint.Dispose();
        fillPaint.Dispose();
        text.Dispose();
        foreach (var filter in tints.Values)
        {
            filter.Dispose();
        }
        tints.Clear();
    }

    private void DrawSprite(in DrawCommand command)
    {
        var alpha = SkiaColors.ToByte(command.Color.A);
        if (alpha == 0)
        {
            return;
        }
        canvas.Save();
        var quad = PlaceQuad(command);
        if (command.FlipX || command.FlipY)
        {
            // Mirroring the quad about its centre mirrors the source inside the same quad.
            canvas.Scale(command.FlipX ? -1f : 1f, command.FlipY ? -1f : 1f, quad.MidX, quad.MidY);
        }
        if (command.Texture is { } texture)
        {
            imagePaint.Color = new SKColor(255, 255, 255, alpha);
            imagePaint.ColorFilter = TintFilter(command.Color);
            var source = SKRect.Create(command.Source.X, command.Source.Y, command.Source.Width, command.Source.Height);
            canvas.DrawImage(ImageOf(texture), source, quad, sampling, imagePaint);
        }
        else
        {
            fillPaint.Color = SkiaColors.From(command.Color);
            canvas.DrawRect(quad, fillPaint);
        }
        canvas.Restore();
    }

    private void DrawText(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f || SkiaColors.ToByte(command.Color.A) == 0)
        {
            return;
        }
        canvas.Save();
        text.Draw(canvas, command, PlaceQuad(command));
        canvas.Restore();
    }

    /// <summary>Moves the canvas to the command's pivot and turn; returns its quad around the pivot.</summary>
    private SKRect PlaceQuad(in DrawCommand command)
    {
        canvas.Translate(command.Position.X, command.Position.Y);
        if (command.Rotation != 0f)
        {
            // y points down on screen, so a positive turn is clockwise, as commands mean it.
            canvas.RotateDegrees(command.Rotation);
        }
        return SKRect.Create(-command.Origin.X, -command.Origin.Y, command.Size.X, command.Size.Y);
    }

    private SKImage ImageOf(Texture2D texture)
    {
        if (!images.TryGetValue(texture, out var entry))
        {
            entry = new TextureImage();
            images.Add(texture, entry);
        }
        if (entry.Image is null || entry.Version != texture.Version)
        {
            entry.Image?.Dispose();
            entry.Image = SkiaPixels.ToImage(texture);
            entry.Version = texture.Version;
        }
        return entry.Image;
    }

    /// <summary>Multiplies colour channels; alpha goes through the paint, so fades need no new filter.</summary>
    private SKColorFilter? TintFilter(Color color)
    {
        var (r, g, b) = (SkiaColors.ToByte(color.R), SkiaColors.ToByte(color.G), SkiaColors.ToByte(color.B));
        if (r == 255 && g == 255 && b == 255)
        {
            return null;
        }
        var key = (r << 16) | (g << 8) | b;
        if (!tints.TryGetValue(key, out var filter))
        {
            if (tints.Count >= MaxCachedTints)
            {
                foreach (var old in tints.Values)
                {
                    old.Dispose();
                }
                tints.Clear();
            }
            filter = SKColorFilter.CreateBlendMode(new SKColor(r, g, b), SKBlendMode.Modulate);
            tints.Add(key, filter);
        }
        return filter;
    }

    private sealed class TextureImage
    {
        public SKImage? Image;
        public int Version;
    }
}
