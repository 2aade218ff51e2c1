using PonySalon.Engine.Timing;

namespace PonySalon.Engine;

/// <summary>
/// What should be sounding: every voice (a source's main clip or one of its one-shots) with its
/// clip, volume, loop flag and start time. The model alone decides what is playing, in unscaled
/// time, so the game behaves the same with no audio device at all. A backend follows it by draining
/// the commands once per frame; between drains they are coalesced (a voice that starts and ends
/// unseen never reaches the backend, and only its latest volume does).
/// </summary>
public sealed class AudioSystem
{
    private readonly GameTime time;
    private readonly List<AudioVoice> voices = [];
    private readonly Stack<AudioVoice> spare = new();
    private readonly List<int> stoppedSinceDrain = [];
    private float masterVolume = 1f;
    private int nextVoiceId = 1;

    public AudioSystem(GameTime time) => this.time = time;

    /// <summary>The listener's volume, 0 to 1; scales every voice.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            var clamped = Mathf.Clamp01(value);
            if (clamped == masterVolume)
            {
                return;
            }
            masterVolume = clamped;
            foreach (var voice in voices)
            {
                voice.VolumeChanged = true;
            }
        }
    }

    /// <summary>Voices sounding now (main clips and one-shots).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Looping voices sounding now: a scene's music, as a state dump or a test sees it.</summary>
    public int LoopingVoiceCount => voices.Count(voice => voice.Loop);

    /// <summary>Appends what the backend must do to catch up with the model: stops, then starts and volume changes.</summary>
    public void DrainCommands(List<AudioCommand> into)
    {
        foreach (var id in stoppedSinceDrain)
        {
            into.Add(new AudioCommand(AudioCommandKind.Stop, id, null, 0f, false));
        }
        stoppedSinceDrain.Clear();
        foreach (var voice in voices)
        {
            if (!voice.Announced)
            {
                into.Add(new AudioCommand(AudioCommandKind.Start, voice.Id, voice.Clip, voice.Volume(masterVolume), voice.Loop));
            }
            else if (voice.VolumeChanged)
            {
                into.Add(new AudioCommand(AudioCommandKind.SetVolume, voice.Id, voice.Clip, voice.Volume(masterVolume), voice.Loop));
            }
            voice.Announced = true;
            voice.VolumeChanged = false;
        }
    }

    /// <summary>Once per frame, after LateUpdate: voices whose clip has played through end.</summary>
    internal void Update()
    {
        var now = time.UnscaledTime;
        var kept = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.SoundsAt(now))
            {
                voices[kept++] = voice;
            }
            else
            {
                Retire(voice);
            }
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    internal void Start(AudioSource owner, AudioClip clip, float scale, bool loop, bool isMain)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new AudioVoice();
        voice.Id = nextVoiceId++;
        voice.Owner = owner;
        voice.Clip = clip;
        voice.Scale = scale;
        voice.Loop = loop;
        voice.IsMain = isMain;
        voice.StartTime = time.UnscaledTime;
        voice.Announced = false;
        voice.VolumeChanged = false;
        voices.Add(voice);
    }

    /// <summary>Stops the owner's main clip (and its one-shots too unless <paramref name="mainOnly"/>).</summary>
    internal void Stop(AudioSource owner, bool mainOnly)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Owner == owner && (voice.IsMain || !mainOnly))
            {
                voices.RemoveAt(i);
                Retire(voice);
            }
        }
    }

    internal bool IsPlaying(AudioSource owner)
    {
        var now = time.UnscaledTime;
        foreach (var voice in voices)
        {
            if (voice.Owner == owner && voice.SoundsAt(now))
            {
                return true;
            }
        }
        return false;
    }

    internal void VolumeChanged(AudioSource owner)
    {
        foreach (var voice in voices)
        {
            if (voice.Owner == owner)
            {
                voice.VolumeChanged = true;
            }
        }
    }

    private void Retire(AudioVoice voice)
    {
        if (voice.Announced)
        {
            stoppedSinceDrain.Add(voice.Id);
        }
        voice.Owner = null!;
        voice.Clip = null!;
        spare.Push(voice);
    }
}
