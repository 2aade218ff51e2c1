using NVorbis;

namespace PonySalon.Engine.Assets;

/// <summary>Ogg Vorbis files, decoded whole into interleaved floats.</summary>
internal static class OggDecoder
{
    // A header may claim any length; beyond ten minutes of stereo the buffer grows with the real data.
    private const long TrustedLength = 48000L * 2 * 600;

    /// <exception cref="InvalidDataException">Not Vorbis audio this game can play.</exception>
    public static AudioClip Decode(string name, byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
            if (reader.Channels is < 1 or > 2)
            {
                throw new InvalidDataException($"{reader.Channels} channels (mono or stereo only)");
            }
            // The stream's own length is usually exact: fill that, grow only if more arrives.
            var expected = reader.TotalSamples * reader.Channels;
            var samples = new float[expected is > 0 and <= TrustedLength ? expected : 65536];
            var count = 0;
            Span<float> probe = stackalloc float[256];
            while (true)
            {
                if (count == samples.Length)
                {
                    var extra = reader.ReadSamples(probe);
                    if (extra == 0)
                    {
                        break;
                    }
                    Array.Resize(ref samples, samples.Length * 2);
                    probe[..extra].CopyTo(samples.AsSpan(count));
                    count += extra;
                }
                var read = reader.ReadSamples(samples, count, samples.Length - count);
                if (read == 0)
                {
                    break;
                }
                count += read;
            }
            count -= count % reader.Channels;
            if (count == 0)
            {
                throw new InvalidDataException("no samples");
            }
            if (count != samples.Length)
            {
                Array.Resize(ref samples, count);
            }
            return new AudioClip(name, samples, reader.Channels, reader.SampleRate);
        }
        catch (ArgumentException e)
        {
            // NVorbis reports streams it cannot read as bad arguments.
            throw new InvalidDataException(e.Message, e);
        }
    }
}
