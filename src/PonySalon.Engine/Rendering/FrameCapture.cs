using PonySalon.Engine.Hosting;

namespace PonySalon.Engine.Rendering;

/// <summary>
/// Screen read-back for game code: screenshots of the next presented frame to PNG files, and copies
/// of the last presented frame. Works with any backend that implements <see cref="IScreenReadback"/>.
/// </summary>
public sealed class FrameCapture
{
    private readonly List<string> pendingFiles = [];

    /// <summary>The backend of the last presented frame, when it can read its frames back.</summary>
    public IScreenReadback? Readback { get; private set; }

    /// <summary>Screenshots written so far.</summary>
    public int FilesWritten { get; private set; }

    /// <summary>Writes the next presented frame to a PNG file at <paramref name="path"/> (replacing it).</summary>
    public void RequestScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Debug.LogError("ScreenCapture: no file name given");
            return;
        }
        pendingFiles.Add(Path.GetFullPath(path));
    }

    /// <summary>The last presented frame as a new texture, or null when the backend cannot read back.</summary>
    public Texture2D? ReadScreen() => Readback?.ReadLastFrame();

    /// <summary>
    /// Copies the screen rectangle <paramref name="screenRect"/> (pixels, origin bottom-left, as input
    /// positions) of the last presented frame into <paramref name="target"/> with its lower-left corner at
    /// (<paramref name="destX"/>, <paramref name="destY"/>) (y from the bottom, as <see cref="Texture2D.GetPixel"/>).
    /// Parts outside either image are skipped. False when there is no frame to read.
    /// </summary>
    public bool ReadPixels(Texture2D target, Rect screenRect, int destX, int destY)
    {
        if (ReadScreen() is not { } frame)
        {
            return false;
        }
        var x0 = (int)MathF.Round(screenRect.X);
        var y0 = (int)MathF.Round(screenRect.Y);
        var width = (int)MathF.Round(screenRect.Width);
        var height = (int)MathF.Round(screenRect.Height);
        for (var row = 0; row < height; row++)
        {
            int sy = y0 + row, dy = destY + row;
            if ((uint)sy >= (uint)frame.Height || (uint)dy >= (uint)target.Height)
            {
                continue;
            }
            var start = Math.Max(0, Math.Max(-x0, -destX));
            var end = Math.Min(width, Math.Min(frame.Width - x0, target.Width - destX));
            if (end <= start)
            {
                continue;
            }
            var source = ((frame.Height - 1 - sy) * frame.Width + x0 + start) * 4;
            var dest = ((target.Height - 1 - dy) * target.Width + destX + start) * 4;
            frame.Pixels.AsSpan(source, (end - start) * 4).CopyTo(target.Pixels.AsSpan(dest));
        }
        return true;
    }

    /// <summary>Right after the backend presents (step 9): notes whether it can read back and writes
    /// the screenshots asked for since the last frame.</summary>
    internal void FramePresented(IFrameBackend backend)
    {
        Readback = backend as IScreenReadback;
        if (pendingFiles.Count == 0)
        {
            return;
        }
        var frame = Readback?.ReadLastFrame();
        var png = frame is null ? null : PngCodec.Encode(frame);
        foreach (var path in pendingFiles)
        {
            if (png is null)
            {
                Debug.LogError($"ScreenCapture: this display cannot read its frames back; '{path}' was not written");
            }
            else if (WriteAtomically(path, png))
            {
                FilesWritten++;
            }
        }
        pendingFiles.Clear();
    }

    // Readers (the photo view polls for the file) never see a half-written image.
    private static bool WriteAtomically(string path, byte[] png)
    {
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            File.WriteAllBytes(temporary, png);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"ScreenCapture: cannot write '{path}': {e.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The temporary file may never have been created.
            }
            return false;
        }
    }
}
