using System.Runtime.InteropServices;

namespace PonySalon.Desktop;

/// <summary>
/// Shows boxes of the window's back buffer without swapping it (GLX_MESA_copy_sub_buffer, which Mesa's
/// GL offers on X11). A back buffer that is never swapped keeps what was drawn into it, so it is the
/// kept picture of the last frame: a frame draws only where it changed and shows only those boxes,
/// with no full-screen copy and no full swap. Null where the GL cannot (another driver, Wayland without X).
/// </summary>
internal sealed unsafe partial class SubBufferShow
{
    private const string LibGl = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly IntPtr display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copySubBuffer;

    private SubBufferShow(IntPtr display, nuint drawable, delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copySubBuffer)
    {
        this.display = display;
        this.drawable = drawable;
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>For the window whose GL context is current.</summary>
    public static SubBufferShow? TryCreate()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == 0 || !Offered(display))
            {
                return null;
            }
            var copy = glXGetProcAddress("glXCopySubBufferMESA");
            return copy == IntPtr.Zero ? null : new SubBufferShow(display, drawable, (delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool Offered(IntPtr display)
    {
        var names = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, X11.XNative.XDefaultScreen(display))) ?? "";
        return names.Split(' ').Contains(Extension);
    }

    /// <summary>Shows the box (window pixels, from the top left) as the back buffer holds it; the GL's drawing so far is flushed first.</summary>
    public void Show(int x, int y, int width, int height, int windowHeight)
    {
        if (width > 0 && height > 0)
        {
            // The GL counts rows from the bottom.
            copySubBuffer(display, drawable, x, windowHeight - y - height, width, height);
        }
    }

    [LibraryImport(LibGl)]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport(LibGl)]
    private static partial nuint glXGetCurrentDrawable();

    [LibraryImport(LibGl)]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(LibGl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddress(string name);
}
