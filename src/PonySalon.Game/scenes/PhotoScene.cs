using System.Numerics;
using PonySalon.Game.Catalog;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Scenes;

/// <summary>
/// "09 Photo": the photo setting. The pony stands in front of a backdrop the child picks; props
/// stand beside it; the camera button (shown by the first pick) takes the picture.
/// </summary>
[BoardScene(SceneNames.Photo)]
internal static class PhotoScene
{
    public const string PropsStageName = "Props Stage";
    private static readonly Vector2 PonyAt = new(-250f, -60f);
    private const float PonyScale = 0.86f;
    private static readonly Vector2 PropsAt = new(130f, -150f);
    private static readonly Vector2 PropSize = new(320f, 320f);
    public const string PropGrabName = "Grab";
    private static readonly Vector2 PropGrab = new(200f, 200f);

    // Where a dragged prop's centre may go, from the props stage: its grab spot stays on the picture, left of the
    // item bars and 16 px clear of the banner strip at the bottom.
    private static readonly Rect PropArea = Rect.FromMinMax(-540f - PropsAt.X, -184f - PropsAt.Y, 230f - PropsAt.X, 250f - PropsAt.Y);

    public static void Build(Board board)
    {
        var stage = WardrobeStage.Build(board, PonyAt, PonyScale);
        var canvas = stage.Canvas;
        var backdrop = Backdrop(canvas);
        var propsStage = PropsStage(canvas, stage.Rig);
        var music = stage.Music.GameObject;
        var camera = PhotoView.Build(stage,
            [stage.MainBar, stage.Home.Transform.Parent!.GameObject, Named(canvas, "Coins"), Named(canvas, SoundKit.SwitchName)]);

        var background = WardrobeCatalog.Family("Background");
        var propFamily = WardrobeCatalog.Family("Props");
        var backgroundBar = stage.AddFamily<HairAndTailUiClicks>(background, nameof(HairAndTailUiClicks.Photo), 0, 2, "lilac", c =>
        {
            c.PhotoScene = true;
            c.myImage = backdrop;
            c.cameraa = camera;
            c.bgSound = music;
        }, close: Close(music));
        var props = propFamily.Items.Select(item => Prop(propsStage, propFamily, item)).ToList();
        var propBar = stage.AddFamily<HairAndTailUiClicks>(propFamily, nameof(HairAndTailUiClicks.Props), 1, 2, "lilac", c =>
        {
            c.PhotoScene = true;
            c.myImage = propsStage;
            c.props = [.. props];
            c.cameraa = camera;
            c.bgSound = music;
            c.soundDim = propFamily.Item(c.Name).SoundDim;
        }, none: n =>
        {
            n.photoScene = true;
            n.myImage = propsStage;
            n.CoinDialog = music;
        }, close: Close(music));
        // An open bar goes for the photo and stays closed after it.
        camera.GetComponent<Core.AnimationFunctionCalling>()!.hide.AddRange([backgroundBar, propBar]);
    }

    private static GameObject Named(Transform canvas, string name) => canvas.Find(name)!.GameObject;

    // Closing a bar of the photo setting turns the music back up (the coin-dialog field names the music there).
    // A backdrop's reveal ends by making the close button interactable.
    private static Action<UiClicks> Close(GameObject music) => c =>
    {
        c.photoScene = true;
        c.CoinDialog = music;
        var items = c.myParent!.Transform.GetChild(0).GetChild(1);
        for (var i = 0; i < items.ChildCount; i++)
        {
            if (items.GetChild(i).GameObject.GetComponent<HairAndTailUiClicks>() is { } item)
            {
                item.crossbtn = c.GameObject;
            }
        }
    };

    /// <summary>The scene's own backdrop with its reveal layer: a new one sweeps in from the left over the old.</summary>
    private static GameObject Backdrop(Transform canvas)
    {
        var backdrop = canvas.GetChild(0).GameObject;
        if (Core.AppController.PhotoBg is { } chosen)
        {
            backdrop.GetComponent<Image>()!.Sprite = chosen;
        }
        var reveal = UiBuilder.Image(backdrop.Transform, "Reveal", null, Vector2.Zero, SceneKit.FullScreen);
        reveal.PreserveAspect = false;
        reveal.RaycastTarget = false;
        reveal.Type = ImageType.Filled;
        reveal.FillMethod = FillMethod.Horizontal;
        reveal.FillOrigin = 0;
        reveal.Enabled = false;
        return backdrop;
    }

    /// <summary>Where props stand: beside the pony, drawn behind it so a prop never covers its face.</summary>
    private static GameObject PropsStage(Transform canvas, CharacterRig rig)
    {
        var group = UiBuilder.Group(canvas, PropsStageName, PropsAt, PropSize).GameObject;
        group.Transform.SetSiblingIndex(rig.Transform.GetSiblingIndex());
        return group;
    }

    private static GameObject Prop(GameObject propsStage, WardrobeFamily family, WardrobeItem item)
    {
        var image = UiBuilder.Image(propsStage.Transform, item.Name, family.Path + item.Name, Vector2.Zero, PropSize);
        image.RaycastTarget = false;
        // Its middle can be dragged anywhere on the picture; the see-through corners catch nothing.
        var grab = UiBuilder.Image(image.Transform, PropGrabName, null, Vector2.Zero, PropGrab);
        grab.Color = new Color(1f, 1f, 1f, 0f);
        var drag = grab.GameObject.AddComponent<Photo.PropDrag>();
        drag.prop = image.Transform;
        drag.area = PropArea;
        // The prop chosen earlier in the run stands there again.
        image.GameObject.SetActive(image.Sprite is not null && image.Sprite == Core.AppController.PhotoProps);
        return image.GameObject;
    }
}
