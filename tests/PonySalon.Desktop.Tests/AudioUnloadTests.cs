/*
 * Checks that the audio player's copy of a clip lasts as long as the clip is reachable, not as
 * long as its scene: two clips play in one scene, the test keeps a reference to one, and the
 * loaded count must fall from 2 to 1.
 */
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Desktop.Tests;

public sealed class AudioUnloadTests
{
    [Fact]
    public void The_device_copy_of_a_clip_goes_once_its_scene_is_left_and_a_held_clip_keeps_its_copy()
    {
        var held = AudioClip.Silent("held", 0.05f);
        var host = new HeadlessHost(LaunchPlan.EngineOnly([
            new SceneDefinition("First", () => { Play(held); Play(AudioClip.Silent("dropped", 0.05f)); }),
            new SceneDefinition("Second", () => { }),
        ]));
        using var player = new RaylibAudioPlayer();
        if (!player.Ready)
        {
            return; // no sound device here (CI gives the tests a null one)
        }
        host.LoadFirstScene("First");
        host.Step();
        player.Update(host.Runtime.Audio);
        Assert.Equal(2, player.LoadedSounds);

        SceneManager.LoadScene("Second");
        host.Step(2);
        // The clip made inside the scene's lambda has no reference here, so once the scene change
        // is stepped through a collection can take it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Unloads are swept once a second of frames.
        for (var i = 0; i < 120; i++)
        {
            player.Update(host.Runtime.Audio);
        }

        Assert.Equal(1, player.LoadedSounds);
        // Keeps the clip reachable through the collection above, so the remaining count of 1
        // belongs to a live clip.
        GC.KeepAlive(held);
    }

    private static void Play(AudioClip clip)
    {
        var source = new GameObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
    }
}
