namespace PonySalon.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    private readonly List<AudioCommand> commands = [];
    private readonly AudioClip half = AudioClip.Silent("half", 0.5f);
    private AudioSource source = null!;

    public AudioSourceTests() => Build(() => source = new GameObject("speaker").AddComponent<AudioSource>());

    private List<AudioCommand> Drain()
    {
        commands.Clear();
        Host.Runtime.Audio.DrainCommands(commands);
        return commands;
    }

    [Fact]
    public void Is_playing_follows_the_clip_length_and_a_loop_plays_until_stopped()
    {
        source.Clip = half;
        source.Play();
        Host.Advance(0.4f);
        Assert.True(source.IsPlaying);
        Host.Advance(0.2f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Host.Advance(3f);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_overlaps_and_leaves_the_main_clip_playing()
    {
        source.Clip = half;
        source.Play();
        source.PlayOneShot(AudioClip.Silent("pop", 0.1f));
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Host.Runtime.Audio.Voices.Count);
        Assert.Same(half, source.Clip);
    }

    [Fact]
    public void Play_on_awake_plays_when_enabled_and_disabling_or_hiding_stops_every_sound()
    {
        AudioSource auto = null!;
        Build(() =>
        {
            auto = new GameObject("music").AddComponent<AudioSource>();
            auto.Clip = half;
            auto.Loop = true;
            auto.PlayOnAwake = true;
        });
        Assert.True(auto.IsPlaying);
        auto.PlayOneShot(half);

        auto.GameObject.SetActive(false);
        Assert.False(auto.IsPlaying);
        Assert.Empty(Host.Runtime.Audio.Voices);

        auto.GameObject.SetActive(true);
        Assert.True(auto.IsPlaying);
        auto.Enabled = false;
        Assert.False(auto.IsPlaying);
    }

    [Fact]
    public void The_backend_gets_start_volume_and_stop_commands_scaled_by_the_master_volume()
    {
        source.Clip = half;
        source.Volume = 0.5f;
        AudioListener.Volume = 0.5f;
        source.Play();
        var start = Assert.Single(Drain());
        Assert.Equal((AudioCommandKind.Start, 0.25f), (start.Kind, start.Volume));

        AudioListener.Volume = 1f;
        Assert.Equal((AudioCommandKind.Volume, 0.5f), (Drain()[0].Kind, commands[0].Volume));

        Host.Advance(1f);
        Assert.Equal(AudioCommandKind.Stop, Assert.Single(Drain()).Kind);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_on_a_disabled_source()
    {
        source.Play();
        source.Clip = half;
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(half);
        Assert.Empty(Drain());
    }
}
