/*
 * Drives the sound switch, scene music, volume switch, menu sound and timed sound through the host
 * and checks what would be heard. A test enters a scene or builds loose objects with Build,
 * advances frames, then reads the AudioSource, the master volume or the queued audio commands. Two
 * separate settings are in play: the static flag AppController.isSound, which decides whether
 * sources play, and the static SOUNDBTN.val, which goes with AudioListener.Volume. PlayTimes turns
 * the audio command stream into start times for the timed sounds.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Menu;

public sealed class SoundTests : GameTest
{
    /// <summary>
    /// Looked up again on each read, so after a scene change it gives the new scene's source.
    /// Keeping it in a local would leave the test looking at the scene before.
    /// </summary>
    private AudioSource Music => Host.Find("Music").GetComponent<AudioSource>()!;

    [Fact]
    public void The_sound_switch_mutes_the_music_and_the_next_scene_stays_muted()
    {
        Enter(SceneNames.Menu);
        Assert.True(Music.IsPlaying);

        Host.Tap("Sound");
        Assert.False(Music.IsPlaying);
        Assert.False(AppController.isSound);

        Host.Tap("Play");
        Host.Advance(1.1f);
        Assert.Equal(SceneNames.Selection, SceneManager.ActiveSceneName);
        // A tap on Sound has no effect while AppController.IsDialog is true, so the overlay has to
        // be gone before the second tap below can count.
        PastOverlay();
        Assert.False(Music.IsPlaying);
        Assert.Equal("sound_off", Host.Find("Sound").GetComponent<Image>()!.Sprite!.Name);

        Host.Tap("Sound");
        Assert.True(Music.IsPlaying);
        Assert.Equal("sound_on", Host.Find("Sound").GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Each_family_of_scenes_has_its_own_music()
    {
        var clips = new Dictionary<string, string>();
        foreach (var scene in new[] { SceneNames.Menu, SceneNames.Map, SceneNames.Spa, SceneNames.Hair })
        {
            Host.LoadFirstScene(scene);
            Host.Step();
            Assert.True(Music.IsPlaying, scene);
            Assert.True(Music.Loop, scene);
            clips[scene] = Music.Clip!.Name;
        }
        // Two scenes sharing a clip would leave three distinct names, so 4 proves that all the
        // pairs differ.
        Assert.Equal(4, clips.Values.Distinct().Count());
    }

    [Fact]
    public void Toggling_under_the_loading_overlay_does_nothing()
    {
        Host.LoadFirstScene(SceneNames.Menu);
        Host.Step();
        // Raised by hand after the first frame, so the result does not hang on how long the real
        // overlay stays up.
        AppController.IsDialog = true;

        Host.Tap("Sound");

        Assert.True(AppController.isSound);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void The_volume_switch_sets_the_master_volume_and_shows_the_matching_button()
    {
        SOUNDBTN buttons = null!;
        Build(() =>
        {
            buttons = new GameObject("Volume").AddComponent<SOUNDBTN>();
            buttons.soundOnBtn = new GameObject("On");
            buttons.soundOffBtn = new GameObject("Off");
        });
        Host.Step();
        // The value starts at 2 and becomes 1 after SoundOn, and both show the On button, so code
        // that tests for 1 alone would miss the starting state.
        Assert.Equal(2, SOUNDBTN.val);
        Assert.True(buttons.soundOnBtn!.ActiveSelf);
        Assert.False(buttons.soundOffBtn!.ActiveSelf);

        buttons.SoundOff();
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(buttons.soundOffBtn.ActiveSelf);
        Assert.False(buttons.soundOnBtn.ActiveSelf);

        buttons.SoundOn();
        Assert.Equal((1, 1f), (SOUNDBTN.val, AudioListener.Volume));
        Assert.True(buttons.soundOnBtn.ActiveSelf);
    }

    [Fact]
    public void A_volume_switch_without_its_buttons_says_so()
    {
        Build(() => new GameObject("Volume").AddComponent<SOUNDBTN>());
        // The error is already logged when Build returns, with no frame stepped by the test. It is
        // matched by its exact text, so the two must change together.
        Assert.Contains("Sound Button Refernce missing Pass them..", Log.Errors);
    }

    /// <summary>
    /// The first play comes at waitTime, 3 s, and with looping each next one loopWaitTime, 5 s,
    /// later: 3, 8, 13. The 14 s run stops before the one at 18. The run without looping lasts 12
    /// s, long enough for an unwanted second play at 8 to show up.
    /// </summary>
    [Theory]
    [InlineData(false, 12f, new[] { 3f })]
    [InlineData(true, 14f, new[] { 3f, 8f, 13f })]
    public void A_timed_sound_plays_after_its_wait_once_or_every_loop(bool loop, float runFor, float[] expected)
    {
        Build(() =>
        {
            var go = new GameObject("Timed");
            // The source must not start by itself, or its own start would be counted among the
            // timed plays.
            go.AddComponent<AudioSource>().PlayOnAwake = false;
            var timed = go.AddComponent<SoundPlayTime>();
            timed.waitTime = 3f;
            timed.loopCheck = loop;
            timed.loopWaitTime = 5f;
            timed.sound01 = Resources.Load<AudioClip>("sounds/pop");
        });

        var plays = PlayTimes(runFor);

        Assert.Equal(expected.Length, plays.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            // The tolerance of 0.05 s is three frames at 60 frames a second, as the waits can only
            // end on a frame.
            Assert.InRange(plays[i], expected[i] - 0.05f, expected[i] + 0.05f);
        }
    }

    [Fact]
    public void Menu_sounds_and_timed_sounds_stay_quiet_with_sound_off()
    {
        MenuSound menu = null!;
        Build(() =>
        {
            var go = new GameObject("Menu Sound");
            go.AddComponent<AudioSource>().Clip = Resources.Load<AudioClip>("sounds/pop");
            go.GetComponent<AudioSource>()!.PlayOnAwake = false;
            menu = go.AddComponent<MenuSound>();
            var timed = go.AddComponent<SoundPlayTime>();
            timed.playOnAwake = true;
            timed.sound01 = Resources.Load<AudioClip>("sounds/pop");
        });
        AppController.isSound = false;

        menu.MenuSoundPlay();
        // The recording starts after MenuSoundPlay, and its first drain takes whatever is still
        // queued, so the empty list speaks for both components.
        var plays = PlayTimes(2f);

        Assert.Empty(plays);
        AppController.isSound = true;
        menu.MenuSoundPlay();
        Assert.True(menu.GetComponent<AudioSource>()!.IsPlaying);
    }

    /// <summary>Runs for <paramref name="seconds"/> and lists when a sound started, in seconds from now.</summary>
    private List<float> PlayTimes(float seconds)
    {
        var commands = new List<AudioCommand>();
        var plays = new List<float>();
        var start = Time.UnscaledTime;
        // One step is taken as a sixtieth of a second, so 12 s is 720 steps; a fraction of a frame
        // is dropped.
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            commands.Clear();
            Host.Runtime.Audio.DrainCommands(commands);
            // Several starts within one frame give a single entry, so the list counts frames with
            // a start and not sounds.
            if (commands.Any(c => c.Kind == AudioCommandKind.Start))
            {
                plays.Add(Time.UnscaledTime - start);
            }
        }
        return plays;
    }
}
