using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>The master volume, 0 to 1, applied to every sound.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => EngineRuntime.Current.Audio.MasterVolume;
        set => EngineRuntime.Current.Audio.MasterVolume = value;
    }
}
