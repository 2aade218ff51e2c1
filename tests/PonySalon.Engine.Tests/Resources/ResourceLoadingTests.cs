/*
 * Checks how resource paths turn into sprites, clips and texts, and which paths and files are
 * refused. The constructor makes a library over a throw-away folder the host's resources, so the
 * static Resources calls read files that a test has just written; tests of the SVG scale and the
 * default root use ResourceLibrary directly. A missing resource gives null quietly, while a broken
 * file or a path that is not allowed gives null and one error line. Files placed in folder.Base
 * lie just outside the root and must stay out of reach.
 */
using System.Text;
using PonySalon.Engine.Assets;

namespace PonySalon.Engine.Tests;

public sealed class ResourceLoadingTests : EngineTest, IDisposable
{
    private readonly ResourceFolder folder = new();

    public ResourceLoadingTests() => Host.Runtime.Resources = folder.Library();

    public enum Asked
    {
        Sprite,
        Clip,
        Text,
    }

    /// <summary>
    /// An asset that is merely missing gives no error line, and that includes a path asked for with
    /// its extension. Paths with "..", a leading slash, a backslash or nothing in them are refused
    /// with an error, even art/../art/ok, which would end up inside the root.
    /// </summary>
    public static TheoryData<string, string, Asked, bool, int> Outcomes => new()
    {
        // file written under the root, path asked for, kind, found, error lines
        { "art/ok.svg", "art/ok", Asked.Sprite, true, 0 },
        { "art/ok.png", "art/ok", Asked.Sprite, true, 0 },
        { "art/broken.svg", "art/broken", Asked.Sprite, false, 1 },
        { "art/empty.svg", "art/empty", Asked.Sprite, false, 1 },
        { "art/broken.png", "art/broken", Asked.Sprite, false, 1 },
        { "sfx/u8.wav", "sfx/u8", Asked.Clip, true, 0 },
        { "sfx/s16.wav", "sfx/s16", Asked.Clip, true, 0 },
        { "sfx/f32.wav", "sfx/f32", Asked.Clip, true, 0 },
        { "sfx/cut.wav", "sfx/cut", Asked.Clip, false, 1 },
        { "sfx/tone.ogg", "sfx/tone", Asked.Clip, true, 0 },
        { "sfx/broken.ogg", "sfx/broken", Asked.Clip, false, 1 },
        { "art/ok.svg", "art/missing", Asked.Sprite, false, 0 },
        { "sfx/s16.wav", "sfx/missing", Asked.Clip, false, 0 },
        { "data/rig.json", "data/rig", Asked.Text, true, 0 },
        { "data/notes.txt", "data/notes", Asked.Text, true, 0 },
        { "data/latin1.json", "data/latin1", Asked.Text, false, 1 },
        { "data/rig.json", "data/missing", Asked.Text, false, 0 },
        { "data/rig.json", "../escape", Asked.Text, false, 1 },
        { "art/ok.svg", "art/ok.svg", Asked.Sprite, false, 0 },
        { "art/ok.svg", "../escape", Asked.Sprite, false, 1 },
        { "art/ok.svg", "art/../art/ok", Asked.Sprite, false, 1 },
        { "art/ok.svg", "/escape", Asked.Sprite, false, 1 },
        { "art/ok.svg", "art\\ok", Asked.Sprite, false, 1 },
        { "art/ok.svg", "", Asked.Sprite, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_path_gives_its_asset_or_null_and_reports_a_broken_file_once(string file, string path, Asked kind, bool found, int errors)
    {
        // The contents depend on the file name alone, not on its folder.
        folder.Write(file, Fixture(Path.GetFileName(file)));
        // A real file just outside the root, for the paths that try to reach it.
        File.WriteAllBytes(Path.Combine(folder.Base, "escape.svg"), TestFiles.Svg(8, 8, "red"));
        File.WriteAllBytes(Path.Combine(folder.Base, "escape.json"), "{}"u8.ToArray());

        // Three calls, so that an error logged on every load would show up as three lines instead
        // of one.
        for (var call = 0; call < 3; call++)
        {
            object? asset = kind switch
            {
                Asked.Sprite => Resources.Load<Sprite>(path),
                Asked.Clip => Resources.Load<AudioClip>(path),
                _ => Resources.Load<TextAsset>(path),
            };
            Assert.Equal(found, asset is not null);
        }

        var lines = Log.Errors.ToList();
        Assert.Equal(errors, lines.Count);
        // The quote is left open after the path because the message may go on with the file's
        // extension.
        Assert.All(lines, line => Assert.Contains($"'{path}", line, StringComparison.Ordinal));
    }

    [Fact]
    public void An_svg_sprite_has_its_declared_size_straight_alpha_a_centred_pivot_and_100_pixels_per_unit()
    {
        // The alpha byte 80 in hex is 128, and 128 / 255 is about 0.502. With straight alpha red
        // stays at 1; premultiplied it would come out near 0.5.
        folder.Write("popups/glowing.svg", TestFiles.Svg(64, 32, "#ff000080"));

        var sprite = Resources.Load<Sprite>("popups/glowing")!;

        Assert.Equal(new Rect(0, 0, 64, 32), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.Equal("glowing", sprite.Name);
        var pixel = sprite.Texture.GetPixel(10, 10);
        Assert.Equal((1f, 0f, 0f), (pixel.R, pixel.G, pixel.B));
        Assert.InRange(pixel.A, 0.49f, 0.51f);
        // Repeated loads give the same object, and asking for the texture gives the one the sprite
        // uses.
        Assert.Same(sprite, Resources.Load<Sprite>("popups/glowing"));
        Assert.Same(sprite.Texture, Resources.Load<Texture2D>("popups/glowing"));
    }

    /// <summary>
    /// Pixels and pixels per unit grow together: at scale 2 the width is 128 / 200 = 0.64 units,
    /// the same as 64 / 100 at scale 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 64, 32, 100f)]
    [InlineData(2f, 128, 64, 200f)]
    [InlineData(0.5f, 32, 16, 50f)]
    public void The_svg_scale_changes_pixels_but_not_the_world_size(float scale, int width, int height, float pixelsPerUnit)
    {
        folder.Write("art/pony.svg", TestFiles.Svg(64, 32, "blue"));

        var sprite = folder.Library(svgScale: scale).LoadSprite("art/pony")!;

        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(pixelsPerUnit, sprite.PixelsPerUnit);
        Assert.Equal(new System.Numerics.Vector2(0.64f, 0.32f), sprite.WorldSize);
    }

    [Fact]
    public void A_text_resource_is_its_file_as_utf8_without_a_byte_order_mark()
    {
        // The first three bytes are the UTF-8 byte order mark, and the accented letter shows that
        // the rest is decoded as UTF-8.
        folder.Write("character/rig.json", [0xEF, 0xBB, 0xBF, .. "{\"colour\": \"lilás\"}"u8]);

        var text = Resources.Load<TextAsset>("character/rig")!;

        Assert.Equal("{\"colour\": \"lilás\"}", text.Text);
        Assert.Equal("rig", text.Name);
        Assert.Same(text, Resources.Load<TextAsset>("character/rig"));
    }

    [Fact]
    public void An_svg_wins_over_a_png_of_the_same_name()
    {
        // The PNG is 4 pixels wide and the SVG 16, so the width tells which file was used.
        folder.Write("art/both.png", TestFiles.Png(4, 4, 0, 255, 0));
        folder.Write("art/both.svg", TestFiles.Svg(16, 8, "red"));

        Assert.Equal(16, Resources.Load<Sprite>("art/both")!.Texture.Width);
    }

    [Fact]
    public void A_folder_lists_its_own_sprites_once_each_in_name_order_and_nothing_outside_the_root()
    {
        folder.Write("art/b.svg", TestFiles.Svg(4, 4, "red"));
        folder.Write("art/a.png", TestFiles.Png(4, 4, 0, 255, 0));
        folder.Write("art/a.svg", TestFiles.Svg(4, 4, "red"));
        folder.Write("art/notes.txt", "not art"u8.ToArray());
        folder.Write("art/deeper/c.svg", TestFiles.Svg(4, 4, "red"));
        File.WriteAllBytes(Path.Combine(folder.Base, "outside.svg"), TestFiles.Svg(4, 4, "red"));

        // The two files named a count as one path, and notes.txt and the deeper folder are left
        // out. Paths come back without extensions, ready for Resources.Load.
        Assert.Equal(["art/a", "art/b"], Resources.SpritePathsIn("art"));
        Assert.Equal(["art/deeper/c"], Resources.SpritePathsIn("art/deeper"));
        Assert.Empty(Resources.SpritePathsIn("missing"));
        // Both paths lead out of the root, where outside.svg would be found if they were followed.
        Assert.Empty(Resources.SpritePathsIn(".."));
        Assert.Empty(Resources.SpritePathsIn("art/../.."));
    }

    [Fact]
    public void Svg_art_never_reads_files_it_points_at()
    {
        File.WriteAllBytes(Path.Combine(folder.Base, "outside.png"), TestFiles.Png(4, 4, 0, 255, 0));
        var outside = new Uri(Path.Combine(folder.Base, "outside.png")).AbsoluteUri;
        // Points at the same PNG twice, by a relative path and by an absolute file address, to
        // cover both ways out.
        folder.Write("art/peek.svg", Encoding.UTF8.GetBytes(
            "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='4' height='4'>" +
            $"<image width='4' height='4' xlink:href='../../outside.png'/><image width='4' height='4' xlink:href='{outside}'/></svg>"));

        var sprite = Resources.Load<Sprite>("art/peek")!;

        // Either image would cover the whole 4 by 4 canvas with opaque green, so a clear pixel
        // means neither was drawn.
        Assert.Equal(0f, sprite.Texture.GetPixel(2, 2).A);
    }

    [Fact]
    public void The_default_resource_folder_is_the_nearest_assets_Resources_above()
    {
        var nested = Path.Combine(folder.Base, "bin", "Debug", "net10.0");
        Directory.CreateDirectory(nested);
        // Nothing matches yet on the way up from the nested folder; once assets/Resources exists
        // three levels above it, the same call finds it.
        Assert.Null(ResourceLibrary.FindDefaultRoot(nested));

        var root = Path.Combine(folder.Base, "assets", "Resources");
        Directory.CreateDirectory(root);

        Assert.Equal(root, ResourceLibrary.FindDefaultRoot(nested));
    }

    void IDisposable.Dispose()
    {
        // The folder goes first, then the inherited Dispose, which has to be called here because
        // this implementation takes its place for IDisposable.
        folder.Dispose();
        Dispose();
    }

    /// <summary>
    /// Broken files are mostly good ones cut short. In latin1.json the byte E9 is followed by a
    /// plain quote, which is not valid UTF-8. A name without a case throws, so a new row in
    /// Outcomes needs its contents added here.
    /// </summary>
    private static byte[] Fixture(string fileName) => fileName switch
    {
        "ok.svg" => TestFiles.Svg(32, 32, "red"),
        "ok.png" => TestFiles.Png(4, 4, 255, 0, 0),
        "broken.svg" => "<svg xmlns='http://www.w3.org/2000/svg' width='8'"u8.ToArray(),
        "empty.svg" => [],
        "broken.png" => TestFiles.NoisePng(16, 16)[..600],
        "u8.wav" => TestFiles.Wav(1, 1, 8, [0, 128, 255, 128]),
        "s16.wav" => TestFiles.Wav16(0, 16384, -16384, 0),
        "f32.wav" => TestFiles.Wav(3, 1, 32, BitConverter.GetBytes(0.5f)),
        "cut.wav" => TestFiles.Wav16(1, 2, 3, 4, 5, 6, 7, 8)[..50],
        "tone.ogg" => TestFiles.Ogg(),
        "broken.ogg" => TestFiles.Ogg()[..200],
        "rig.json" => "{\"layers\": []}"u8.ToArray(),
        "notes.txt" => "one\ntwo\n"u8.ToArray(),
        "latin1.json" => [(byte)'"', 0xE9, (byte)'"'],
        _ => throw new ArgumentException(fileName),
    };
}
