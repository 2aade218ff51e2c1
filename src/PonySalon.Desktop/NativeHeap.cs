using System.Runtime.InteropServices;

namespace PonySalon.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. The GL keeps texture storage on the C heap,
/// and freed blocks there stay with the process until trimmed, so the memory of a scene's art would
/// otherwise outlive the scene. Only the GNU C library has the call; elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>True when some memory went back.</summary>
    public static bool GiveBackFreePages()
    {
        if (unavailable)
        {
            return false;
        }
        try
        {
            return MallocTrim(0) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
