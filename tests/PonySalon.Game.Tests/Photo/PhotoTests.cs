/*
 * Plays the photo scene with its frames drawn and compares the framed picture, the kept album
 * file, the shared picture and the controls on screen. Enter launches the game and loads the
 * scene, Pick chooses an item from a bar, and TakePhoto presses the camera and returns the framed
 * texture. The data and pictures folders both lie under one temporary root, so Album reads what
 * the game wrote. One test makes the disk fail by replacing the static PhotoFiles.Current, which
 * is put back on disposal.
 */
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
    /// <summary>
    /// Field initialisers run before the base constructor, so root is set even if the base class
    /// reads Platform while it is being built.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("ponysalon-photo-").FullName;

    protected override bool RenderFrames => true;

    /// <summary>
    /// Only XDG_PICTURES_DIR gets an answer. It is an absolute path, so the album lands under root
    /// and not in the pictures folder of whoever runs the tests.
    /// </summary>
    protected override PlatformOptions Platform => new()
    {
        DataDirectory = Path.Combine(root, "data"),
        Environment = name => name == "XDG_PICTURES_DIR" ? Path.Combine(root, "Pictures") : null,
    };

    private static PhotoAlbum Album => PhotoAlbum.ForThisLaunch();

    /// <summary>
    /// An explicit implementation cannot be called by its simple name, so Dispose() below is the
    /// inherited method and does not recurse. PhotoFiles.Current is static, so a BrokenDisk left in
    /// place would reach the tests that run after this one.
    /// </summary>
    void IDisposable.Dispose()
    {
        PhotoFiles.Current = PhotoFiles.Disk;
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
        // The path starts with the bar's name, so an item of the same name in another bar cannot
        // be tapped instead. The waits around it give the bar time to open and close.
        Host.Tap($"{bar}/Viewport/Items/{item}");
        Host.Advance(0.5f);
        Host.Tap($"{bar}/Close");
        Host.Advance(1f);
    }

    /// <summary>
    /// Checks one step after the tap that the camera and the main bar are hidden, while the capture
    /// is still to come, then waits out the capture. It needs a capture that succeeds, since it
    /// expects the frame and the share button to be there.
    /// </summary>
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
        // Set before the scene is entered, so that the pony is already wearing it when the scene
        // is built.
        AppController.dress = Resources.Load<Sprite>("dressup/dress/mint");
        Enter();
        Pick("Background", "meadow");
        Pick("Props", "balloons");
        var dress = Centre(ScreenRectOf((RectTransform)GameObject.Find("Character")!.Transform.Find("dress")!));

        var first = TakePhoto();
        Assert.True(File.Exists(AnimationFunctionCalling.CapturePath));
        Assert.Equal((Screen.Width, Screen.Height), (first.Width, first.Height));
        // The sample lies 40 pixels left of the dress's middle and 55 below it, as y counts down
        // from the top. Mint has clearly more green than red.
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
        // Both pictures are sampled after the second capture, so the first texture must still hold
        // its own pixels.
        var (blue, pink) = (At(first, 20f, 200f), At(second, 20f, 200f));
        Assert.True(blue.B > blue.R && pink.R > pink.B, $"the meadow's sky, then the rainbow's: {blue}, {pink}");
    }

    [Fact]
    public void The_shutter_keeps_the_clean_shot_and_sharing_sends_the_whole_screen_says_where_it_is_and_closes_the_view()
    {
        Enter(FillingAds);
        Host.Advance(3f);
        Pick("Props", "cake");
        // Without a banner on screen beforehand, its absence during the photo would prove nothing.
        Assert.True(AnyBannerDrawn());
        var framed = TakePhoto();
        Assert.False(AnyBannerDrawn(), "the banner stays out of the photo");

        // Kept at the shutter, before any share: the capture itself, without the dim or the buttons.
        var kept = Assert.Single(Album.Photos());
        // Equal bytes mean the album holds the capture file as it was written, not a new encoding
        // of it. The pixel comparison below ties the framed picture to the same shot.
        Assert.Equal(File.ReadAllBytes(AnimationFunctionCalling.CapturePath), File.ReadAllBytes(kept));
        var clean = PngCodec.Decode(File.ReadAllBytes(kept))!;
        Assert.Equal(framed.Pixels, clean.Pixels);
        var sky = At(clean, 10f, 10f);
        Assert.False(sky.R < 0.35f && sky.G < 0.25f, $"no dark backdrop in the kept photo: {sky}");

        Host.Tap(PhotoView.ShareName);
        Host.Step(3);

        var shared = PngCodec.Decode(File.ReadAllBytes(MainShare.SharedPath))!;
        Assert.Equal((Screen.Width, Screen.Height), (shared.Width, shared.Height));
        // The same point as in the kept photo, (10, 10), which was not dark there. Here it must
        // be, because the shared picture is the screen with the photo view open.
        var corner = At(shared, 10f, 10f);
        Assert.True(corner.R < 0.35f && corner.G < 0.25f, $"the dark backdrop is in the shared picture: {corner}");
        Assert.Equal(Path.Combine(root, "data", "cache"), Path.GetDirectoryName(MainShare.SharedPath));

        // Sharing adds no second file to the album; the shutter alone does that.
        Assert.Equal([kept], Album.Photos());
        Assert.Contains(Log.Lines, l => l.Line == $"Share sheet: the photo is in '{kept}'");
        Assert.Equal(DesktopShareSheet.SavedText, ToastMessage.Instance!.Showing);
        Assert.Null(GameObject.Find(PhotoView.FrameName));
        Assert.True(Host.Find("Main Bar").ActiveInHierarchy);
        Assert.True(AnyBannerDrawn());

        // A second photo never replaces the first.
        TakePhoto();
        Host.Tap("Close Photo");
        Host.Step();
        Assert.Equal(2, Album.Photos().Count);

        Host.Tap(PhotoView.AlbumButtonName);
        Host.Step();
        // Two photos fit on the gallery's first page of six, so what it shows is the whole album
        // in the same order.
        Assert.Equal(Album.Photos(), Host.Find(PhotoView.AlbumName).GetComponent<PhotoGallery>()!.Shown);
    }

    public enum DiskFault { Full, Refused }

    [Theory]
    [InlineData(DiskFault.Full)]
    [InlineData(DiskFault.Refused)]
    public void A_photo_that_cannot_be_kept_is_told_with_one_panel_and_earlier_photos_stay_whole(DiskFault fault)
    {
        Enter();
        Pick("Background", "beach");
        TakePhoto();
        Host.Tap("Close Photo");
        Host.Step();
        var earlier = Assert.Single(Album.Photos());
        var earlierBytes = File.ReadAllBytes(earlier);
        // Put in place only after the first photo is saved, so there is an earlier file that the
        // failure could harm.
        PhotoFiles.Current = new BrokenDisk(fault);

        Host.Tap(PhotoView.CameraName);
        // The capture's own wait, then a few frames: a failed write does not linger.
        Host.Advance(AnimationFunctionCalling.CaptureWaitSeconds + 0.2f);

        Assert.True(Host.Find("Photo Problem").ActiveInHierarchy);
        Assert.Null(GameObject.Find(PhotoView.FrameName));
        Assert.Null(GameObject.Find(PhotoView.ShareName));
        Assert.Single(Log.Errors, e => e.StartsWith("Photo album: cannot save", StringComparison.Ordinal));
        // The earlier photo is the only file left, so the 100 bytes that the full disk took have
        // been removed again.
        Assert.Equal([earlier], Directory.GetFiles(Album.Folder));
        Assert.Equal(earlierBytes, File.ReadAllBytes(earlier));

        Host.Tap("Photo Problem/OK");
        Host.Step();
        Assert.Null(GameObject.Find("Photo Problem"));
        Assert.True(Host.Find("Main Bar").ActiveInHierarchy);
    }

    [Fact]
    public void The_album_pages_through_hundreds_of_photos_newest_first_and_shows_one_large_to_step_through()
    {
        Directory.CreateDirectory(Album.Folder);
        for (var n = 1; n <= 300; n++)
        {
            // The remainder keeps the shade within a byte. Photos 1 and 251 therefore look alike,
            // and the assertions go by file name.
            var shade = (byte)(n % 250);
            File.WriteAllBytes(Path.Combine(Album.Folder, $"{PhotoAlbum.FilePrefix}{n}.png"),
                PngCodec.Encode(new Texture2D(320, 180, [.. Enumerable.Repeat(shade, 320 * 180 * 4)])));
        }
        Enter();
        Host.Tap(PhotoView.AlbumButtonName);
        Host.Step();
        var gallery = Host.Find(PhotoView.AlbumName).GetComponent<PhotoGallery>()!;
        Assert.Equal(300, gallery.Photos.Count);
        // A page holds six photos: the range 295 to 300, reversed so that 300 comes first.
        Assert.Equal(Enumerable.Range(295, 6).Reverse().Select(Named), gallery.Shown);
        Assert.Null(GameObject.Find("Newer Photos"));
        var thumbnail = Host.Find("Photo 0/Picture").GetComponent<Image>()!.Sprite!.Texture;
        Assert.True(thumbnail.Width <= PhotoGallery.ThumbnailWidth && thumbnail.Height <= PhotoGallery.ThumbnailHeight);

        // The buttons beside the album are under its dim.
        Host.TapScreen(Host.ScreenPointOf(Host.Find(PhotoView.AlbumButtonName)));
        Host.Step();
        Assert.True(gallery.GameObject.ActiveSelf);

        Host.Tap("Older Photos");
        Host.Step();
        Assert.Equal(Enumerable.Range(289, 6).Reverse().Select(Named), gallery.Shown);
        // The items count from 0 and this page runs 294, 293, 292 and on down to 289, so Photo 2
        // is number 292.
        Host.Tap("Photo 2");
        Host.Step();
        var viewer = Host.Find(PhotoView.ViewerName).GetComponent<PhotoViewer>()!;
        Assert.Equal(Named(292), viewer.Showing);
        // The viewer shows the file at its full width of 320, where the gallery has a reduced
        // thumbnail.
        Assert.Equal(320, Host.Find("Large Photo").GetComponent<Image>()!.Sprite!.Texture.Width);
        Host.Tap("Older Photo");
        Host.Step();
        Assert.Equal(Named(291), viewer.Showing);
        // Both taps count although no step lies between them: 291 goes to 292 and then to 293.
        Host.Tap("Newer Photo");
        Host.Tap("Newer Photo");
        Host.Step();
        Assert.Equal(Named(293), viewer.Showing);
        // While it is open the album's own buttons do not answer.
        Host.TapScreen(Host.ScreenPointOf(Host.Find("Album Panel/Close")));
        Host.Step();
        Assert.True(gallery.GameObject.ActiveSelf);
        Assert.Equal(Named(293), viewer.Showing);

        // The viewer closes first and leaves the gallery open beneath it; the gallery then needs
        // its own Close.
        Host.Tap(PhotoView.ViewerName + "/Close");
        Host.Step();
        Assert.Null(viewer.Showing);
        Host.Tap("Album Panel/Close");
        Host.Step();
        Assert.False(gallery.GameObject.ActiveSelf);
    }

    private static string Named(int n) => Path.Combine(Album.Folder, $"{PhotoAlbum.FilePrefix}{n}.png");

    /// <summary>A pictures folder on a disk that is full, or that refuses new files.</summary>
    private sealed class BrokenDisk(DiskFault fault) : PhotoFiles
    {
        /// <summary>
        /// Refused throws before a file exists. Full leaves a file of 100 bytes, closed so that it
        /// can be deleted, and then throws. The caller gets no stream in either case and has only
        /// the path to clean up by.
        /// </summary>
        public override Stream CreateNew(string path)
        {
            if (fault == DiskFault.Refused)
            {
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            }
            var file = base.CreateNew(path);
            file.Write(new byte[100]);
            file.Dispose();
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_capture_that_cannot_be_read_is_retried_then_a_kind_notice_brings_the_controls_back()
    {
        Enter();
        Pick("Background", "beach");
        // A folder where the capture should be: it can be neither written nor read.
        Directory.CreateDirectory(AnimationFunctionCalling.CapturePath);

        Host.Tap(PhotoView.CameraName);
        // The capture's own wait, one retry interval for each attempt, and 0.3 seconds to spare
        // for the notice to appear.
        Host.Advance(AnimationFunctionCalling.CaptureWaitSeconds + AnimationFunctionCalling.CaptureReadAttempts * AnimationFunctionCalling.CaptureRetrySeconds + 0.3f);

        // One line for each attempt shows that the retries stop at the limit. The limit is the
        // game's own constant, so the test follows if it changes.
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
        // The scene objects are made inside the callback, which also assigns share, so share can
        // be used only after Build has run it.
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
        // Renderers and images are switched through Enabled and stay active, while the objects in
        // gm are deactivated as a whole.
        share.sprite(false);
        Assert.False(share.otherButtons[0]!.Enabled);
        Assert.False(share.otherButtons1[0]!.Enabled);
        Assert.False(share.gm[0]!.ActiveSelf);
        share.sprite(true);
        Assert.True(share.otherButtons[0]!.Enabled);
        Assert.True(share.otherButtons1[0]!.Enabled);
        Assert.True(share.gm[0]!.ActiveSelf);
    }

    /// <summary>
    /// True if a view of any tier in any slot is being drawn. A slot without a banner, or a tier
    /// without a view, counts as not drawn. It needs the ads manager and the simulation, so call it
    /// after Enter.
    /// </summary>
    private static bool AnyBannerDrawn() =>
        AdmobAdsManager.Instance!.Banners.Any(slot => slot.Banner is { } banner
            && new[] { AdTier.High, AdTier.Medium, AdTier.Low }.Any(t => banner.ViewOf(t) is { } view && SdkSimulation.Current!.Ads.IsDrawn(view)));
}
