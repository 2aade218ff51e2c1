using System.Runtime.InteropServices;
using PonySalon.Desktop.X11;

namespace PonySalon.Desktop.Tests;

/// <summary>What the X server shows of this process's window, read on a connection of the test's own.</summary>
internal static partial class ShownWindow
{
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    /// <summary>The window's pixels as RGBA, top row first; null without X11 or the window.</summary>
    public static Engine.Texture2D? Read(int width, int height)
    {
        var display = XNative.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            var window = ProcessWindow.Find(display);
            var image = window == IntPtr.Zero ? IntPtr.Zero : XGetImage(display, window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
            if (image == IntPtr.Zero)
            {
                return null;
            }
            try
            {
                // XImage: data at 16, bytes_per_line at 44, bits_per_pixel at 48 (LP64); 32-bit pixels are BGRX.
                var data = Marshal.ReadIntPtr(image, 16);
                var stride = Marshal.ReadInt32(image, 44);
                Assert.Equal(32, Marshal.ReadInt32(image, 48));
                var shown = new Engine.Texture2D(width, height);
                var row = new byte[stride];
                for (var y = 0; y < height; y++)
                {
                    Marshal.Copy(data + y * stride, row, 0, stride);
                    for (var x = 0; x < width; x++)
                    {
                        var at = (y * width + x) * 4;
                        (shown.Pixels[at], shown.Pixels[at + 1], shown.Pixels[at + 2], shown.Pixels[at + 3]) = (row[x * 4 + 2], row[x * 4 + 1], row[x * 4], 255);
                    }
                }
                return shown;
            }
            finally
            {
                _ = XNative.XFree(Marshal.ReadIntPtr(image, 16));
                _ = XNative.XFree(image);
            }
        }
        finally
        {
            _ = XNative.XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, nuint planeMask, int format);
}
