using System.Numerics;
using PonySalon.Engine;

namespace PonySalon.Game.Character;

/// <summary>
/// The pony as one UI object: a frame-sized rectangle with one image child per rig layer, in drawing
/// order, each named by its slot ("base1", "ff", "hair" ...) and placed and sized as the manifest
/// says, so any item of a slot drops onto its image and lines up. A slot without a sprite keeps its
/// image but switched off; alternate faces (open mouth, chewing, closed eye) hold their sprite at
/// alpha 0 until a blink or a bite shows them. The images catch no pointer: the pony never hides
/// a button behind its transparent corners.
/// </summary>
public sealed class CharacterRig : Component
{
    private RigManifest? manifest;
    private Image[] layers = [];
    private string colour = "";

    public RigManifest Manifest => manifest ?? throw new InvalidOperationException("The rig was not built by CharacterRig.Build.");

    /// <summary>The body colour the per-colour layers show.</summary>
    public string Colour => colour;

    /// <summary>The layer images back to front, in manifest order.</summary>
    public IReadOnlyList<Image> Layers => layers;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>
    /// Builds a pony under <paramref name="parent"/>, its origin (the frame centre) at
    /// <paramref name="position"/> from the parent's centre, drawn at <paramref name="scale"/>.
    /// </summary>
    /// <param name="colour">A body colour of the manifest; null: its default colour.</param>
    /// <param name="manifest">The rig to build; null: the one shipped with the game.</param>
    public static CharacterRig Build(Transform parent, Vector2 position, float scale = 1f, string? colour = null,
        string name = "Character", RigManifest? manifest = null)
    {
        manifest ??= RigManifest.Load();
        colour ??= manifest.DefaultColour;
        if (!manifest.HasColour(colour))
        {
            Debug.LogError($"Character: unknown body colour '{colour}', using '{manifest.DefaultColour}'.");
            colour = manifest.DefaultColour;
        }
        var go = GameObject.CreateUI(name, parent);
        UiBuilder.Place(go.RectTransform!, position, manifest.Frame.Size);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var rig = go.AddComponent<CharacterRig>();
        rig.manifest = manifest;
        rig.colour = colour;
        rig.layers = new Image[manifest.Layers.Count];
        for (var i = 0; i < rig.layers.Length; i++)
        {
            rig.layers[i] = rig.BuildLayer(manifest.Layers[i]);
        }
        return rig;
    }

    /// <summary>The image of a slot, or null when the rig has no such slot.</summary>
    public Image? Slot(string slot)
    {
        foreach (var image in layers)
        {
            if (image.Name == slot)
            {
                return image;
            }
        }
        return null;
    }

    /// <summary>Shows the body colour on every per-colour layer (body, legs, muzzles, ears, closed eye);
    /// other layers keep what they show. An unknown colour is reported and changes nothing.</summary>
    public void SetColour(string newColour)
    {
        if (!Manifest.HasColour(newColour))
        {
            Debug.LogError($"Character: unknown body colour '{newColour}'.");
            return;
        }
        colour = newColour;
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = Manifest.Layers[i];
            if (layer.IsPerColour)
            {
                Show(layers[i], LoadSprite(layer));
            }
        }
    }

    /// <summary>Puts a sprite on a slot's image and switches the image on; null empties the slot.</summary>
    public void SetSprite(string slot, Sprite? sprite)
    {
        if (Require(slot) is { } image)
        {
            Show(image, sprite);
        }
    }

    /// <summary>Shows or hides a slot by its alpha (what blink and bite animations drive).</summary>
    public void SetShown(string slot, bool shown)
    {
        if (Require(slot) is { } image)
        {
            image.Alpha = shown ? 1f : 0f;
        }
    }

    /// <summary>A named point of the drawn pony (eyes, mouth, horn tip ...) in the rig's own UI space
    /// (y up, origin at the frame centre), or null when the manifest has no such point.</summary>
    public Vector2? AnchorPoint(string anchorName) =>
        Manifest.Anchors.TryGetValue(anchorName, out var p) ? new Vector2(p.X, -p.Y) : null;

    private Image BuildLayer(RigLayer layer)
    {
        var go = GameObject.CreateUI(layer.Slot, Transform);
        UiBuilder.Place(go.RectTransform!, layer.UiCentre, layer.Size);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Alpha = layer.ShownAtRest ? 1f : 0f;
        Show(image, LoadSprite(layer));
        return image;
    }

    private Sprite? LoadSprite(RigLayer layer)
    {
        if (layer.SpritePath(colour) is not { } path)
        {
            return null;
        }
        var sprite = Resources.Load<Sprite>(path);
        if (sprite is null)
        {
            Debug.LogError($"Character: no sprite at '{path}' for slot {layer.Slot}.");
        }
        return sprite;
    }

    private Image? Require(string slot)
    {
        var image = Slot(slot);
        if (image is null)
        {
            Debug.LogError($"Character: the rig has no slot '{slot}'.");
        }
        return image;
    }

    // An image with no sprite would draw a white box, so an empty slot switches its image off.
    private static void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
