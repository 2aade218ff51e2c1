using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The party props of the food scene: a row of the photo props on the floor. Picking one stands it
/// beside the pony with a shower of stars, and the first pick opens the photo board: a camera
/// button appears that leads back to the map, where the photo board now waits.
/// </summary>
internal static class PartyBar
{
    public const string BarName = "Party";
    public const string PhotoSignName = "Photo Time";
    // A finger's width above the banner strip.
    private static readonly Vector2 RowAt = new(330f, -246f);
    private const float RowScale = 0.66f;
    private const float Step = 112f;

    public static void Build(Transform canvas, Vector2 decorationAt, Transform behind)
    {
        var holder = UiBuilder.Image(canvas, "Photo Sign Holder", null, Vector2.Zero, SceneKit.FullScreen);
        holder.Color = new Color(1f, 1f, 1f, 0f);
        holder.RaycastTarget = false;
        var sign = PhotoSign(holder.Transform);
        var shared = WardrobeKit.Dialogs(sign);

        var decoration = UiBuilder.Image(canvas, "Party Decoration", null, decorationAt, new Vector2(230f, 230f));
        decoration.Transform.SetSiblingIndex(behind.GetSiblingIndex());
        decoration.RaycastTarget = false;
        decoration.Enabled = false;
        var stars = ParticleBuilder.Burst(decoration.Transform, "Party Stars", "particles/star", 18, every: 1f, size: 0.45f, speed: 2f);
        stars.Looping = false;
        var chime = stars.GameObject.AddComponent<AudioSource>();
        chime.PlayOnAwake = false;
        chime.Clip = Resources.Load<AudioClip>("sounds/sparkle");
        stars.GameObject.SetActive(false);

        var family = WardrobeCatalog.Family("Props");
        var bar = UiBuilder.Group(canvas, BarName, RowAt, new Vector2(Step * family.Items.Count, Step));
        bar.LocalScale = new Vector3(RowScale, RowScale, 1f);
        var items = UiBuilder.Group(UiBuilder.Group(bar, "Viewport", Vector2.Zero, bar.SizeDelta), "Items", Vector2.Zero, bar.SizeDelta);
        for (var i = 0; i < family.Items.Count; i++)
        {
            var cell = new Vector2((i - (family.Items.Count - 1) / 2f) * Step, 0f);
            UiBuilder.Image(items.Parent!, $"Tile {i}", "ui/panels/item_slot", cell, new Vector2(Step - 8f, Step - 8f)).RaycastTarget = false;
            var clicks = WardrobeKit.ItemButton<HairAndTailUiClicks>(items, family, family.Items[i], cell, nameof(HairAndTailUiClicks.Props), shared);
            clicks.myImage = decoration.GameObject;
            clicks.props = [stars.GameObject];
            clicks.partical = stars.GameObject;
        }
        items.SetAsLastSibling();
    }

    /// <summary>Hidden until the first prop: a camera that takes the child back to the map and the newly opened photo board.</summary>
    private static GameObject PhotoSign(Transform holder)
    {
        var link = GameObject.CreateUI("Photo Link", holder).AddComponent<Core.GoToScene>();
        link.SceneName = Core.SceneNames.Map;
        // Below the coin counter, between the pony and the plates.
        var button = SceneKit.Button(holder, PhotoSignName, "ui/buttons/camera", new Vector2(0f, -185f), new Vector2(130f, 130f),
            link, nameof(Core.GoToScene.LoadScene), anchor: UiAnchor.Top);
        SceneKit.Bob(button.GameObject, 0.08f, 0.7f, autoPlay: true);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
