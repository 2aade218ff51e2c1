using System.Runtime.CompilerServices;
using PonySalon.Engine;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// Plays what the engine's audio model says through raylib's device. Without a device every call is
/// skipped and the game runs silently; the model is the same either way. Device copies of clips are
/// made on first play and unloaded once their clip is gone and nothing plays them (the music and
/// effects of scenes left behind; a clip's copy is several times the size of its file).
/// </summary>
internal sealed unsafe class RaylibAudioPlayer : IDisposable
{
    private const int SweepEveryUpdates = 60;

    private readonly ConditionalWeakTable<AudioClip, LoadedSound> sounds = [];
    private readonly List<LoadedSound> loaded = [];
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<AudioCommand> commands = [];
    private readonly List<int> finished = [];
    private int updates;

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

    /// <summary>Clips with a copy on the sound device.</summary>
    internal int LoadedSounds => loaded.Count;

    public void Update(AudioSystem model)
    {
        model.DrainCommands(commands);
        if (Ready)
        {
            Apply();
        }
        // Kept commands would hold their clips until the next frame, past the collection after a load.
        commands.Clear();
    }

    private void Apply()
    {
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
        if (++updates % SweepEveryUpdates == 0)
        {
            UnloadUnheard();
        }
    }

    private void StartVoice(in AudioCommand c)
    {
        StopVoice(c.VoiceId);
        var sound = SoundFor(c.Clip!);
        var alias = Raylib.LoadSoundAlias(sound.Sound);
        Raylib.SetSoundVolume(alias, c.Volume);
        Raylib.PlaySound(alias);
        sound.Voices++;
        voices[c.VoiceId] = new Voice(alias, c.Loop, sound);
    }

    private void StopVoice(int id)
    {
        if (voices.Remove(id, out var v))
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
            v.Source.Voices--;
        }
    }

    /// <summary>Unloads copies whose clip was collected; aliases share their buffer, so only when none plays.</summary>
    private void UnloadUnheard()
    {
        var kept = 0;
        for (var i = 0; i < loaded.Count; i++)
        {
            var sound = loaded[i];
            if (sound.Voices > 0 || sound.Clip.TryGetTarget(out _))
            {
                loaded[kept++] = sound;
                continue;
            }
            Raylib.UnloadSound(sound.Sound);
        }
        loaded.RemoveRange(kept, loaded.Count - kept);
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

    private LoadedSound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var known))
        {
            return known;
        }
        Sound sound;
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
        known = new LoadedSound(sound, new WeakReference<AudioClip>(clip));
        sounds.Add(clip, known);
        loaded.Add(known);
        return known;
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
        foreach (var s in loaded)
        {
            Raylib.UnloadSound(s.Sound);
        }
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }

    private readonly record struct Voice(Sound Alias, bool Loop, LoadedSound Source);

    private sealed class LoadedSound(Sound sound, WeakReference<AudioClip> clip)
    {
        public Sound Sound { get; } = sound;
        public WeakReference<AudioClip> Clip { get; } = clip;
        public int Voices { get; set; }
    }
}
