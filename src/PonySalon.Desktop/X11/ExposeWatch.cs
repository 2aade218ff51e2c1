using System.Runtime.InteropServices;

namespace PonySalon.Desktop.X11;

/// <summary>
/// Tells when the X server has lost some of the window's picture (uncovered, mapped again, resized),
/// on a connection of our own. A window shown box by box (<see cref="SubBufferShow"/>) shows only what
/// changed, so such a loss must bring the whole picture up again; a window that swaps whole frames
/// never needs it. Unavailable (and silent) without X11 or the window.
/// </summary>
internal sealed class ExposeWatch : IDisposable
{
    private const int Expose = 12;
    private const int VisibilityNotify = 15;
    private const int MapNotify = 19;
    private const int ConfigureNotify = 22;
    private const nint ExposureMask = 1 << 15;
    private const nint VisibilityChangeMask = 1 << 16;
    private const nint StructureNotifyMask = 1 << 17;

    private readonly IntPtr display;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(192);

    private ExposeWatch(IntPtr display) => this.display = display;

    public static ExposeWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var display = XNative.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            var window = ProcessWindow.Find(display);
            if (window == IntPtr.Zero)
            {
                _ = XNative.XCloseDisplay(display);
                return null;
            }
            // These masks may be selected by every client of a window, the window library's own too.
            _ = XNative.XSelectInput(display, window, ExposureMask | VisibilityChangeMask | StructureNotifyMask);
            _ = XNative.XFlush(display);
            return new ExposeWatch(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True when some of the window's picture was lost since the last call.</summary>
    public bool Drain()
    {
        var lost = false;
        while (XNative.XPending(display) > 0)
        {
            _ = XNative.XNextEvent(display, eventBuffer);
            lost |= Marshal.ReadInt32(eventBuffer) is Expose or VisibilityNotify or MapNotify or ConfigureNotify;
        }
        return lost;
    }

    public void Dispose()
    {
        _ = XNative.XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }
}
