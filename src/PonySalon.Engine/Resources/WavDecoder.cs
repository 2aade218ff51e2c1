/*
 * Turns the bytes of a WAV file into an AudioClip of interleaved float samples. Decode walks the
 * chunks in file order, lets WavFormat.Parse check the format chunk, and hands the first data
 * chunk to ToSamples, which converts it sample by sample through Read. Parse must run first,
 * because its result fixes how the data bytes are cut and scaled. Input it cannot use ends in an
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace PonySalon.Engine.Assets;

/// <summary>
/// RIFF WAVE files: PCM of 8, 16, 24 or 32 bits and 32-bit IEEE float, mono or stereo. Chunks other
/// than "fmt " and "data" are skipped; a data chunk that runs past the end of the file is refused
/// rather than played short.
/// </summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <exception cref="InvalidDataException">Not a WAV file this game can play.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }
        WavFormat? format = null;
        var offset = 12;
        // An odd-sized last chunk can put offset one past the end; the difference is then -1 and
        // the loop stops.
        while (file.Length - offset >= 8)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            // Compared as unsigned before any cast: a size above int.MaxValue would turn negative
            // as an int. Past this check it fits in one.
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
                // Decoding returns here, so chunks after the data are never looked at.
                var fmt = format ?? throw new InvalidDataException("the data chunk comes before any format chunk");
                return new AudioClip(name, fmt.ToSamples(chunk), fmt.Channels, fmt.SampleRate);
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException(format is null ? "truncated: no format chunk" : "truncated: no data chunk");
    }

    private sealed record WavFormat(ushort Tag, int Channels, int SampleRate, int Bits)
    {
        /// <summary>
        /// Bytes for one sample of each channel: 24-bit stereo gives 2 * 3 = 6. Parse admits no
        /// values that make this zero, so ToSamples can divide by it.
        /// </summary>
        private int FrameBytes => Channels * (Bits / 8);

        public static WavFormat Parse(ReadOnlySpan<byte> chunk)
        {
            if (chunk.Length < 16)
            {
                throw new InvalidDataException("format chunk too short");
            }
            var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
            var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
            var rate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
            // With fewer than 26 bytes the tag stays extensible and is refused below as
            // unsupported.
            if (tag == FormatExtensible && chunk.Length >= 26)
            {
                // The real format sits at the start of the sub-format GUID.
                tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            var supported = (tag == FormatPcm && bits is 8 or 16 or 24 or 32) || (tag == FormatFloat && bits == 32);
            if (!supported)
            {
                throw new InvalidDataException($"unsupported sample format {tag} with {bits} bits");
            }
            if (channels is < 1 or > 2)
            {
                throw new InvalidDataException($"{channels} channels (mono or stereo only)");
            }
            if (rate is < 1000 or > 384000)
            {
                throw new InvalidDataException($"sample rate {rate}");
            }
            return new WavFormat(tag, channels, (int)rate, bits);
        }

        public float[] ToSamples(ReadOnlySpan<byte> data)
        {
            // Whole division drops a partial frame at the end: 10 bytes of 16-bit stereo give 2
            // frames, so 4 samples.
            var frames = data.Length / FrameBytes;
            if (frames == 0)
            {
                throw new InvalidDataException("no samples");
            }
            var samples = new float[frames * Channels];
            var step = Bits / 8;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = Read(data.Slice(i * step, step));
            }
            return samples;
        }

        /// <summary>
        /// 8-bit samples are unsigned with silence at 128, so 0 gives -1. For 24 bits the sbyte
        /// cast carries the sign: bytes 00 00 80 give -8388608, so -1. The float arm must stay
        /// ahead of the last one, since both have 32 bits.
        /// </summary>
        private float Read(ReadOnlySpan<byte> s) => Bits switch
        {
            8 => (s[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
            24 => (s[0] | (s[1] << 8) | ((sbyte)s[2] << 16)) / 8388608f,
            _ when Tag == FormatFloat => Clamp(BinaryPrimitives.ReadSingleLittleEndian(s)),
            _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
        };

        /// <summary>
        /// Math.Clamp passes NaN through, so it is turned into silence first; infinities end at -1
        /// or 1.
        /// </summary>
        private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
    }
}
