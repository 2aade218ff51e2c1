using System.Runtime.InteropServices;

namespace PonySalon.Desktop.X11;

/// <summary>Finds this process's own window on an X connection of ours (the window library does not tell its id).</summary>
internal static class ProcessWindow
{
    // A window manager's frame puts the window a level or two below the root.
    private const int SearchDepth = 3;

    /// <summary>The window whose _NET_WM_PID is this process's; zero when there is none.</summary>
    public static IntPtr Find(IntPtr display) => WindowOfProcess(display, XNative.XDefaultRootWindow(display), Environment.ProcessId, SearchDepth);

    /// <summary>The window below <paramref name="parent"/> whose _NET_WM_PID is <paramref name="pid"/> (the window
    /// library sets it); a window manager's frame puts it one level down.</summary>
    private static IntPtr WindowOfProcess(IntPtr display, IntPtr parent, int pid, int depth)
    {
        var pidAtom = XNative.XInternAtom(display, "_NET_WM_PID", onlyIfExists: true);
        if (pidAtom == IntPtr.Zero || depth == 0 || XNative.XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
        {
            return IntPtr.Zero;
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (PidOf(display, child, pidAtom) == pid)
                {
                    return child;
                }
            }
            for (var i = 0; i < count; i++)
            {
                var found = WindowOfProcess(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), pid, depth - 1);
                if (found != IntPtr.Zero)
                {
                    return found;
                }
            }
            return IntPtr.Zero;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                _ = XNative.XFree(children);
            }
        }
    }

    private static long? PidOf(IntPtr display, IntPtr window, IntPtr pidAtom)
    {
        const int Success = 0;
        const int XaCardinal = 6;
        if (XNative.XGetWindowProperty(display, window, pidAtom, 0, 1, false, XaCardinal, out _, out var format, out var items, out _, out var data) != Success
            || data == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            // Format 32 properties come as C longs.
            return format == 32 && items > 0 ? Marshal.ReadInt64(data) : null;
        }
        finally
        {
            _ = XNative.XFree(data);
        }
    }

}
