using System.Runtime.InteropServices;

namespace PonySalon.Desktop.Tests;

/// <summary>
/// Moves and clicks the X server's real pointer (the XTest extension), as a person or a touchpad would.
/// A press goes to the window on top under the pointer: this process's window is brought forward before
/// every press (the release follows its press there).
/// </summary>
internal sealed partial class FakePointer : IDisposable
{
    private readonly IntPtr display = XOpenDisplay(IntPtr.Zero);

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        Sync();
    }

    /// <summary>Press and release at once: both reach the window between two of its frames.</summary>
    public void QuickClick()
    {
        OwnWindow.BringForward(display);
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
        Sync();
    }

    public void Press() => Button(isPress: 1);

    public void Release() => Button(isPress: 0);

    public void Dispose() => XCloseDisplay(display);

    /// <summary>Returns once the X server has handled the fake events and so sent them on to every window.</summary>
    private void Sync() => XSync(display, 0);

    private void Button(int isPress)
    {
        if (isPress == 1)
        {
            OwnWindow.BringForward(display);
        }
        XTestFakeButtonEvent(display, 1, isPress, 0);
        Sync();
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);


    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
