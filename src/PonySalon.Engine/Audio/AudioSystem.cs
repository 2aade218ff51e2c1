using PonySalon.Engine.Timing;

namespace PonySalon.Engine;

/// <summary>
/// What should be sounding, as a model the audio backend follows. Sources start and stop voices;
/// the backend drains the commands each frame. With no backend (or no sound card) the model runs the same,
/// so "is playing" still follows the clip's length.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameTime time;
    private readonly List<AudioVoice> voices = [];
    private readonly List<AudioCommand> commands = [];
    private int nextVoiceId = 1;
    private float masterVolume = 1f;

    public AudioSystem(GameTime time) => this.time = time;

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
            foreach (var v in voices)
            {
                commands.Add(AudioCommand.SetVolume(v.Id, v.Volume * masterVolume));
            }
        }
    }

    public IReadOnlyList<AudioVoice> Voices => voices;

    internal int Start(AudioClip clip, float volume, bool loop)
    {
        var voice = new AudioVoice(nextVoiceId++, clip, Mathf.Clamp01(volume), loop, time.UnscaledTime);
        voices.Add(voice);
        commands.Add(AudioCommand.Start(voice.Id, clip, voice.Volume * masterVolume, loop));
        return voice.Id;
    }

    internal void Stop(int voiceId)
    {
        var index = voices.FindIndex(v => v.Id == voiceId);
        if (index >= 0)
        {
            voices.RemoveAt(index);
            commands.Add(AudioCommand.Stop(voiceId));
        }
    }

    internal void SetVolume(int voiceId, float volume)
    {
        var voice = voices.Find(v => v.Id == voiceId);
        if (voice is not null)
        {
            voice.Volume = Mathf.Clamp01(volume);
            commands.Add(AudioCommand.SetVolume(voiceId, voice.Volume * masterVolume));
        }
    }

    internal bool IsSounding(int voiceId)
    {
        var voice = voices.Find(v => v.Id == voiceId);
        return voice is not null && (voice.Loop || time.UnscaledTime - voice.StartedAt < voice.Clip.Length);
    }

    /// <summary>Once a frame, after LateUpdate: voices past their clip's end are over.</summary>
    internal void Update()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!v.Loop && time.UnscaledTime - v.StartedAt >= v.Clip.Length)
            {
                voices.RemoveAt(i);
                commands.Add(AudioCommand.Stop(v.Id));
            }
        }
    }

    /// <summary>Moves the commands since the last call into <paramref name="into"/> (the backend's frame work).</summary>
    public void DrainCommands(List<AudioCommand> into)
    {
        into.AddRange(commands);
        commands.Clear();
    }
}

/// <summary>One sounding clip.</summary>
public sealed class AudioVoice(int id, AudioClip clip, float volume, bool loop, double startedAt)
{
    public int Id { get; } = id;
    public AudioClip Clip { get; } = clip;
    public float Volume { get; set; } = volume;
    public bool Loop { get; } = loop;
    public double StartedAt { get; } = startedAt;
}

public enum AudioCommandKind
{
    Start,
    Stop,
    Volume,
}

/// <summary>An instruction for the backend; <see cref="Volume"/> already includes the master volume.</summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, int VoiceId, AudioClip? Clip, float Volume, bool Loop)
{
    public static AudioCommand Start(int id, AudioClip clip, float volume, bool loop) => new(AudioCommandKind.Start, id, clip, volume, loop);
    public static AudioCommand Stop(int id) => new(AudioCommandKind.Stop, id, null, 0f, false);
    public static AudioCommand SetVolume(int id, float volume) => new(AudioCommandKind.Volume, id, null, volume, false);
}
