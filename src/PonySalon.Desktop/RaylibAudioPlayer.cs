using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PonySalon.Engine;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// Plays what the engine's audio model says through raylib's device. Without a device every call is
/// skipped and the game runs silently; the model is the same either way. Device copies of clips are
/// made on first play and unloaded once their clip is gone and nothing plays them (the effects of
/// scenes left behind; a clip's copy is several times the size of its file). Long clips (music) get
/// no copy: they are streamed from the engine's samples while they play.
/// </summary>
internal sealed unsafe class RaylibAudioPlayer : IDisposable
{
    private const int SweepEveryUpdates = 60;
    // Music is 30 s and more, effects and voice lines 3 s at most: a device copy (float stereo at the
    // device's rate) of a track is several times its samples, a stream holds a second of it.
    private const float StreamLongerThanSeconds = 5f;
    // The window library mixes in float stereo; its device runs at this rate unless the system insists.
    private const int DeviceChannels = 2;
    private const int DeviceFrequency = 48000;

    // Called on the device's thread with the whole mix, so it must be reachable without an instance.
    private static readonly OutputLimiter Limiter = new(DeviceChannels, DeviceFrequency);

    private readonly ConditionalWeakTable<AudioClip, LoadedSound> sounds = [];
    private readonly List<LoadedSound> loaded = [];
    private readonly Dictionary<int, IDeviceVoice> voices = [];
    private readonly List<AudioCommand> commands = [];
    private readonly List<int> finished = [];
    private int updates;

    /// <param name="silent">Open no sound device at all (measurements: a device's mixing and resampling
    /// would be part of every figure).</param>
    public RaylibAudioPlayer(bool silent = false)
    {
        if (silent)
        {
            return;
        }
        AlsaMessages.Silence();
        // A missing device is reported once by the launcher, not by raylib's own warning too.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Ready = Raylib.IsAudioDeviceReady();
        if (Ready)
        {
            Raylib.AttachAudioMixedProcessor(&LimitMix);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, checked((int)frames * DeviceChannels)));

    /// <summary>False without a sound device: every call is skipped and the game runs silently.</summary>
    public bool Ready { get; }

    /// <summary>Clips with a copy on the sound device.</summary>
    internal int LoadedSounds => loaded.Count;

    /// <summary>Voices sounding on the device, copied and streamed.</summary>
    internal int PlayingVoices => voices.Count;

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
                    v.SetVolume(c.Volume);
                    break;
            }
        }
        KeepVoicesGoing();
        if (++updates % SweepEveryUpdates == 0)
        {
            UnloadUnheard();
        }
    }

    private void StartVoice(in AudioCommand c)
    {
        StopVoice(c.VoiceId);
        var clip = c.Clip!;
        voices[c.VoiceId] = clip.Length > StreamLongerThanSeconds
            ? new StreamedVoice(clip, c.Volume, c.Loop)
            : new SoundAliasVoice(SoundFor(clip), c.Volume, c.Loop);
    }

    private void StopVoice(int id)
    {
        if (voices.Remove(id, out var v))
        {
            v.Dispose();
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

    private void KeepVoicesGoing()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (!v.KeepGoing())
            {
                finished.Add(id);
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
        Raylib.DetachAudioMixedProcessor(&LimitMix);
        Raylib.CloseAudioDevice();
    }
}
