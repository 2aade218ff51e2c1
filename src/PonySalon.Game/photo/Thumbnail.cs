namespace PonySalon.Game.Photo;

/// <summary>A photo shrunk to fit a small slot: an album page holds a few kilobytes, not whole screens.</summary>
public static class Thumbnail
{
    /// <summary>Each pixel is the mean of a whole-number square of the source, so the picture keeps its shape and stays smooth.</summary>
    public static Texture2D Make(Texture2D source, int maxWidth, int maxHeight)
    {
        var step = Math.Max(1, (int)Math.Ceiling(Math.Max((double)source.Width / maxWidth, (double)source.Height / maxHeight)));
        var (width, height) = (Math.Max(1, source.Width / step), Math.Max(1, source.Height / step));
        var from = source.Pixels;
        var to = new byte[width * height * 4];
        var area = step * step;
        Span<int> sum = stackalloc int[4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                sum.Clear();
                for (var dy = 0; dy < step; dy++)
                {
                    var row = ((y * step + dy) * source.Width + x * step) * 4;
                    for (var dx = 0; dx < step * 4; dx++)
                    {
                        sum[dx & 3] += from[row + dx];
                    }
                }
                var at = (y * width + x) * 4;
                for (var c = 0; c < 4; c++)
                {
                    to[at + c] = (byte)(sum[c] / area);
                }
            }
        }
        return new Texture2D(width, height, to);
    }

    /// <summary>The picture of a saved photo file, or null (and one log line) when it cannot be read.</summary>
    public static Texture2D? Read(string path)
    {
        try
        {
            return PngCodec.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Photo album: cannot read '{path}': {e.Message}");
            return null;
        }
    }
}
