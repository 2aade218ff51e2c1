using System.Numerics;
using System.Runtime.InteropServices;
using PonySalon.Engine;

namespace PonySalon.Desktop.X11;

/// <summary>
/// A touchscreen's touch points over the game's window (XInput2 touch events on a connection of our own;
/// the window library reads only the mouse). Selecting them on the window also keeps the X server from
/// turning the touches into mouse events for it. Unavailable (and silent) without X11, XInput 2.2 or the window.
/// </summary>
internal sealed class TouchEvents : IDisposable
{
    private const int XITouchBegin = 18;
    private const int XITouchUpdate = 19;
    private const int XITouchEnd = 20;
    private const int WindowSearchDepth = 3;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(256);
    private List<TouchPoint>? into;

    private TouchEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Touch points of this process's window, or null where they cannot be had.</summary>
    public static TouchEvents? TryOpen()
    {
        var display = XNative.OpenWithXInput(out var opcode);
        if (display == IntPtr.Zero)
        {
            return null;
        }
        var window = WindowOfProcess(display, XNative.XDefaultRootWindow(display), Environment.ProcessId, WindowSearchDepth);
        // Touch events of a window go to one client only: another may have them already.
        if (window == IntPtr.Zero || !XNative.SelectEvents(display, window, XITouchBegin, XITouchUpdate, XITouchEnd))
        {
            _ = XNative.XCloseDisplay(display);
            return null;
        }
        return new TouchEvents(display, opcode);
    }

    /// <summary>Appends the touch points reported since the last call, in order.</summary>
    public void Drain(List<TouchPoint> points)
    {
        into = points;
        XNative.DrainXInput(display, opcode, eventBuffer, Add);
        into = null;
    }

    private void Add(int evtype, IntPtr data)
    {
        var phase = evtype switch
        {
            XITouchBegin => TouchPhase.Began,
            XITouchUpdate => TouchPhase.Moved,
            XITouchEnd => TouchPhase.Ended,
            _ => (TouchPhase?)null,
        };
        if (phase is null)
        {
            return;
        }
        // XIDeviceEvent: detail (the touch id) at 56, event_x and event_y (window pixels) at 104 and 112.
        var id = Marshal.ReadInt32(data, 56);
        var x = BitConverter.Int64BitsToDouble(Marshal.ReadInt64(data, 104));
        var y = BitConverter.Int64BitsToDouble(Marshal.ReadInt64(data, 112));
        into!.Add(new TouchPoint(phase.Value, id, new Vector2((float)x, (float)y)));
    }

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

    public void Dispose()
    {
        _ = XNative.XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }
}
