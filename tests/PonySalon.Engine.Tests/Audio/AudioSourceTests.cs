/*
 * Checks audio sources through the commands a sound backend would receive. A test gets its source
 * from MakeSource, plays or silences it, moves the headless clock with Host.Step or Host.Advance,
 * and then compares IsPlaying, the voice count or the drained commands. Draining empties the
 * queue, so a second Drain in a test shows only what happened since the first. The clips are
 * silent and only their lengths matter: a wait is chosen to fall before or after 1 second for Song
 * and 0.2 seconds for Click.
 */
namespace PonySalon.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    private static readonly AudioClip Song = AudioClip.Silent("Song", 1f);
    private static readonly AudioClip Click = AudioClip.Silent("Click", 0.2f);

    [Theory]
    [InlineData(false, 0.8f, true)]
    [InlineData(false, 1.2f, false)]
    [InlineData(true, 30f, true)]
    public void PlayingFollowsTheClipLengthInUnscaledTime(bool loop, float seconds, bool playing)
    {
        var source = MakeSource(Song, loop: loop);
        // Paused game time must not hold a sound back.
        Host.Runtime.Time.TimeScale = 0f;

        // With the time scale at 0, only unscaled time can end the clip: 0.8 s is inside its 1 s,
        // 1.2 s is past it, and a looping source still holds its one voice after 30 s.
        source.Play();
        Host.Advance(seconds);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(playing ? 1 : 0, Host.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void PlayRestartsTheClipFromItsStart()
    {
        var source = MakeSource(Song);
        source.Play();
        Host.Step();
        // Draining here also removes the first Start, so the last assertion sees the restart
        // alone. Voice ids go up by one for each started voice, hence first + 1.
        var first = Assert.Single(Drain()).VoiceId;
        Host.Advance(0.6f);

        source.Play();
        // Over 1.2 s have passed since the first Play, more than the clip's 1 s, so the source can
        // only still be playing if the second Play went back to the start.
        Host.Advance(0.6f);

        Assert.True(source.IsPlaying);
        Assert.Equal(
            [(AudioCommandKind.Stop, first), (AudioCommandKind.Start, first + 1)],
            Drain().Select(c => (c.Kind, c.VoiceId)));
    }

    [Fact]
    public void AOneShotOverlapsTheMainClipAndLeavesItAlone()
    {
        var source = MakeSource(Song);
        source.Play();
        source.PlayOneShot(Click, 0.5f);

        Assert.Same(Song, source.Clip);
        var started = Drain();
        Assert.Equal([(Song, 1f), (Click, 0.5f)], started.Select(c => (c.Clip, c.Volume)));

        // Half a second outlasts the 0.2 s Click but not the 1 s Song, so the single Stop must
        // carry the id of the second voice.
        Host.Advance(0.5f);

        Assert.True(source.IsPlaying);
        var stopped = Assert.Single(Drain());
        Assert.Equal((AudioCommandKind.Stop, started[1].VoiceId), (stopped.Kind, stopped.VoiceId));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PlayOnAwakePlaysTheClipWhenTheSourceIsCreated(bool playOnAwake, bool playing)
    {
        var source = MakeSource(Song, playOnAwake: playOnAwake);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakePlaysOnTheFirstEnableOnly()
    {
        var source = MakeSource(Song, playOnAwake: true, loop: true, enabled: false);
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Host.Step();

        // The clip loops, so it cannot have run out by itself: hiding silences it, and showing the
        // object is a second enable, which does not start it again.
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ACopyOfAPlayingSourceStartsItsOwnClip()
    {
        var source = MakeSource(Song, playOnAwake: true, loop: true);
        Host.Step();

        var copy = Component.Instantiate(source);

        Assert.True(copy.IsPlaying);
        Assert.Equal(2, Host.Runtime.Audio.VoiceCount);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes one of these values and the
    /// switch in the test turns it into the action.
    /// </summary>
    public enum Silencing
    {
        DisableSource,
        HideObject,
        HideParent,
        DestroyObject,
        Stop,
    }

    [Theory]
    [InlineData(Silencing.DisableSource)]
    [InlineData(Silencing.HideObject)]
    [InlineData(Silencing.HideParent)]
    [InlineData(Silencing.DestroyObject)]
    [InlineData(Silencing.Stop)]
    public void SilencingASourceStopsTheClipAndItsOneShots(Silencing silencing)
    {
        // Looping keeps the main clip from ending by itself, and the parent gives HideParent
        // something to hide.
        var source = MakeSource(Song, loop: true, parent: "Panel");
        source.Play();
        source.PlayOneShot(Click);
        var started = Drain().Select(c => c.VoiceId).ToArray();

        switch (silencing)
        {
            case Silencing.DisableSource: source.Enabled = false; break;
            case Silencing.HideObject: source.GameObject.SetActive(false); break;
            case Silencing.HideParent: source.Transform.Parent!.GameObject.SetActive(false); break;
            case Silencing.DestroyObject: GameObject.Destroy(source.GameObject); break;
            case Silencing.Stop: source.Stop(); break;
        }
        // Destroy only takes effect at the next sync point, so a frame has to run before the stops
        // are collected.
        Host.Step();

        Assert.False(source.IsPlaying);
        var stops = Drain();
        Assert.All(stops, c => Assert.Equal(AudioCommandKind.Stop, c.Kind));
        // Both id lists are sorted, so the stops may come in any order, but each started voice
        // must be stopped exactly once.
        Assert.Equal(started.Order(), stops.Select(c => c.VoiceId).Order());
    }

    [Fact]
    public void AHiddenSourceDoesNotPlay()
    {
        var source = MakeSource(Song);
        source.GameObject.SetActive(false);

        source.Play();
        source.PlayOneShot(Click);

        Assert.False(source.IsPlaying);
        Assert.Empty(Drain());
    }

    [Fact]
    public void MasterAndSourceVolumesScaleEveryCommand()
    {
        var source = MakeSource(Song, loop: true);
        source.Volume = 0.5f;
        AudioListener.Volume = 0.5f;

        source.Play();
        source.PlayOneShot(Click, 0.5f);
        // The factors multiply: 0.5 source × 0.5 master = 0.25 for the clip, and another 0.5 from
        // the one-shot's own scale gives 0.125.
        Assert.Equal(
            [(AudioCommandKind.Start, 0.25f), (AudioCommandKind.Start, 0.125f)],
            Drain().Select(c => (c.Kind, c.Volume)));

        // The master volume is clamped to 1, so the playing voices go to 0.5 × 1 = 0.5 and 0.5 × 1
        // × 0.5 = 0.25.
        AudioListener.Volume = 2f;
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(
            [(AudioCommandKind.SetVolume, 0.5f), (AudioCommandKind.SetVolume, 0.25f)],
            Drain().Select(c => (c.Kind, c.Volume)));

        AudioListener.Volume = 0f;
        source.Volume = 1f;
        // Two setters ran but each voice gets one command: with the master at 0, raising the
        // source volume leaves the product at 0.
        Assert.Equal([0f, 0f], Drain().Select(c => c.Volume));
    }

    [Fact]
    public void SoundsThatEndBeforeTheBackendLooksNeverReachIt()
    {
        var source = MakeSource(Click);
        for (var i = 0; i < 100; i++)
        {
            source.Play();
            // Click lasts 0.2 s, so each voice starts and ends within its own pass, and neither
            // its Start nor its Stop may pile up in the queue.
            Host.Advance(0.25f);
        }

        Assert.Empty(Drain());
    }

    private AudioSource MakeSource(AudioClip clip, bool playOnAwake = false, bool loop = false, bool enabled = true, string? parent = null)
    {
        AudioSource source = null!;
        // The fields are set inside the scene build, so Awake and the first enable already see the
        // clip, PlayOnAwake and Enabled. Build runs the builder before it returns, which is why
        // source is set by the end.
        Build(() =>
        {
            var go = new GameObject("Speaker");
            if (parent is not null)
            {
                go.Transform.SetParent(new GameObject(parent).Transform, worldPositionStays: false);
            }
            source = go.AddComponent<AudioSource>();
            source.Clip = clip;
            source.PlayOnAwake = playOnAwake;
            source.Loop = loop;
            source.Enabled = enabled;
        });
        return source;
    }

    /// <summary>What a backend draining now would be told.</summary>
    private List<AudioCommand> Drain()
    {
        var commands = new List<AudioCommand>();
        Host.Runtime.Audio.DrainCommands(commands);
        return commands;
    }
}
