using PonySalon.Engine;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// Plays what the engine's audio model says through raylib's device. Without a device every call is
/// skipped and the game runs silently; the model is the same either way.
/// </summary>
internal sealed unsafe class RaylibAudioPlayer : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<AudioCommand> commands = [];
    private readonly List<int> finished = [];

    public RaylibAudioPlayer()
    {
        AlsaMessages.Silence();
        // A missing device is reported once by the launcher, not by raylib's own warning too.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Ready = Raylib.IsAudioDeviceReady();
    }

    /// <summary>False without a sound device: every call is skipped and the game runs silently.</summary>
    public bool Ready { get; }

    public void Update(AudioSystem model)
    {
        commands.Clear();
        model.DrainCommands(commands);
        if (!Ready)
        {
            return;
        }
        foreach (var c in commands)
        {
            switch (c.Kind)
            {
                case AudioCommandKind.Start when c.Clip is not null:
                    StartVoice(c);
                    break;
                case AudioCommandKind.Stop:
                    StopVoice(c.VoiceId);
                    break;
                case AudioCommandKind.SetVolume when voices.TryGetValue(c.VoiceId, out var v):
                    Raylib.SetSoundVolume(v.Alias, c.Volume);
                    break;
            }
        }
        KeepLoopsGoing();
    }

    private void StartVoice(in AudioCommand c)
    {
        var alias = Raylib.LoadSoundAlias(SoundFor(c.Clip!));
        Raylib.SetSoundVolume(alias, c.Volume);
        Raylib.PlaySound(alias);
        voices[c.VoiceId] = new Voice(alias, c.Loop);
    }

    private void StopVoice(int id)
    {
        if (voices.Remove(id, out var v))
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    private void KeepLoopsGoing()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (!Raylib.IsSoundPlaying(v.Alias))
            {
                if (v.Loop)
                {
                    Raylib.PlaySound(v.Alias);
                }
                else
                {
                    finished.Add(id);
                }
            }
        }
        foreach (var id in finished)
        {
            StopVoice(id);
        }
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        fixed (float* samples = clip.Samples)
        {
            // raylib copies the wave into its own buffer; the engine keeps its samples.
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleFrames,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }
        foreach (var id in voices.Keys.ToArray())
        {
            StopVoice(id);
        }
        foreach (var s in sounds.Values)
        {
            Raylib.UnloadSound(s);
        }
        Raylib.CloseAudioDevice();
    }

    private readonly record struct Voice(Sound Alias, bool Loop);
}
