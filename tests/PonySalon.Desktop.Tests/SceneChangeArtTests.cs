/*
 * Checks the order of a scene change with ReleaseMemoryOnLoad set: the old scene's texture must be
 * off the GPU by the time the next scene's builder runs.
 */
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Desktop.Tests;

public sealed class SceneChangeArtTests
{
    [WindowFact]
    public void A_scene_load_frees_the_GPU_copies_of_the_art_left_behind_before_the_next_scene_is_built()
    {
        // Declared before the host because the Next builder captures it; it is set from the host's
        // backend before a scene loads.
        RaylibFrameBackend? window = null;
        long? heldWhileBuilding = null;
        using var desktop = new DesktopHost(LaunchPlan.EngineOnly([
            new SceneDefinition("Art", () =>
            {
                new GameObject("camera").AddComponent<Camera>();
                new GameObject("picture").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture2D(256, 256));
            }),
            new SceneDefinition("Next", () => heldWhileBuilding = window!.TextureBytes),
        ]), seed: 1, hidden: true);
        window = (RaylibFrameBackend)desktop.Host.Backend;
        desktop.Host.Runtime.Scenes.ReleaseMemoryOnLoad = true;
        desktop.Host.LoadFirstScene("Art");
        desktop.Run(maxFrames: 2);
        var heldWhileShown = window.TextureBytes;

        desktop.Host.Runtime.Scenes.Load("Next");
        desktop.Run(maxFrames: 1);

        Assert.True(heldWhileShown >= 256 * 256 * 4, $"the picture is on the GPU: {heldWhileShown} bytes");
        // A null here means the Next builder never ran, and that fails too.
        Assert.Equal(0, heldWhileBuilding);
    }
}
