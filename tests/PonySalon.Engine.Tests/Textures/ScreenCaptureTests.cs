/*
 * Checks screenshots to file and reads of the screen into a texture. CaptureScreenshot only leaves
 * a request; the file appears when a later frame is presented. Tests that need a picture build
 * their own host, either a headless one that renders frames or a GameHost over StripedDisplay,
 * whose picture is known. The inherited Host serves the case where nothing can be read back.
 */
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Rendering;
using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Tests;

public sealed class ScreenCaptureTests : EngineTest, IDisposable
{
    private readonly ResourceFolder folder = new();

    [Fact]
    public void A_screenshot_is_the_next_presented_frame_written_as_png()
    {
        var host = new HeadlessHost(LaunchPlan.EngineOnly(), renderFrames: true);
        // The "data" folder does not exist yet, so the capture has to create it.
        var path = Path.Combine(folder.Base, "data", "screenshotmygame.png");

        ScreenCapture.CaptureScreenshot(path);
        Assert.False(File.Exists(path));
        host.Step();

        var written = PngCodec.Decode(File.ReadAllBytes(path))!;
        Assert.Equal((Screen.Width, Screen.Height), (written.Width, written.Height));
        Assert.Equal(ScreenCapture.ReadScreen()!.Pixels, written.Pixels);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_screenshot_asked_for_after_drawing_waits_for_the_following_frame()
    {
        var host = new HeadlessHost(LaunchPlan.EngineOnly(), renderFrames: true);
        var path = Path.Combine(folder.Base, "late.png");
        var camera = new GameObject("Shooter").AddComponent<ShootAtEndOfFrame>();
        // Set before the first step, since Start launches the coroutine that later reads it.
        camera.Path = path;

        host.Step();
        // The request came at the end of this frame, after its drawing, so only the second step
        // writes the file.
        Assert.False(File.Exists(path));
        host.Step();

        Assert.True(File.Exists(path));
        Assert.Equal(1, host.Runtime.Capture.FilesWritten);
    }

    [Fact]
    public void Without_a_display_that_reads_back_there_is_no_screen_and_no_file()
    {
        var path = Path.Combine(folder.Base, "never.png");

        ScreenCapture.CaptureScreenshot(path);
        Host.Step();

        Assert.Null(ScreenCapture.ReadScreen());
        Assert.False(new Texture2D(4, 4).ReadPixels(new Rect(0, 0, 4, 4), 0, 0));
        Assert.False(File.Exists(path));
        // Exactly one error, and it names the path; the failed reads above add none.
        Assert.Contains(path, Assert.Single(Log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Parts outside the screen or the texture are dropped. With x 2 and width 4, only screen
    /// columns 2 and 3 exist, giving "RR..". With destination y -1, the blue row falls below the
    /// texture and the red one lands in row 0.
    /// </summary>
    [Theory]
    // screen rect (origin bottom-left), destination, texture rows top first (R red, B blue, . untouched)
    [InlineData(0, 0, 4, 2, 0, 0, "RRRR", "BBBB")]
    [InlineData(0, 0, 4, 1, 0, 1, "BBBB", "....")]
    [InlineData(0, 1, 4, 1, 0, 0, "....", "RRRR")]
    [InlineData(2, 0, 4, 2, 0, 0, "RR..", "BB..")]
    [InlineData(0, 0, 4, 2, 3, 0, "...R", "...B")]
    [InlineData(0, 0, 4, 2, 0, -1, "....", "RRRR")]
    public void Read_pixels_copies_a_screen_rectangle_counting_up_from_the_bottom(
        float x, float y, float width, float height, int destX, int destY, string topRow, string bottomRow)
    {
        var host = new GameHost(new ManualClock(), new StripedDisplay(), LaunchPlan.EngineOnly());
        host.RunFrame();
        var texture = new Texture2D(4, 2);

        Assert.True(texture.ReadPixels(new Rect(x, y, width, height), destX, destY));

        // Row 1 is the top one, as y counts up from the bottom.
        Assert.Equal(topRow, Row(texture, 1));
        Assert.Equal(bottomRow, Row(texture, 0));
    }

    void IDisposable.Dispose()
    {
        folder.Dispose();
        // Calls the inherited Dispose, not this method: an explicit interface implementation
        // cannot be reached by its simple name.
        Dispose();
    }

    private static string Row(Texture2D texture, int y) => string.Concat(Enumerable.Range(0, texture.Width).Select(x => texture.GetPixel(x, y) switch
    {
        { R: 1f, A: 1f } => 'R',
        { B: 1f, A: 1f } => 'B',
        _ => '.',
    }));

    /// <summary>A 4 x 2 display: its top row red, its bottom row blue.</summary>
    private sealed class StripedDisplay : IFrameBackend, IScreenReadback
    {
        public void PollInput(InputState input)
        {
        }

        public void Present(DrawList frame)
        {
        }

        /// <summary>
        /// Pixels are stored top row first, so the four red ones lead.
        /// </summary>
        public Texture2D? ReadLastFrame() => new(4, 2, [.. Enumerable.Repeat<byte[]>([255, 0, 0, 255], 4).SelectMany(p => p), .. Enumerable.Repeat<byte[]>([0, 0, 255, 255], 4).SelectMany(p => p)]);
    }

    private sealed class ShootAtEndOfFrame : Component
    {
        public string Path = "";

        protected override void Start() => StartCoroutine(Shoot());

        private System.Collections.IEnumerator Shoot()
        {
            // Resumes after the frame has been drawn, which makes the request too late for that
            // frame.
            yield return new WaitForEndOfFrame();
            ScreenCapture.CaptureScreenshot(Path);
        }
    }
}
