using System.Diagnostics;
using PonySalon.Engine;
using PonySalon.Engine.Hosting;

namespace PonySalon.Desktop.Tests;

public sealed class AudioStreamTests
{
    [Fact]
    public void Long_clips_stream_with_no_device_copy_a_one_shot_ends_once_played_and_a_shorter_loop_plays_on_until_stopped()
    {
        // The story is read from its source as it plays (as music kept on disk is); the lost one cannot be read.
        var story = new FramesOnDemand(6 * 22050);
        var lost = new FramesOnDemand(6 * 22050, readable: false);
        AudioSource? music = null;
        var host = new HeadlessHost(LaunchPlan.EngineOnly([
            new SceneDefinition("Music", () =>
            {
                music = Source(AudioClip.Silent("music", 5.5f), loop: true);
                music.Play();
                Source(new AudioClip("story", story), loop: false).Play();
                Source(new AudioClip("lost", lost), loop: false).Play();
                Source(AudioClip.Silent("click", 0.05f), loop: false).Play();
            }),
        ]));
        using var player = new RaylibAudioPlayer();
        if (!player.Ready)
        {
            return; // no sound device here (CI gives the tests a null one)
        }
        host.LoadFirstScene("Music");
        host.Step();
        player.Update(host.Runtime.Audio);
        Assert.Equal(1, player.LoadedSounds); // the click only: long clips get no device copy

        // The host is not stepped, so only the device ends voices: the click, the lost clip at once, and the
        // story once its last samples have played, by when the shorter loop has wrapped around. Generous bound for a loaded machine.
        var deadline = Stopwatch.StartNew();
        while (player.PlayingVoices > 1 && deadline.Elapsed < TimeSpan.FromSeconds(120))
        {
            player.Update(host.Runtime.Audio);
            Thread.Sleep(20);
        }
        Assert.Equal(1, player.PlayingVoices);
        Assert.Equal(1, player.LoadedSounds);
        Assert.Equal((story.Frames, 0), (story.FramesRead, story.OutOfOrderReads));

        music!.Volume = 0.5f;
        host.Step();
        player.Update(host.Runtime.Audio);
        Assert.Equal(1, player.PlayingVoices);

        music.Stop();
        host.Step();
        player.Update(host.Runtime.Audio);
        Assert.Equal(0, player.PlayingVoices);
    }

    private sealed class FramesOnDemand(int frames, bool readable = true) : IAudioFrameSource
    {
        private int next;

        public int Channels => 1;
        public int Frequency => 22050;
        public int Frames => frames;
        public int FramesRead { get; private set; }
        public int OutOfOrderReads { get; private set; }

        public bool Read(int startFrame, Span<float> into)
        {
            into.Clear();
            if (!readable)
            {
                return false;
            }
            OutOfOrderReads += startFrame == next ? 0 : 1;
            next = startFrame + into.Length;
            FramesRead += into.Length;
            return true;
        }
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
