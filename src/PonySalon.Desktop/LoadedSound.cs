using PonySalon.Engine;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>A clip's copy on the device, shared by the aliases that play it; held only weakly on the clip.</summary>
internal sealed class LoadedSound(Sound sound, WeakReference<AudioClip> clip)
{
    public Sound Sound { get; } = sound;
    public WeakReference<AudioClip> Clip { get; } = clip;
    public int Voices { get; set; }
}
