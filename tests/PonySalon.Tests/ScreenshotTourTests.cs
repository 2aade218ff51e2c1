/*
 * Runs the screenshot tour over two single-colour scenes and an unknown name, then decodes the
 * saved pictures to see that each shows its own scene. The host must render frames here, and the
 * tour ends the run by requesting a quit.
 */
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Tour;

namespace PonySalon.Tests;

public sealed class ScreenshotTourTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ponysalon-tour-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_scene_is_saved_once_even_one_that_moves_on_by_itself_and_unknown_scenes_are_skipped()
    {
        var host = new HeadlessHost(LaunchPlan.EngineOnly(
        [
            new SceneDefinition("Red", () => Backdrop(new Color(1f, 0f, 0f))),
            new SceneDefinition("Green", () => Backdrop(new Color(0f, 1f, 0f)).AddComponent<MovesOn>()),
        ]), renderFrames: true);
        host.LoadFirstScene("Red");
        var tour = ScreenshotTour.Begin(["Red", "Nowhere", "Green"], folder);

        // The limit is 720 frames, 12 s at 60 a second, so a tour that gets stuck fails the quit
        // assertion instead of hanging.
        for (var i = 0; i < 60 * 12 && !host.Runtime.Platform.QuitRequested; i++)
        {
            host.Step();
        }

        Assert.True(host.Runtime.Platform.QuitRequested);
        Assert.Equal([Path.Combine(folder, "Red.png"), Path.Combine(folder, "Green.png")], tour.Written);
        Assert.Equal(1f, PngCodec.Decode(File.ReadAllBytes(tour.Written[0]))!.GetPixel(640, 360).R, 2);
        // Green sends itself to Red after a second; a picture taken after that would have no green
        // here.
        Assert.Equal(1f, PngCodec.Decode(File.ReadAllBytes(tour.Written[1]))!.GetPixel(640, 360).G, 2);
    }

    private static GameObject Backdrop(Color color)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = color;
        return camera;
    }

    private sealed class MovesOn : Component
    {
        protected override void Start() => Invoke(nameof(Leave), 1f);

        private void Leave() => SceneManager.LoadScene("Red");
    }
}
