namespace PonySalon.Engine.Tests;

public sealed class AudioDecodingTests : EngineTest, IDisposable
{
    private readonly ResourceFolder folder = new();

    public AudioDecodingTests() => Host.Runtime.Resources = folder.Library();

    /// <summary>
    /// Integer samples are little-endian and divided by half their range. Unsigned 8-bit is centred
    /// first: 64 gives (64 - 128) / 128 = -0.5. In 16-bit, bytes 00 80 are -32768 and give -1,
    /// while FF 7F is 32767 and gives 32767 / 32768, just under 1.
    /// </summary>
    public static TheoryData<string, byte[], int, float[]> WavFiles => new()
    {
        // case, file, channels, samples as decoded
        { "unsigned 8-bit", TestFiles.Wav(1, 1, 8, [0, 64, 128, 255]), 1, [-1f, -0.5f, 0f, 127 / 128f] },
        { "16-bit", TestFiles.Wav(1, 1, 16, [0x00, 0x80, 0x00, 0x40, 0x00, 0x00, 0xFF, 0x7F]), 1, [-1f, 0.5f, 0f, 32767 / 32768f] },
        { "24-bit stereo", TestFiles.Wav(1, 2, 24, [0x00, 0x00, 0x80, 0x00, 0x00, 0x40, 0xFF, 0xFF, 0xFF, 0x00, 0x00, 0x00]), 2, [-1f, 0.5f, -1 / 8388608f, 0f] },
        { "32-bit float, out of range clamped", TestFiles.Wav(3, 1, 32, [.. BitConverter.GetBytes(0.25f), .. BitConverter.GetBytes(-1.5f)]), 1, [0.25f, -1f] },
        { "extensible header", TestFiles.Wav(1, 1, 16, [0x00, 0x40], extensible: true), 1, [0.5f] },
        { "unknown chunks of odd length skipped", TestFiles.Wav(1, 1, 16, [0x00, 0xC0], false, ("LIST", [1, 2, 3]), ("junk", [9])), 1, [-0.5f] },
        { "partial last frame dropped", TestFiles.Wav(1, 2, 16, [0x00, 0x40, 0x00, 0x40, 0x00]), 2, [0.5f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(WavFiles))]
    public void Wav_samples_decode_to_floats_in_the_unit_range(string _, byte[] file, int channels, float[] samples)
    {
        folder.Write("sfx/case.wav", file);

        var clip = Resources.Load<AudioClip>("sfx/case")!;

        Assert.Equal((channels, 22050), (clip.Channels, clip.Frequency));
        Assert.Equal(samples, clip.Samples);
        Assert.Equal("case", clip.Name);
    }

    [Fact]
    public void A_long_wav_stays_on_disk_and_reads_the_same_samples_as_it_plays_a_short_one_is_held()
    {
        // Six seconds of a ramp, mono 16-bit at 22050 Hz, behind a chunk the reader must skip.
        var ramp = Enumerable.Range(0, 6 * 22050).Select(i => (short)((i % 2000) - 1000)).ToArray();
        var data = ramp.SelectMany(v => BitConverter.GetBytes(v)).ToArray();
        folder.Write("music/long.wav", TestFiles.Wav(1, 1, 16, data, false, ("LIST", [1, 2, 3])));
        folder.Write("sfx/short.wav", TestFiles.Wav16(100, -100));

        var music = Resources.Load<AudioClip>("music/long")!;
        var effect = Resources.Load<AudioClip>("sfx/short")!;
        var piece = new float[3000];
        var frames = music.ReadFrames(ramp.Length - 1000, piece);
        // A stream reads twice a second: reads after the first allocate nothing.
        var again = new float[1000];
        var before = GC.GetAllocatedBytesForCurrentThread();
        music.ReadFrames(0, again);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(music.ReadsFromDisk);
        Assert.False(effect.ReadsFromDisk);
        Assert.Equal((ramp.Length, 6f), (music.SampleFrames, music.Length));
        Assert.Equal(1000, frames);
        Assert.Equal(0, allocated);
        Assert.Equal(ramp[^1000..].Select(v => v / 32768f), piece[..1000]);
        Assert.Equal(ramp.Select(v => v / 32768f), music.Samples);
        Assert.Equal(0, music.ReadFrames(ramp.Length, piece));
    }

    [Fact]
    public void A_clip_on_disk_whose_file_went_reads_silence_and_says_so_once()
    {
        var path = folder.Write("music/long.wav", TestFiles.Wav(1, 1, 16, new byte[2 * 6 * 22050]));
        var music = Resources.Load<AudioClip>("music/long")!;
        File.Delete(path);
        var piece = new float[64];
        piece.AsSpan().Fill(1f);

        var first = music.ReadFrames(0, piece);
        var second = music.ReadFrames(64, piece);

        Assert.Equal((0, 0), (first, second));
        Assert.All(piece, v => Assert.Equal(0f, v));
        Assert.Single(Log.Errors, line => line.Contains("'long'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks one thing, either the structure of the file or a format the decoder does not
    /// take, such as 12-bit samples or six channels.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenWavFiles => new()
    {
        { "data cut short", TestFiles.Wav16(1, 2, 3, 4, 5, 6)[..50] },
        { "header only", TestFiles.Wav16(1)[..12] },
        { "not RIFF", "RIFX\0\0\0\0WAVE"u8.ToArray() },
        { "no samples", TestFiles.Wav(1, 1, 16, []) },
        { "data before format", [.. "RIFF\x0c\0\0\0WAVEdata\0\0\0\0"u8] },
        { "12-bit", TestFiles.Wav(1, 1, 12, [0, 0, 0, 0]) },
        { "six channels", TestFiles.Wav(1, 6, 16, new byte[12]) },
        { "a chunk longer than the file", TestFiles.Wav(1, 1, 16, [0, 0], false, ("LIST", new byte[8]))[..46] },
    };

    [Theory]
    [MemberData(nameof(BrokenWavFiles))]
    public void A_wav_the_game_cannot_play_gives_no_clip_and_one_error_line(string _, byte[] file)
    {
        folder.Write("sfx/bad.wav", file);

        Assert.Null(Resources.Load<AudioClip>("sfx/bad"));
        // The second load must also give null but add no further error line, so the failure is
        // reported once per path.
        Assert.Null(Resources.Load<AudioClip>("sfx/bad"));

        Assert.Contains("'sfx/bad.wav'", Assert.Single(Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void An_ogg_clip_is_decoded_whole_and_interleaved()
    {
        folder.Write("sfx/tone.ogg", TestFiles.Ogg());

        var clip = Resources.Load<AudioClip>("sfx/tone")!;

        Assert.Equal((2, 22050), (clip.Channels, clip.Frequency));
        Assert.InRange(clip.Length, 0.045f, 0.055f);
        // Samples counts single values, so two channels give two per sample frame.
        Assert.Equal(clip.SampleFrames * 2, clip.Samples.Length);
        Assert.InRange(clip.Samples.Max(), 0.3f, 1f);
    }

    /// <summary>
    /// Disposal through IDisposable lands here instead of in the inherited method, so that one is
    /// called by hand after the folder is deleted.
    /// </summary>
    void IDisposable.Dispose()
    {
        folder.Dispose();
        Dispose();
    }
}
