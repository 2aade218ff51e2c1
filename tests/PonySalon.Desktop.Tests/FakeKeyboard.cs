using System.Runtime.InteropServices;

namespace PonySalon.Desktop.Tests;

/// <summary>Presses keys on the X server (the XTest extension), as a person would.</summary>
internal sealed partial class FakeKeyboard : IDisposable
{
    public const ulong Escape = 0xff1b;

    private readonly IntPtr display = XOpenDisplay(IntPtr.Zero);

    /// <summary>Press and release at once: both reach the window between two of its frames.</summary>
    public void QuickPress(ulong keysym)
    {
        OwnWindow.BringForward(display);
        var code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        XTestFakeKeyEvent(display, code, 0, 0);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial uint XKeysymToKeycode(IntPtr display, ulong keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
}
