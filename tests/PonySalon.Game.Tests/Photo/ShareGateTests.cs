using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Core;
using PonySalon.Game.Photo;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Tests.Ads;
using PonySalon.Game.Tests.Menu;

namespace PonySalon.Game.Tests.Photo;

/// <summary>
/// Share in the photo setting on a phone, where the picture leaves the game through the system's share
/// sheet: behind the parent gate. (On a desktop it only goes to the album, with no gate: see the photo tests.)
/// </summary>
public sealed class PhoneShareGateTests : AdTest, IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ponysalon-share-").FullName;

    protected override bool RenderFrames => true;

    protected override PlatformOptions Platform => new()
    {
        DataDirectory = Path.Combine(root, "data"),
        Environment = name => name == "XDG_PICTURES_DIR" ? Path.Combine(root, "Pictures") : null,
        Device = DeviceProfile.Android(),
    };

    // Every request that reaches the share sheet is a line of the log.
    private int Shared => Log.Lines.Count(l => l.Line.StartsWith("Share sheet: '", StringComparison.Ordinal));

    private static bool GateShows => GameObject.Find(MenuTestSteps.Gate) is { ActiveInHierarchy: true };

    void IDisposable.Dispose()
    {
        Directory.Delete(root, recursive: true);
        Dispose();
    }

    private void TapShareInThePhotoView()
    {
        LaunchAds();
        SceneManager.LoadScene(SceneNames.Photo);
        PastOverlay();
        Host.Tap("Open Background");
        Host.Advance(1.6f);
        Host.Tap("Background/Viewport/Items/meadow");
        Host.Advance(0.5f);
        Host.Tap("Background/Close");
        Host.Advance(1f);
        Host.Tap(PhotoView.CameraName);
        Host.Advance(AnimationFunctionCalling.CaptureWaitSeconds + 0.2f);
        Host.Tap(PhotoView.ShareName);
        Host.Advance(0.5f);
    }

    [Fact]
    public void On_a_phone_share_waits_for_the_gate_and_a_declined_gate_shares_nothing()
    {
        TapShareInThePhotoView();
        Assert.True(GateShows);
        Assert.Equal(0, Shared);
        Host.Tap($"{MenuTestSteps.Gate}/Gate Panel/Close");
        Host.Advance(0.5f);
        Assert.Equal(0, Shared);

        Host.Tap(PhotoView.ShareName);
        Host.AnswerGate();
        Host.Advance(0.5f);
        Assert.Equal(1, Shared);
        Assert.Single(PhotoAlbum.ForThisLaunch().Photos());
        Assert.False(GateShows);
    }
}
