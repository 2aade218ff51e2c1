/*
 * Playback starts in the constructor, the player polls KeepGoing on each update, and the voice
 * counts itself on the shared LoadedSound until disposed.
 */
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>A short clip played as an alias of its device copy, so voices of one clip share one buffer.</summary>
internal sealed class SoundAliasVoice : IDeviceVoice
{
    private readonly Sound alias;
    private readonly bool loop;
    private readonly LoadedSound source;

    public SoundAliasVoice(LoadedSound source, float volume, bool loop)
    {
        this.source = source;
        this.loop = loop;
        alias = Raylib.LoadSoundAlias(source.Sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        source.Voices++;
    }

    public void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);

    public bool KeepGoing()
    {
        if (Raylib.IsSoundPlaying(alias))
        {
            return true;
        }
        // An alias plays once and stops, so a loop restarts at the first poll after its end; a
        // one-shot returns false and the player disposes it.
        if (loop)
        {
            Raylib.PlaySound(alias);
        }
        return loop;
    }

    public void Dispose()
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
        source.Voices--;
    }
}
