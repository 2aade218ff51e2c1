using System.Runtime.InteropServices;

namespace PonySalon.Desktop.X11;

/// <summary>The few Xlib and XInput2 calls the window's own X connections make (LP64 layouts).</summary>
internal static unsafe partial class XNative
{
    public const int XIAllMasterDevices = 1;

    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    /// <summary>A connection of our own with XInput 2.2 or later (touch, and raw events during the window's grab); zero where there is none.</summary>
    public static IntPtr OpenWithXInput(out int opcode)
    {
        opcode = 0;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return IntPtr.Zero;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return IntPtr.Zero;
            }
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return IntPtr.Zero;
            }
            return display;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    private static bool requestFailed;

    /// <summary>
    /// Asks for the XInput2 events whose numbers are <paramref name="events"/> on <paramref name="window"/>; false
    /// when the server refuses (touch events of a window go to one client only). Xlib's own answer to a refusal
    /// would end the process, so the answer is awaited here under a handler of our own.
    /// </summary>
    public static bool SelectEvents(IntPtr display, IntPtr window, params int[] events)
    {
        var bits = Marshal.AllocHGlobal(4);
        var previous = XSetErrorHandler(&NoteError);
        try
        {
            requestFailed = false;
            Marshal.WriteInt32(bits, events.Aggregate(0, (mask, e) => mask | (1 << e)));
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            _ = XISelectEvents(display, window, ref mask, 1);
            _ = XSync(display, 0);
            return !requestFailed;
        }
        finally
        {
            _ = XSetErrorHandler(previous);
            Marshal.FreeHGlobal(bits);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int NoteError(IntPtr display, IntPtr error)
    {
        requestFailed = true;
        return 0;
    }

    /// <summary>
    /// Every XInput2 event waiting on the connection, handed to <paramref name="handle"/> as its event number and
    /// its data (an XIDeviceEvent or XIRawEvent, valid only during the call); other events are dropped.
    /// </summary>
    public static void DrainXInput(IntPtr display, int opcode, IntPtr buffer, Action<int, IntPtr> handle)
    {
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
            if (Marshal.ReadInt32(buffer, 0) != GenericEvent || Marshal.ReadInt32(buffer, 32) != opcode || !XGetEventData(display, buffer))
            {
                continue;
            }
            try
            {
                handle(Marshal.ReadInt32(buffer, 36), Marshal.ReadIntPtr(buffer, 48));
            }
            finally
            {
                XFreeEventData(display, buffer);
            }
        }
    }

    [LibraryImport(LibX11)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(LibX11)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(LibX11)]
    public static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(LibX11)]
    public static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(LibX11)]
    public static partial int XSelectInput(IntPtr display, IntPtr window, nint eventMask);

    [LibraryImport(LibX11)]
    public static partial int XFlush(IntPtr display);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(LibX11)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(LibX11)]
    public static partial int XNextEvent(IntPtr display, IntPtr e);

    [LibraryImport(LibX11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(LibX11)]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(LibX11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(LibX11)]
    private static partial delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(LibX11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(LibX11)]
    public static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [LibraryImport(LibX11)]
    public static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, IntPtr type, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(LibX11)]
    public static partial int XFree(IntPtr data);

    [LibraryImport(LibXi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(LibXi)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
