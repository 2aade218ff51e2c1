namespace PonySalon.Engine;

public enum AudioCommandKind
{
    /// <summary>Start <see cref="AudioCommand.Clip"/> from its beginning as a new voice.</summary>
    Start,

    /// <summary>Silence the voice for good; its id is not used again.</summary>
    Stop,

    /// <summary>Change the voice's volume (source volume, one-shot scale and master volume changed).</summary>
    SetVolume,
}

/// <summary>
/// One instruction to the audio backend about one voice. <see cref="Volume"/> is always the final
/// volume to play at (source volume x one-shot scale x master volume), so a backend does no mixing logic.
/// </summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, int VoiceId, AudioClip? Clip, float Volume, bool Loop);
