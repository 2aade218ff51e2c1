using PonySalon.Engine;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// A long clip (music) fed to the device from the engine's clip (its samples, or the file they stay in),
/// one sub-buffer at a time: the device holds a second of it rather than a copy of the whole clip
/// converted to its own format.
/// </summary>
internal sealed unsafe class StreamedVoice : IDeviceVoice
{
    // Each of the stream's two sub-buffers holds this much, so a frame hitch shorter than it never starves it.
    private const float SubBufferSeconds = 0.5f;
    private const int SubBuffers = 2;

    private readonly AudioClip clip;
    private readonly bool loop;
    private readonly float[] chunk;
    private readonly int chunkFrames;
    private readonly AudioStream stream;
    private int cursor;
    private bool silenceQueued;
    private bool finished;
    private bool disposed;

    public StreamedVoice(AudioClip clip, float volume, bool loop)
    {
        this.clip = clip;
        this.loop = loop;
        chunkFrames = Math.Max(1, (int)(clip.Frequency * SubBufferSeconds));
        chunk = new float[chunkFrames * clip.Channels];
        Raylib.SetAudioStreamBufferSizeDefault(chunkFrames);
        stream = Raylib.LoadAudioStream((uint)clip.Frequency, 32, (uint)clip.Channels);
        // Back to raylib's own size for any stream made elsewhere.
        Raylib.SetAudioStreamBufferSizeDefault(0);
        Raylib.SetAudioStreamVolume(stream, volume);
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public bool KeepGoing()
    {
        Feed();
        return !finished;
    }

    /// <summary>
    /// Refills the sub-buffers the device has played, at most both of them a call: a device that plays
    /// faster than real time (a null sink) would otherwise keep the frame here for good. A stream never
    /// stops by itself, so a one-shot queues one silent sub-buffer behind its last samples: when that is
    /// asked for again, they have played.
    /// </summary>
    private void Feed()
    {
        for (var refills = 0; refills < SubBuffers && !finished && Raylib.IsAudioStreamProcessed(stream); refills++)
        {
            var frames = FillChunk();
            if (frames == 0 && silenceQueued)
            {
                finished = true;
                break;
            }
            silenceQueued = frames == 0;
            fixed (float* data = chunk)
            {
                // raylib pads a short chunk with silence.
                Raylib.UpdateAudioStream(stream, data, frames);
            }
        }
    }

    /// <summary>Copies the next samples into the chunk, wrapping around a loop's end; returns the frames copied.</summary>
    private int FillChunk()
    {
        var total = clip.SampleFrames;
        var channels = clip.Channels;
        var filled = 0;
        while (filled < chunkFrames && cursor < total)
        {
            var frames = clip.ReadFrames(cursor, chunk.AsSpan(filled * channels, (chunkFrames - filled) * channels));
            if (frames == 0)
            {
                // A clip on disk that cannot be read any more ends here (it has said so once).
                cursor = total;
                break;
            }
            filled += frames;
            cursor += frames;
            if (loop && cursor == total)
            {
                cursor = 0;
            }
        }
        return filled;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
