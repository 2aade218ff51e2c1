using PonySalon.Desktop;
using PonySalon.Engine.Platform;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Tests;

/// <summary>
/// A capture in a window of the reference size copies the picture the window keeps instead of drawing the
/// list again: in real scenes, behind the loading overlay, at rest and as they animate, that copy is the list
/// drawn afresh, pixel for pixel. The window's own back buffer stores its rows the other way up from a
/// texture, so the GL rasterizes turned art a hair differently there: a few pixels may differ by a level or two.
/// </summary>
public sealed class KeptPictureCaptureTests : IDisposable
{
    /// <summary>Of 921,600 pixels, the turned parts of a pony leave a few dozen apart.</summary>
    private const int MostPixelsApart = 500;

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
        for (var frame = 0; frame < 330; frame++)
        {
            desktop.Run(maxFrames: 1);
            var reads = window.KeptPictureReads;
            var kept = window.ReadLastFrame()!;
            // The first frame ends with the scene's load, which lets go of its list: only the kept picture is left.
            if (window.KeptPictureReads == reads || frame % 10 != 5)
            {
                continue;
            }
            var drawn = window.ReadLastFrameDrawnAgain()!;
            Assert.Equal((drawn.Width, drawn.Height), (kept.Width, kept.Height));
            var (apart, worst) = Difference(kept.Pixels, drawn.Pixels);
            Assert.True(worst <= 2 && apart <= MostPixelsApart, $"{scene}, frame {frame}: {apart} pixels differ, by up to {worst}");
            compared++;
        }
        Assert.True(compared >= 20, $"{scene}: only {compared} captures came from the kept picture");
    }

    private static (int Pixels, int Worst) Difference(byte[] a, byte[] b)
    {
        var (pixels, worst) = (0, 0);
        for (var i = 0; i < a.Length; i += 4)
        {
            var most = Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));
            pixels += most > 0 ? 1 : 0;
            worst = Math.Max(worst, most);
        }
        return (pixels, worst);
    }
}
