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
        var window = ProcessWindow.Find(display);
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

    public void Dispose()
    {
        _ = XNative.XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }
}
