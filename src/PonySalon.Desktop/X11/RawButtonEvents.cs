using System.Runtime.InteropServices;

namespace PonySalon.Desktop.X11;

/// <summary>
/// Counts left-button presses and releases as X11 sends them (XInput2 raw events on a connection of
/// our own). The window library only compares the button's state once a frame, so a click whose
/// press and release both come between two frames (a touchpad tap) leaves no trace there; these
/// counts still have it. Unavailable (and silent) without X11 or XInput2.
/// </summary>
internal sealed class RawButtonEvents : IDisposable
{
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int LeftButton = 1;
    private const int XIPointerEmulated = 1 << 16;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(256);
    private int presses;
    private int releases;

    private RawButtonEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A connection to the X server that receives raw button events, or null where there is none.</summary>
    public static RawButtonEvents? TryOpen()
    {
        var display = XNative.OpenWithXInput(out var opcode);
        if (display == IntPtr.Zero)
        {
            return null;
        }
        // Raw events reach us even while the window holds the implicit grab of a press.
        if (!XNative.SelectEvents(display, XNative.XDefaultRootWindow(display), XIRawButtonPress, XIRawButtonRelease))
        {
            _ = XNative.XCloseDisplay(display);
            return null;
        }
        return new RawButtonEvents(display, opcode);
    }

    /// <summary>Left-button presses and releases since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        presses = 0;
        releases = 0;
        XNative.DrainXInput(display, opcode, eventBuffer, Count);
        return (presses, releases);
    }

    private void Count(int evtype, IntPtr data)
    {
        // XIRawEvent: detail (the button) at 56, flags at 60. A touch made into a click is the touch's to report.
        if (Marshal.ReadInt32(data, 56) != LeftButton || (Marshal.ReadInt32(data, 60) & XIPointerEmulated) != 0)
        {
            return;
        }
        if (evtype == XIRawButtonPress)
        {
            presses++;
        }
        else if (evtype == XIRawButtonRelease)
        {
            releases++;
        }
    }

    /// <summary>True when the X server puts the pointer inside the given screen rectangle (raw events come from the whole screen).</summary>
    public bool PointerInside(int left, int top, int width, int height) =>
        XNative.XQueryPointer(display, XNative.XDefaultRootWindow(display), out _, out _, out var x, out var y, out _, out _, out _)
        && x >= left && y >= top && x < left + width && y < top + height;

    public void Dispose()
    {
        _ = XNative.XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }
}
