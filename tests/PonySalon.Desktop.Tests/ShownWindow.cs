using System.Runtime.InteropServices;
using PonySalon.Desktop.X11;

namespace PonySalon.Desktop.Tests;

/// <summary>
/// What the X server shows of this process's window, read on a connection of the test's own. Other test
/// processes open windows on the same display at the same time: a read counts only while no other window
/// lies over this one (the X server hands out a covered part as whatever covers it).
/// </summary>
internal static partial class ShownWindow
{
    private const int ZPixmap = 2;
    private const int IsViewable = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    /// <summary>
    /// The window's pixels as RGBA, top row first, once nothing covers it: when another window does, this
    /// one is raised and <paramref name="showAgain"/> runs a frame (an uncovered window shows all of its
    /// picture again). Null without X11 or the window, or when it is never left uncovered.
    /// </summary>
    public static Engine.Texture2D? Read(int width, int height, Action showAgain)
    {
        var display = XNative.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            var window = ProcessWindow.Find(display);
            for (var attempt = 0; window != IntPtr.Zero && attempt < 20; attempt++)
            {
                if (!Covered(display, window))
                {
                    var shown = ReadImage(display, window, width, height);
                    if (!Covered(display, window))
                    {
                        return shown;
                    }
                }
                OwnWindow.BringForward(display);
                showAgain();
            }
            return null;
        }
        finally
        {
            _ = XNative.XCloseDisplay(display);
        }
    }

    /// <summary>Whether a shown window above this one (the root's children come bottom first) overlaps it.</summary>
    private static unsafe bool Covered(IntPtr display, IntPtr window)
    {
        var root = XNative.XDefaultRootWindow(display);
        var attributes = stackalloc byte[256];
        _ = XGetWindowAttributes(display, window, attributes);
        var (x, y, w, h) = (*(int*)attributes, *(int*)(attributes + 4), *(int*)(attributes + 8), *(int*)(attributes + 12));
        if (XNative.XQueryTree(display, root, out _, out _, out var children, out var count) == 0)
        {
            return false;
        }
        try
        {
            var above = false;
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (child == window)
                {
                    above = true;
                    continue;
                }
                // XWindowAttributes (LP64): x, y, width, height at 0 to 12, map_state at 92.
                if (above && XGetWindowAttributes(display, child, attributes) != 0 && *(int*)(attributes + 92) == IsViewable
                    && *(int*)attributes < x + w && x < *(int*)attributes + *(int*)(attributes + 8)
                    && *(int*)(attributes + 4) < y + h && y < *(int*)(attributes + 4) + *(int*)(attributes + 12))
                {
                    return true;
                }
            }
            return false;
        }
        finally
        {
            _ = XNative.XFree(children);
        }
    }

    private static Engine.Texture2D? ReadImage(IntPtr display, IntPtr window, int width, int height)
    {
        var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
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

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XGetWindowAttributes(IntPtr display, IntPtr window, byte* attributes);

}
