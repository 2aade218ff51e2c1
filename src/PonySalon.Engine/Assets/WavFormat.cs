/*
 * Turns the header of a WAV file into a checked sample format and its raw little-endian samples
 * into floats from -1 to 1. Parse comes first and refuses what the conversion can't handle;
 * WavDecoder then sizes its buffers with FramesIn and calls Convert, while WavFileFrames calls
 * Convert piece by piece during playback.
 */
using System.Buffers.Binary;

namespace PonySalon.Engine.Assets;

/// <summary>The sample format of a WAV file's "fmt " chunk, and its conversion to floats.</summary>
internal sealed record WavFormat(ushort Tag, int Channels, int SampleRate, int Bits)
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>
    /// Parse lets through 1 or 2 channels of 8 to 32 bits, so this is 1 to 8 and safe to divide by.
    /// </summary>
    public int FrameBytes => Channels * (Bits / 8);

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
        // An extensible chunk under 26 bytes keeps its tag and is refused below.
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

    /// <summary>Whole frames in <paramref name="dataBytes"/> bytes of samples.</summary>
    /// <exception cref="InvalidDataException">Not a single frame.</exception>
    public int FramesIn(long dataBytes)
    {
        // Division drops a partial last frame: 7 bytes of 16-bit stereo give 1 frame.
        var frames = dataBytes / FrameBytes;
        // The upper limit keeps frames times two channels within an int.
        return frames is > 0 and <= int.MaxValue / 2 ? (int)frames : throw new InvalidDataException("no samples");
    }

    /// <summary>Converts the whole frames of <paramref name="data"/> into <paramref name="into"/>, which holds as many samples.</summary>
    public void Convert(ReadOnlySpan<byte> data, Span<float> into)
    {
        var step = Bits / 8;
        // The target's length sets the count, so shorter data makes Slice throw.
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = Read(data.Slice(i * step, step));
        }
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128; in 24-bit ones the sbyte cast carries the sign, so FF
    /// FF FF reads as -1 before scaling.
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
    /// Math.Clamp would pass NaN through.
    /// </summary>
    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
}
