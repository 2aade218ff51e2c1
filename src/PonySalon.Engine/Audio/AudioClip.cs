namespace PonySalon.Engine;

/// <summary>Decoded sound: interleaved float samples in [-1, 1], held in memory, or for a long file read
/// from disk as it plays (music would otherwise hold megabytes of samples for as long as it is loaded).</summary>
public sealed class AudioClip
{
    private readonly float[]? samples;
    private readonly IAudioFrameSource? source;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        this.samples = samples;
        Channels = Math.Max(1, channels);
        Frequency = Math.Max(1, frequency);
        SampleFrames = samples.Length / Channels;
    }

    /// <summary>A clip whose samples stay in <paramref name="source"/> until they are read.</summary>
    public AudioClip(string name, IAudioFrameSource source)
    {
        Name = name;
        this.source = source;
        Channels = Math.Max(1, source.Channels);
        Frequency = Math.Max(1, source.Frequency);
        SampleFrames = Math.Max(0, source.Frames);
    }

    public string Name { get; }
    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>True when the samples stay on disk and are read as they are played.</summary>
    public bool ReadsFromDisk => source is not null;

    /// <summary>Every sample; a clip that reads from disk reads them all now, into a new array.</summary>
    public float[] Samples
    {
        get
        {
            if (samples is not null)
            {
                return samples;
            }
            var all = new float[SampleFrames * Channels];
            source!.Read(0, all);
            return all;
        }
    }

    /// <summary>Sample frames per channel.</summary>
    public int SampleFrames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleFrames / (float)Frequency;

    /// <summary>Copies the frames from <paramref name="startFrame"/> into <paramref name="into"/>, as many as fit
    /// and the clip has; how many. 0 past the end, or when a clip on disk cannot be read.</summary>
    public int ReadFrames(int startFrame, Span<float> into)
    {
        if (startFrame < 0 || startFrame >= SampleFrames)
        {
            return 0;
        }
        var frames = Math.Min(into.Length / Channels, SampleFrames - startFrame);
        var span = into[..(frames * Channels)];
        if (samples is not null)
        {
            samples.AsSpan(startFrame * Channels, span.Length).CopyTo(span);
            return frames;
        }
        return source!.Read(startFrame, span) ? frames : 0;
    }

    /// <summary>A silent clip of a given length (tests, and sounds that failed to decode partly).</summary>
    public static AudioClip Silent(string name, float seconds, int frequency = 22050) =>
        new(name, new float[Math.Max(1, (int)(seconds * frequency))], 1, frequency);

    public override string ToString() => Name;
}
