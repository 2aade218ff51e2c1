namespace PonySalon.Engine;

/// <summary>Decoded sound: interleaved float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        Samples = samples;
        Channels = Math.Max(1, channels);
        Frequency = Math.Max(1, frequency);
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>Sample frames per channel.</summary>
    public int SampleFrames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleFrames / (float)Frequency;

    /// <summary>A silent clip of a given length (tests, and sounds that failed to decode partly).</summary>
    public static AudioClip Silent(string name, float seconds, int frequency = 22050) =>
        new(name, new float[Math.Max(1, (int)(seconds * frequency))], 1, frequency);

    public override string ToString() => Name;
}
