using System.Numerics;
using PonySalon.Game.Core;
using PonySalon.Game.Photo;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>
/// The camera of the photo setting and what it opens: the camera button (shown by the first pick),
/// the framed photo over a dark backdrop with its share and close buttons, the kind notice for a
/// capture that could not be read, and the album of saved photos.
/// </summary>
internal static class PhotoView
{
    public const string CameraName = "Camera";
    public const string ShareName = "Share";
    public const string FrameName = "Photo Frame";
    public const string AlbumButtonName = "Photos";
    public const string AlbumName = "Photo Album";
    public const string ViewerName = "Photo Viewer";
    private static readonly Vector2 FrameSize = new(880f, 495f);

    /// <summary>Builds the view; <paramref name="hidden"/> are the controls taken away for the photo and brought back after it.</summary>
    public static GameObject Build(WardrobeStage stage, IEnumerable<GameObject> hidden)
    {
        var view = UiBuilder.Canvas("Photo View", CanvasRenderMode.Overlay, "UI", order: 5).Transform;
        var backdrop = UiBuilder.Image(view, "Photo Backdrop", null, Vector2.Zero, SceneKit.FullScreen);
        backdrop.Color = new Color(0.22f, 0.1f, 0.3f, 0.86f);
        backdrop.GameObject.SetActive(false);

        var frame = UiBuilder.Image(view, FrameName, null, new Vector2(0f, 40f), FrameSize);
        frame.PreserveAspect = false;
        frame.RaycastTarget = false;
        UiBuilder.Image(frame.Transform, "Border", "ui/photo/frame", Vector2.Zero, FrameSize + new Vector2(40f, 40f)).RaycastTarget = false;
        frame.GameObject.SetActive(false);

        // Above the sound switch at the left edge, clear of the switch and of the pony's face.
        var camera = GameUi.Button(stage.Canvas, CameraName, "ui/buttons/camera", new Vector2(30f, 200f), new Vector2(150f, 150f), anchor: UiAnchor.BottomLeft);
        var shutter = camera.GameObject.AddComponent<AudioSource>();
        shutter.PlayOnAwake = false;
        shutter.Clip = Resources.Load<AudioClip>("sounds/sparkle");
        SceneKit.AddClick(camera.GameObject);
        var calling = camera.GameObject.AddComponent<AnimationFunctionCalling>();
        calling.pataNai = true;
        calling.particals = frame.GameObject;
        calling.blackpanal = backdrop.GameObject;
        camera.OnClick.AddListener(calling, nameof(AnimationFunctionCalling.Photo));
        SceneKit.Bob(camera.GameObject, 0.06f, 0.8f, autoPlay: true);

        var close = SceneKit.Button(frame.Transform, "Close Photo", "ui/buttons/close", FrameSize / 2f + new Vector2(-4f, -4f), new Vector2(90f, 90f),
            calling, nameof(AnimationFunctionCalling.CameraEnd));
        var share = GameUi.Button(view, ShareName, "ui/buttons/share", new Vector2(0f, -282f), new Vector2(130f, 130f));
        SceneKit.AddClick(share.GameObject);
        var sharing = share.GameObject.AddComponent<MainShare>();
        sharing.Cross = camera.GameObject;
        // The buttons stay out of the shared picture; the share brings them back.
        sharing.otherButtons1 = [close.GameObject.GetComponent<Image>(), share.GameObject.GetComponent<Image>()];
        ShareOnTap(share, sharing);
        share.GameObject.SetActive(false);
        calling.share = share.GameObject;

        calling.photoProblem = Problem(view, calling);
        var album = Album(stage);
        calling.hide = [.. hidden, album];
        calling.show = [.. hidden, album];
        camera.GameObject.SetActive(false);
        return camera.GameObject;
    }

    // On a phone the picture leaves the game through the system's share sheet, so a grown-up decides; a desktop
    // only keeps it in the pictures folder, and the child's tap is enough.
    private static void ShareOnTap(Button share, MainShare sharing)
    {
        if (Application.Platform != RuntimePlatform.Android)
        {
            share.OnClick.AddListener(sharing, nameof(MainShare.sprite), false);
            share.OnClick.AddListener(sharing, nameof(MainShare.ShareClick));
            return;
        }
        var gate = GatePanel.Build(SceneKit.Overlay().Transform);
        share.OnClick.AddListener(() => gate.Ask(() =>
        {
            sharing.sprite(false);
            sharing.ShareClick();
        }));
    }

    /// <summary>A photo that could not be read or kept: a sad camera with a soft sound, and one button that ends the photo.</summary>
    private static GameObject Problem(Transform view, AnimationFunctionCalling calling)
    {
        var panel = UiBuilder.Image(view, "Photo Problem", "ui/panels/dialog", Vector2.Zero, new Vector2(480f, 320f));
        var sound = panel.GameObject.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = Resources.Load<AudioClip>("sounds/oops");
        UiBuilder.Image(panel.Transform, "Sad Camera", "ui/photo/oops", new Vector2(0f, 55f), new Vector2(160f, 160f)).RaycastTarget = false;
        SceneKit.Button(panel.Transform, "OK", "ui/buttons/ok", new Vector2(0f, -100f), new Vector2(90f, 90f), calling, nameof(AnimationFunctionCalling.CameraEnd));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The album button at the bottom left, between the sound switch and the pony's legs; its panel of
    /// six photos a page over a dim, and the viewer that shows one of them large.
    /// </summary>
    private static GameObject Album(WardrobeStage stage)
    {
        var dialogs = SceneKit.Overlay().Transform;
        var album = UiBuilder.Group(dialogs, AlbumName, Vector2.Zero, SceneKit.FullScreen);
        Veil(album);
        var panel = UiBuilder.Image(album, "Album Panel", "ui/panels/dialog", Vector2.Zero, new Vector2(900f, 600f));
        panel.PreserveAspect = false;
        var gallery = album.GameObject.AddComponent<PhotoGallery>();
        for (var i = 0; i < 6; i++)
        {
            var cell = new Vector2((i % 3 - 1) * 270f, i < 3 ? 95f : -105f);
            var mat = SceneKit.Button(panel.Transform, $"Photo {i}", "ui/panels/item_slot", cell, new Vector2(256f, 170f), gallery, nameof(PhotoGallery.ShowLarge), i);
            mat.GameObject.GetComponent<Image>()!.PreserveAspect = false;
            var picture = UiBuilder.Image(mat.Transform, "Picture", null, Vector2.Zero, new Vector2(PhotoGallery.ThumbnailWidth, PhotoGallery.ThumbnailHeight));
            picture.RaycastTarget = false;
            gallery.frames.Add(mat.GameObject.GetComponent<Image>()!);
        }
        var empty = UiBuilder.Image(panel.Transform, "No Photos", "ui/buttons/camera", Vector2.Zero, new Vector2(160f, 160f));
        empty.RaycastTarget = false;
        gallery.empty = empty.GameObject;
        gallery.previousPage = SceneKit.Button(panel.Transform, "Newer Photos", "ui/buttons/arrow_left", new Vector2(-375f, -235f), new Vector2(90f, 90f),
            gallery, nameof(PhotoGallery.PreviousPage)).GameObject;
        gallery.nextPage = SceneKit.Button(panel.Transform, "Older Photos", "ui/buttons/arrow_right", new Vector2(375f, -235f), new Vector2(90f, 90f),
            gallery, nameof(PhotoGallery.NextPage)).GameObject;
        SceneKit.Button(panel.Transform, "Close", "ui/buttons/close", new Vector2(400f, 250f), new Vector2(90f, 90f), gallery, nameof(PhotoGallery.Close));
        gallery.viewer = Viewer(dialogs);
        album.GameObject.SetActive(false);

        var button = SceneKit.Button(stage.Canvas, AlbumButtonName, "ui/buttons/album", new Vector2(152f, 80f), new Vector2(110f, 110f),
            gallery, nameof(PhotoGallery.Open), anchor: UiAnchor.BottomLeft);
        return button.GameObject;
    }

    /// <summary>One photo large over its own dim, above the album, with arrows to the newer and older ones.</summary>
    private static PhotoViewer Viewer(Transform dialogs)
    {
        var root = UiBuilder.Group(dialogs, ViewerName, Vector2.Zero, SceneKit.FullScreen);
        Veil(root);
        var viewer = root.GameObject.AddComponent<PhotoViewer>();
        var picture = UiBuilder.Image(root, "Large Photo", null, new Vector2(0f, 20f), FrameSize);
        picture.PreserveAspect = false;
        picture.RaycastTarget = false;
        UiBuilder.Image(picture.Transform, "Border", "ui/photo/frame", Vector2.Zero, FrameSize + new Vector2(40f, 40f)).RaycastTarget = false;
        viewer.picture = picture;
        viewer.newer = SceneKit.Button(root, "Newer Photo", "ui/buttons/arrow_left", new Vector2(-560f, 20f), new Vector2(100f, 100f),
            viewer, nameof(PhotoViewer.Newer)).GameObject;
        viewer.older = SceneKit.Button(root, "Older Photo", "ui/buttons/arrow_right", new Vector2(560f, 20f), new Vector2(100f, 100f),
            viewer, nameof(PhotoViewer.Older)).GameObject;
        SceneKit.Button(root, "Close", "ui/buttons/close", FrameSize / 2f + new Vector2(16f, 36f), new Vector2(90f, 90f), viewer, nameof(PhotoViewer.Close));
        root.GameObject.SetActive(false);
        return viewer;
    }

    /// <summary>A dim over the whole screen that takes every tap that misses what lies on it.</summary>
    private static void Veil(Transform parent)
    {
        var dim = UiBuilder.Image(parent, "Dim", null, Vector2.Zero, SceneKit.FullScreen);
        dim.PreserveAspect = false;
        dim.Color = new Color(0.22f, 0.1f, 0.3f, 0.7f);
    }
}
