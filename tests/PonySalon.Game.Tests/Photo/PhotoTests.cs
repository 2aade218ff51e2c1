using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Photo;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Tests.Ads;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Photo;

/// <summary>The camera, the photo view and sharing in the real photo setting, with every frame drawn so the screen can be read back.</summary>
public sealed class PhotoTests : AdTest, IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ponysalon-photo-").FullName;

    protected override bool RenderFrames => true;

    protected override PlatformOptions Platform => new()
    {
        DataDirectory = Path.Combine(root, "data"),
        Environment = name => name == "XDG_PICTURES_DIR" ? Path.Combine(root, "Pictures") : null,
    };

    private static PhotoAlbum Album => PhotoAlbum.ForThisLaunch();

    void IDisposable.Dispose()
    {
        Directory.Delete(root, recursive: true);
        Dispose();
    }

    private void Enter(SdkSimulationOptions? sdk = null)
    {
        LaunchAds(sdk);
        SceneManager.LoadScene(SceneNames.Photo);
        PastOverlay();
    }

    private void Pick(string bar, string item)
    {
        Host.Tap("Open " + bar);
        Host.Advance(1.6f);
        Host.Tap($"{bar}/Viewport/Items/{item}");
        Host.Advance(0.5f);
        Host.Tap($"{bar}/Close");
        Host.Advance(1f);
    }

    private Texture2D TakePhoto()
    {
        Host.Tap(PhotoView.CameraName);
        Host.Step();
        Assert.False(Host.Find(PhotoView.CameraName).GetComponent<Image>()!.Enabled);
        Assert.Null(GameObject.Find("Main Bar"));
        Host.Advance(AnimationFunctionCalling.CaptureWaitSeconds + 0.2f);
        var frame = Host.Find(PhotoView.FrameName).GetComponent<Image>()!;
        Assert.True(Host.Find(PhotoView.ShareName).ActiveInHierarchy);
        return frame.OverrideSprite!.Texture;
    }

    // Reference pixels from the top left, as a capture is laid out (its rows are stored top first).
    private static Color At(Texture2D picture, float x, float y) => picture.GetPixel((int)x, picture.Height - 1 - (int)y);

    private static System.Numerics.Vector2 Centre(Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    [Fact]
    public void The_framed_photo_shows_the_pony_in_its_look_and_a_second_photo_shows_the_second_capture()
    {
        AppController.dress = Resources.Load<Sprite>("dressup/dress/mint");
        Enter();
        Pick("Background", "meadow");
        Pick("Props", "balloons");
        var dress = Centre(ScreenRectOf((RectTransform)GameObject.Find("Character")!.Transform.Find("dress")!));

        var first = TakePhoto();
        Assert.True(File.Exists(AnimationFunctionCalling.CapturePath));
        Assert.Equal((Screen.Width, Screen.Height), (first.Width, first.Height));
        var worn = At(first, dress.X - 40f, dress.Y + 55f);
        Assert.True(worn.G > worn.R + 0.1f, $"the mint dress shows in the photo: {worn}");
        Assert.False(At(first, 20f, 400f) is { R: < 0.4f, G: < 0.4f, B: < 0.5f }, "the meadow is bright");

        Host.Tap("Close Photo");
        Host.Step();
        Assert.False(Host.Find(PhotoView.CameraName).GetComponent<Image>() is { Enabled: false });
        Assert.True(Host.Find("Main Bar").ActiveInHierarchy);

        Host.Advance(1f);
        Host.Tap("Open Background");
        Host.Advance(1.6f);
        Host.Tap("Background/Viewport/Items/rainbow");
        Host.Advance(0.5f);
        Host.Tap("Background/Close");
        Host.Advance(1f);
        var second = TakePhoto();
        Assert.NotSame(first, second);
        var (blue, pink) = (At(first, 20f, 200f), At(second, 20f, 200f));
        Assert.True(blue.B > blue.R && pink.R > pink.B, $"the meadow's sky, then the rainbow's: {blue}, {pink}");
    }

    [Fact]
    public void Sharing_sends_the_whole_screen_keeps_a_copy_in_the_album_says_so_and_closes_the_view()
    {
        Enter(FillingAds);
        Host.Advance(3f);
        Pick("Props", "cake");
        Assert.True(AnyBannerDrawn());
        TakePhoto();
        Assert.False(AnyBannerDrawn(), "the banner stays out of the photo");

        Host.Tap(PhotoView.ShareName);
        Host.Step(3);

        var shared = PngCodec.Decode(File.ReadAllBytes(MainShare.SharedPath))!;
        Assert.Equal((Screen.Width, Screen.Height), (shared.Width, shared.Height));
        var corner = At(shared, 10f, 10f);
        Assert.True(corner.R < 0.35f && corner.G < 0.25f, $"the dark backdrop is in the shared picture: {corner}");
        Assert.Equal(Path.Combine(root, "data", "cache"), Path.GetDirectoryName(MainShare.SharedPath));

        var saved = Assert.Single(Album.Photos());
        Assert.Equal(File.ReadAllBytes(MainShare.SharedPath), File.ReadAllBytes(saved));
        Assert.Equal(DesktopShareSheet.SavedText, ToastMessage.Instance!.Showing);
        Assert.Null(GameObject.Find(PhotoView.FrameName));
        Assert.True(Host.Find("Main Bar").ActiveInHierarchy);
        Assert.True(AnyBannerDrawn());

        // A second share never replaces the first photo.
        TakePhoto();
        Host.Tap(PhotoView.ShareName);
        Host.Step(3);
        Assert.Equal(2, Album.Photos().Count);

        Host.Tap(PhotoView.AlbumButtonName);
        Host.Step();
        Assert.Equal(Album.Photos(), Host.Find(PhotoView.AlbumName).GetComponent<PhotoGallery>()!.Shown);
    }

    [Fact]
    public void A_capture_that_cannot_be_read_is_retried_then_a_kind_notice_brings_the_controls_back()
    {
        Enter();
        Pick("Background", "beach");
        // A folder where the capture should be: it can be neither written nor read.
        Directory.CreateDirectory(AnimationFunctionCalling.CapturePath);

        Host.Tap(PhotoView.CameraName);
        Host.Advance(AnimationFunctionCalling.CaptureWaitSeconds + AnimationFunctionCalling.CaptureReadAttempts * AnimationFunctionCalling.CaptureRetrySeconds + 0.3f);

        Assert.Equal(AnimationFunctionCalling.CaptureReadAttempts, Log.Lines.Count(l => l.Line.StartsWith("Photo: the capture is not readable yet", StringComparison.Ordinal)));
        Assert.True(Host.Find("Photo Problem").ActiveInHierarchy);
        Assert.Null(GameObject.Find(PhotoView.FrameName));
        Host.Tap("Photo Problem/OK");
        Host.Step();
        Assert.Null(GameObject.Find("Photo Problem"));
        Assert.True(Host.Find("Main Bar").ActiveInHierarchy);
        Assert.True(Host.Find(PhotoView.CameraName).GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Sprite_false_then_true_restores_every_listed_renderer_image_and_object()
    {
        MainShare share = null!;
        Build(() =>
        {
            var canvas = SceneKit.Stage("backgrounds/photo").Transform;
            var renderer = new GameObject("Renderer").AddComponent<SpriteRenderer>();
            var image = UiBuilder.Image(canvas, "Image", "ui/buttons/ok", System.Numerics.Vector2.Zero);
            var thing = UiBuilder.Image(canvas, "Thing", "ui/buttons/ok", System.Numerics.Vector2.Zero).GameObject;
            share = new GameObject("Share").AddComponent<MainShare>();
            share.otherButtons = [renderer];
            share.otherButtons1 = [image];
            share.gm = [thing];
        });
        share.sprite(false);
        Assert.False(share.otherButtons[0]!.Enabled);
        Assert.False(share.otherButtons1[0]!.Enabled);
        Assert.False(share.gm[0]!.ActiveSelf);
        share.sprite(true);
        Assert.True(share.otherButtons[0]!.Enabled);
        Assert.True(share.otherButtons1[0]!.Enabled);
        Assert.True(share.gm[0]!.ActiveSelf);
    }

    private static bool AnyBannerDrawn() =>
        AdmobAdsManager.Instance!.Banners.Any(slot => slot.Banner is { } banner
            && new[] { AdTier.High, AdTier.Medium, AdTier.Low }.Any(t => banner.ViewOf(t) is { } view && SdkSimulation.Current!.Ads.IsDrawn(view)));
}
