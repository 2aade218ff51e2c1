using System.Runtime.InteropServices;

namespace PonySalon.Desktop.X11;

/// <summary>
/// Whether the X server that DISPLAY names answers: a stale DISPLAY (a closed session, a server that went
/// away) is as good as none, and opening a window on it kills the process.
/// </summary>
internal static partial class XServerProbe
{
    private const string LibX11 = "libX11.so.6";

    private static readonly Lock Gate = new();

    // The first connection that answers stays open for the life of the process: an X server resets when its
    // last client leaves, and a window opened during that reset fails like one on no server at all.
    private static string? keptName;

    /// <param name="name">The display's name, as in DISPLAY (given, because .NET keeps its own copy of the environment).</param>
    public static bool Answers(string name)
    {
        lock (Gate)
        {
            if (keptName == name)
            {
                return true;
            }
            try
            {
                var display = XOpenDisplay(name);
                if (display == IntPtr.Zero)
                {
                    return false;
                }
                if (keptName is null)
                {
                    keptName = name;
                }
                else
                {
                    _ = XCloseDisplay(display);
                }
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without libX11 the window library cannot reach an X server either.
                return false;
            }
        }
    }

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);
}
