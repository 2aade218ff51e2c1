namespace PonySalon.Engine;

/// <summary>One sounding clip of a source: its main clip or a one-shot. Reused once it has ended.</summary>
internal sealed class AudioVoice
{
    public int Id { get; set; }
    public AudioSource Owner { get; set; } = null!;
    public AudioClip Clip { get; set; } = null!;

    /// <summary>The one-shot's volume scale; 1 for the main clip.</summary>
    public float Scale { get; set; }

    public bool Loop { get; set; }
    public bool IsMain { get; set; }

    /// <summary>Unscaled seconds since launch when it started.</summary>
    public double StartTime { get; set; }

    /// <summary>The backend has been told to start it.</summary>
    public bool Announced { get; set; }

    /// <summary>Its volume changed since the backend last heard of it.</summary>
    public bool VolumeChanged { get; set; }

    public float Volume(float master) => Owner.Volume * Scale * master;

    /// <summary>A looping voice sounds until stopped; any other until its clip has played through.</summary>
    public bool SoundsAt(double unscaledTime) => Loop || unscaledTime < StartTime + Clip.Length;
}
