using PonySalon.Engine.Hosting;

namespace PonySalon.Engine;

/// <summary>The game's ears: the master volume every sound is scaled by.</summary>
public static class AudioListener
{
    /// <summary>0 (silent) to 1 (full); values outside are clamped.</summary>
    public static float Volume
    {
        get => EngineRuntime.Current.Audio.MasterVolume;
        set => EngineRuntime.Current.Audio.MasterVolume = value;
    }
}
