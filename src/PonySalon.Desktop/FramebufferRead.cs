using System.Runtime.InteropServices;

namespace PonySalon.Desktop;

/// <summary>
/// Reads the bound framebuffer's pixels straight into the caller's memory. The window library's read-back
/// allocates an image of its own first: one more copy of a whole picture at the moment a capture is
/// already the largest thing in memory.
/// </summary>
internal static unsafe partial class FramebufferRead
{
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>RGBA rows, bottom row first, into <paramref name="pixels"/>; false when this GL cannot be
    /// called directly (the caller reads back the usual way).</summary>
    public static bool TryRead(int width, int height, Span<byte> pixels)
    {
        if (unavailable || pixels.Length < width * height * 4)
        {
            return false;
        }
        try
        {
            fixed (byte* data = pixels)
            {
                ReadPixels(0, 0, width, height, Rgba, UnsignedByte, data);
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, byte* data);
}
