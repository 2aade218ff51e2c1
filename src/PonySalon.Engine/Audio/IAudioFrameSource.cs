namespace PonySalon.Engine;

/// <summary>Where a clip kept out of memory reads its samples from (a long file on disk).</summary>
public interface IAudioFrameSource
{
    int Channels { get; }
    int Frequency { get; }

    /// <summary>Sample frames per channel.</summary>
    int Frames { get; }

    /// <summary>Fills <paramref name="into"/> (whole frames, interleaved) from <paramref name="startFrame"/>;
    /// false when the samples cannot be read (the span is then silent).</summary>
    bool Read(int startFrame, Span<float> into);
}
