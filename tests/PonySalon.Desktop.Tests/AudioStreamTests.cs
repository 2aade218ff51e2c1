using System.Diagnostics;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Desktop.Tests;

public sealed class AudioStreamTests
{
    [Fact]
    public void Long_clips_stream_with_no_device_copy_a_one_shot_ends_once_played_and_a_shorter_loop_plays_on_until_stopped()
    {
        AudioSource? music = null;
        var host = new HeadlessHost([
            new SceneDefinition("Music", () =>
            {
                music = Source(AudioClip.Silent("music", 5.5f), loop: true);
                music.Play();
                Source(AudioClip.Silent("story", 6f), loop: false).Play();
                Source(AudioClip.Silent("click", 0.05f), loop: false).Play();
            }),
        ]);
        using var player = new RaylibAudioPlayer();
        if (!player.Ready)
        {
            return; // no sound device here (CI gives the tests a null one)
        }
        host.LoadFirstScene("Music");
        host.Step();
        player.Update(host.Runtime.Audio);
        Assert.Equal(1, player.LoadedSounds); // the click only: long clips get no device copy

        // The host is not stepped, so only the device ends voices: the click, and the story once its last
        // samples have played, by when the shorter loop has wrapped around. Generous bound for a loaded machine.
        var deadline = Stopwatch.StartNew();
        while (player.PlayingVoices > 1 && deadline.Elapsed < TimeSpan.FromSeconds(120))
        {
            player.Update(host.Runtime.Audio);
            Thread.Sleep(20);
        }
        Assert.Equal(1, player.PlayingVoices);
        Assert.Equal(1, player.LoadedSounds);

        music!.Volume = 0.5f;
        host.Step();
        player.Update(host.Runtime.Audio);
        Assert.Equal(1, player.PlayingVoices);

        music.Stop();
        host.Step();
        player.Update(host.Runtime.Audio);
        Assert.Equal(0, player.PlayingVoices);
    }

    private static AudioSource Source(AudioClip clip, bool loop)
    {
        var source = new GameObject(clip.Name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
