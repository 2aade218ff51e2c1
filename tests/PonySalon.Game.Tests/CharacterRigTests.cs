/*
 * Builds a CharacterRig on a bare canvas and checks it against the art manifest, then changes
 * colours, sprites and copies and looks at what its images show. BuildRig must run first in each
 * test, since it fills the shared rig field. ManifestLayers gives an independent reading of
 * rig.json to compare with, and Drawn reduces an image to the texture name it would put on screen,
 * so most checks are comparisons of names.
 */
using System.Numerics;
using System.Text.Json;
using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Tests;

public sealed class CharacterRigTests : GameTest
{
    private CharacterRig rig = null!;

    /// <summary>
    /// The field is assigned inside the Build callback, so rig is null until this has run. With no
    /// colour given the rig comes out pink, which the drawing test relies on.
    /// </summary>
    private void BuildRig(string? colour = null) => Build(() =>
    {
        var canvas = UiBuilder.CanvasWithCamera(Color.White).Transform;
        rig = CharacterRig.Build(canvas, Vector2.Zero, colour: colour);
    });

    /// <summary>The manifest as the art tools wrote it, read without the game's parser.</summary>
    private JsonElement[] ManifestLayers()
    {
        var file = Path.Combine(Host.Runtime.Resources.Root!, "character", "rig.json");
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        // The elements belong to the document, which is disposed on return; without Clone the
        // caller would read from a disposed document.
        return [.. json.RootElement.GetProperty("layers").EnumerateArray().Select(layer => layer.Clone())];
    }

    /// <summary>
    /// A switched-off image gives null even if it still holds a sprite. Alpha is ignored, so faces
    /// waiting at alpha zero still report their texture.
    /// </summary>
    private static string? Drawn(Image image) => image.Enabled ? image.Sprite?.Texture.Name : null;

    [Fact]
    public void Every_manifest_layer_is_an_image_in_order_at_its_canvas_size_and_place()
    {
        BuildRig();
        var layers = ManifestLayers();

        Assert.Equal(layers.Select(l => l.GetProperty("slot").GetString()), rig.Layers.Select(image => image.Name));
        // Layers must match the rig's children one for one, because sibling order decides what is
        // drawn on top.
        Assert.Equal(rig.Layers, rig.Transform.Children.Select(child => child.GameObject.GetComponent<Image>()));
        for (var i = 0; i < layers.Length; i++)
        {
            // For example, a 100 by 40 layer at (10, -20) must start at 640 + 10 - 50 = 600 across
            // and 360 - 20 - 20 = 320 down.
            var (x, y, w, h) = (Number(layers[i], "x"), Number(layers[i], "y"), Number(layers[i], "width"), Number(layers[i], "height"));
            // The rig's origin is the screen centre: a layer's top-left is origin + (x - w/2, y - h/2).
            var expected = new Rect(640f + x - w / 2f, 360f + y - h / 2f, w, h);
            AssertNear(expected, ScreenRectOf(rig.Layers[i].RectTransform), rig.Layers[i].Name);
        }
    }

    [Fact]
    public void Slots_with_sprites_draw_back_to_front_and_empty_slots_draw_nothing()
    {
        BuildRig();
        Host.Step();
        var layers = ManifestLayers();
        // A null sprite in the manifest reads as a null string, which OfType drops, leaving the
        // filled slots in back-to-front order.
        var expected = layers
            .Select(l => l.GetProperty("sprite").GetString())
            .OfType<string>()
            .Select(path => path.Replace("{colour}", "pink", StringComparison.Ordinal));

        // This is the draw list of the whole frame, so the comparison holds as long as nothing but
        // the rig stands on the canvas.
        var drawn = Host.Runtime.Renderer.DrawList.Commands.ToArray().Select(c => c.Texture?.Name);

        Assert.Equal(expected, drawn);
        foreach (var empty in layers.Where(l => l.GetProperty("sprite").ValueKind == JsonValueKind.Null))
        {
            var image = rig.Slot(empty.GetProperty("slot").GetString()!)!;
            Assert.False(image.Enabled);
            Assert.Null(image.Sprite);
        }
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Only_the_resting_face_shows_the_alternate_faces_wait_at_alpha_zero()
    {
        BuildRig();

        var hidden = rig.Layers.Where(image => image.Alpha == 0f).Select(image => image.Name);

        // The names are compared in layer order, so moving a face within the manifest changes this
        // list too.
        Assert.Equal(["openyourmouth", "eating", "closeeyeshade", "closelash"], hidden);
        Assert.All(rig.Layers.Where(image => image.Alpha != 0f), image => Assert.Equal(1f, image.Alpha));
    }

    [Theory]
    [InlineData("lilac")]
    [InlineData("mint")]
    [InlineData("sky")]
    [InlineData("peach")]
    [InlineData("lemon")]
    public void A_new_colour_swaps_body_legs_face_ears_and_closed_eye_and_nothing_else(string colour)
    {
        BuildRig();
        // Taken while she is still pink. None of the colours in the rows is pink, so each coloured
        // slot must end up with a different texture name.
        var before = rig.Layers.ToDictionary(image => image.Name, Drawn);

        rig.SetColour(colour);

        Assert.Equal(colour, rig.Colour);
        // Keeps just the slots whose texture changed. Comparing the whole dictionary fails both
        // when a coloured slot is missed and when an uncoloured one, such as hair, is touched.
        var changed = rig.Layers.Where(image => Drawn(image) != before[image.Name]).ToDictionary(image => image.Name, Drawn);
        Assert.Equal(new Dictionary<string, string?>
        {
            ["earback"] = $"FaceBodiColor/face/{colour}/1 (5)",
            ["bb"] = $"FaceBodiColor/body/leg 4bb/{colour}",
            ["fb"] = $"FaceBodiColor/body/leg 2 fb/{colour}",
            ["base1"] = $"FaceBodiColor/body/body/{colour}",
            ["bf"] = $"FaceBodiColor/body/leg 3 bf/{colour}",
            ["ff"] = $"FaceBodiColor/body/leg 1ff/{colour}",
            ["closeMouth"] = $"FaceBodiColor/face/{colour}/1 (1)",
            ["openyourmouth"] = $"FaceBodiColor/face/{colour}/1 (2)",
            ["eating"] = $"FaceBodiColor/face/{colour}/1 (3)",
            ["closeeyeshade"] = $"FaceBodiColor/body/close eye base/{colour}",
            ["ear"] = $"FaceBodiColor/face/{colour}/1 (4)",
        }, changed);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_colour_change_keeps_items_put_on_other_slots_and_the_faces_alphas()
    {
        BuildRig(colour: "sky");
        // The wings picture serves as an arbitrary item: the dress slot takes any sprite, and Same
        // below checks that this very instance stays.
        var item = Resources.Load<Sprite>("character/default/wings")!;
        rig.SetSprite("dress", item);
        // This slot is itself recoloured, so it shows that swapping the sprite leaves the alpha at
        // 1, while the untouched eating face stays at 0.
        rig.SetShown("closeeyeshade", true);

        rig.SetColour("pink");

        Assert.Same(item, rig.Slot("dress")!.Sprite);
        Assert.True(rig.Slot("dress")!.Enabled);
        Assert.Equal(1f, rig.Slot("closeeyeshade")!.Alpha);
        Assert.Equal(0f, rig.Slot("eating")!.Alpha);
    }

    [Fact]
    public void An_unknown_colour_is_reported_and_changes_nothing()
    {
        // Starting from mint and not the default makes a silent fall back to pink visible as a
        // failure.
        BuildRig(colour: "mint");

        rig.SetColour("tartan");

        Assert.Equal("mint", rig.Colour);
        Assert.Equal("FaceBodiColor/body/body/mint", Drawn(rig.Slot("base1")!));
        Assert.Contains(Log.Errors, line => line.Contains("'tartan'", StringComparison.Ordinal));
    }

    [Fact]
    public void Emptying_a_slot_switches_its_image_off()
    {
        BuildRig();

        // Null is a valid sprite here and means an empty slot: the image is switched off as well
        // as cleared.
        rig.SetSprite("hair", null);

        Assert.False(rig.Slot("hair")!.Enabled);
        Assert.Null(rig.Slot("hair")!.Sprite);
    }

    [Fact]
    public void A_copied_rig_changes_colour_on_its_own_images()
    {
        BuildRig(colour: "peach");
        // The copy must hold references to its own child images. If it kept those of the source,
        // its colour change would repaint the first pony, which the peach check would catch.
        var copy = Component.Instantiate(rig, rig.Transform.Parent);

        copy.SetColour("lemon");

        Assert.Equal("FaceBodiColor/body/body/lemon", Drawn(copy.Slot("base1")!));
        Assert.Equal("FaceBodiColor/body/body/peach", Drawn(rig.Slot("base1")!));
        Assert.All(copy.Layers, image => Assert.True(image.Transform.IsChildOf(copy.Transform)));
    }

    [Theory]
    [InlineData("leftEye", "eye")]
    [InlineData("rightEye", "eye")]
    [InlineData("mouth", "closeMouth")]
    [InlineData("leftCheek", "blush")]
    [InlineData("hornTip", "horn")]
    [InlineData("tailRoot", "tail")]
    [InlineData("hooves", "shoes")]
    public void A_named_point_lies_on_the_canvas_of_the_part_it_names(string anchor, string slot)
    {
        BuildRig();

        // AnchorPoint answers in the rig's local space and is null for a name it does not know, so
        // the point is taken to world space before it is compared. The test is against the slot's
        // rectangle, not its painted pixels.
        var point = rig.Transform.TransformPoint(rig.AnchorPoint(anchor)!.Value);

        Assert.True(rig.Slot(slot)!.RectTransform.ContainsWorldPoint(point), $"{anchor} is off {slot}");
    }

    private static float Number(JsonElement element, string name) => element.GetProperty(name).GetSingle();
}
