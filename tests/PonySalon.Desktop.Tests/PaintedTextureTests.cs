using System.Numerics;
using PonySalon.Engine;
using PonySalon.Engine.Rendering;

namespace PonySalon.Desktop.Tests;

public sealed class PaintedTextureTests
{
    /// <summary>A picture painted a few pixels a frame (a brush) goes up once whole, then only its changed
    /// part, into the same GPU copy, and every stroke shows.</summary>
    [WindowFact]
    public void A_brushed_picture_updates_its_changed_part_in_place_and_shows_every_stroke()
    {
        using var window = new RaylibFrameBackend("paint test", hidden: true);
        var canvas = new Engine.Texture2D(100, 100);
        canvas.Apply();
        const int strokes = 20;
        for (var frame = 0; frame < strokes; frame++)
        {
            // A red 3 x 3 dab a frame, moving right along one row.
            for (var dx = 0; dx < 3; dx++)
            {
                for (var dy = 0; dy < 3; dy++)
                {
                    canvas.SetPixel(5 + frame * 4 + dx, 50 + dy, new Color(1f, 0f, 0f));
                }
            }
            canvas.Apply();
            window.Present(Scene(canvas));
        }
        var shown = new Engine.Texture2D(1, 1);
        window.TakeWindowImageOnNextPresent(image => shown = WindowTests.ToTexture(image));
        window.Present(Scene(canvas));

        Assert.Equal((1, strokes - 1), window.TextureUploads);
        for (var frame = 0; frame < strokes; frame++)
        {
            // Drawn at twice its size from (200, 200) top-left: a dab's middle texel lands at twice its place.
            var (x, y) = (200 + (6 + frame * 4) * 2 + 1, 200 + (100 - 1 - 51) * 2 + 1);
            var pixel = shown.GetPixel(x, 720 - 1 - y);
            Assert.True(pixel.R > 0.9f && pixel.G < 0.1f, $"stroke {frame} does not show at {x},{y}: {pixel}");
        }
        Assert.True(shown.GetPixel(200 + 190, 720 - 1 - 210).B > 0.9f, "the unpainted part shows the background");
    }

    private static DrawList Scene(Engine.Texture2D canvas)
    {
        var list = new DrawList { Background = new Color(0f, 0f, 1f) };
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = canvas,
            Source = new Rect(0, 0, 100, 100),
            Position = new Vector2(200, 200),
            Size = new Vector2(200, 200),
            Color = new Color(1f, 1f, 1f),
        });
        return list;
    }
}
