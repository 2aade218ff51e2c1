using Microsoft.Win32.SafeHandles;

namespace PonySalon.Engine.Assets;

/// <summary>The data chunk of a WAV file on disk, read a piece at a time as it plays. The file stays open
/// once read (a stream reads twice a second, and opening it each time would allocate), until the clip is
/// collected.</summary>
internal sealed class WavFileFrames(string path, string name, long dataOffset, int frames, WavFormat format) : IAudioFrameSource
{
    private const int ReadBytes = 16 * 1024;

    private SafeFileHandle? file;
    private bool failureReported;

    public int Channels => format.Channels;
    public int Frequency => format.SampleRate;
    public int Frames => frames;

    public bool Read(int startFrame, Span<float> into)
    {
        try
        {
            var handle = file ??= File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> buffer = stackalloc byte[ReadBytes];
            var wanted = into.Length / Channels;
            var framesPerRead = ReadBytes / format.FrameBytes;
            for (var done = 0; done < wanted;)
            {
                var count = Math.Min(framesPerRead, wanted - done);
                var bytes = buffer[..(count * format.FrameBytes)];
                var got = RandomAccess.Read(handle, bytes, dataOffset + ((long)(startFrame + done) * format.FrameBytes)) / format.FrameBytes;
                var target = into.Slice(done * Channels, count * Channels);
                format.Convert(bytes[..(got * format.FrameBytes)], target[..(got * Channels)]);
                // A file cut short since it was loaded plays silence where it ends.
                target[(got * Channels)..].Clear();
                done += count;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            into.Clear();
            file?.Dispose();
            file = null;
            if (!failureReported)
            {
                failureReported = true;
                Debug.LogError($"Audio: cannot read '{name}' from disk: {e.Message}");
            }
            return false;
        }
    }
}
