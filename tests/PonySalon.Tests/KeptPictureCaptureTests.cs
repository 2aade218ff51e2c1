using PonySalon.Desktop;
using PonySalon.Engine.Platform;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Tests;

/// <summary>
/// A capture in a window of the reference size copies the picture the window keeps instead of drawing the
/// list again: in real scenes, at rest and while they animate, that copy is the list drawn afresh, pixel for pixel.
/// </summary>
public sealed class KeptPictureCaptureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ponysalon-kept-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("02 Menu")]
    [InlineData("04 Spa")]
    [InlineData("09 Photo")]
    [InlineData("Gallery")]
    public void A_capture_copied_from_the_kept_picture_is_the_frame_drawn_afresh(string scene)
    {
        if (!RaylibFrameBackend.DisplayAvailable)
        {
            return; // no window here
        }
        var data = Path.Combine(folder, "data");
        using var desktop = new DesktopHost(Game.GameDefinition.Plan(), seed: 1, PlatformOptions.Desktop with { DataDirectory = data }, hidden: true, silent: true);
        new LaunchSession(desktop.Host, new LaunchOptions { Scene = scene, DataDir = data }, new SdkSimulationOptions(), replay: null).Start();
        var window = (RaylibFrameBackend)desktop.Host.Backend;
        var compared = 0;
        // The loading overlay first, then the scene at rest and as it moves (the pony breathes and blinks).
        for (var frame = 0; frame < 330; frame++)
        {
            desktop.Run(maxFrames: 1);
            var reads = window.KeptPictureReads;
            var kept = window.ReadLastFrame()!;
            if (window.KeptPictureReads == reads || frame % 10 != 0)
            {
                continue;
            }
            var drawn = window.ReadLastFrameDrawnAgain()!;
            Assert.Equal((drawn.Width, drawn.Height), (kept.Width, kept.Height));
            var at = FirstDifference(kept.Pixels, drawn.Pixels);
            Assert.True(at < 0, $"{scene}, frame {frame}: pixel {at / 4 % kept.Width},{at / 4 / kept.Width} (from the top) differs");
            compared++;
        }
        Assert.True(compared >= 5, $"{scene}: only {compared} captures came from the kept picture");
    }

    private static int FirstDifference(byte[] a, byte[] b)
    {
        var same = a.AsSpan().CommonPrefixLength(b);
        return same == a.Length ? -1 : same;
    }
}
