using System.Buffers.Binary;

namespace PonySalon.Engine.Assets;

/// <summary>
/// RIFF WAVE files: PCM of 8, 16, 24 or 32 bits and 32-bit IEEE float, mono or stereo. Chunks other
/// than "fmt " and "data" are skipped; a data chunk that runs past the end of the file is refused
/// rather than played short.
/// </summary>
internal static class WavDecoder
{
    /// <summary>Longer files (music) stay on disk and are read as they play; shorter ones are decoded whole.</summary>
    public const float KeepOnDiskLongerThanSeconds = 5f;

    /// <param name="path">Where <paramref name="file"/> was read from: a long one is then read from there as it
    /// plays. Null decodes every file whole.</param>
    /// <exception cref="InvalidDataException">Not a WAV file this game can play.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file, string? path = null)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }
        WavFormat? format = null;
        var offset = 12;
        while (file.Length - offset >= 8)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            if (size > (uint)(file.Length - body))
            {
                throw new InvalidDataException($"truncated: the '{System.Text.Encoding.ASCII.GetString(id)}' chunk needs {size} bytes, {file.Length - body} are left");
            }
            var chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = WavFormat.Parse(chunk);
            }
            else if (id.SequenceEqual("data"u8))
            {
                var fmt = format ?? throw new InvalidDataException("the data chunk comes before any format chunk");
                var frames = fmt.FramesIn(chunk.Length);
                if (path is not null && frames > KeepOnDiskLongerThanSeconds * fmt.SampleRate)
                {
                    return new AudioClip(name, new WavFileFrames(path, name, body, frames, fmt));
                }
                var samples = new float[frames * fmt.Channels];
                fmt.Convert(chunk, samples);
                return new AudioClip(name, samples, fmt.Channels, fmt.SampleRate);
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException(format is null ? "truncated: no format chunk" : "truncated: no data chunk");
    }
}
