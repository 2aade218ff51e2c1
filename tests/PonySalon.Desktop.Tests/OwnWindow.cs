using System.Runtime.InteropServices;
using PonySalon.Desktop.X11;

namespace PonySalon.Desktop.Tests;

/// <summary>
/// Other test processes open windows on the same display at the same time, and a new window is mapped on
/// top and takes the keyboard's focus: fake input first brings this process's window forward.
/// </summary>
internal static partial class OwnWindow
{
    private const int RevertToParent = 2;

    /// <summary>Raises this process's window and gives it the keyboard's focus; the X server has done both on return.</summary>
    public static void BringForward(IntPtr display)
    {
        var window = ProcessWindow.Find(display);
        if (window == IntPtr.Zero)
        {
            return;
        }
        _ = XRaiseWindow(display, window);
        _ = XSetInputFocus(display, window, RevertToParent, 0);
        _ = XSync(display, 0);
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XRaiseWindow(IntPtr display, IntPtr window);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, nuint time);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);
}
