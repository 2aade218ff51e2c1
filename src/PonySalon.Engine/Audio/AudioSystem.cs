namespace PonySalon.Engine;

/// <summary>What should be sounding: the model the audio backend follows.</summary>
public sealed class AudioSystem
{
    public float MasterVolume { get; set; } = 1f;
}
