using System.Runtime.InteropServices;

namespace PonySalon.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. The GL keeps texture storage on the C heap,
/// and freed blocks there stay with the process until trimmed, so the memory of a scene's art would
/// otherwise outlive the scene. Only the GNU C library has the calls; elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter number for the size from which blocks get pages of their own.
    private const int MmapThresholdOption = -3;

    /// <summary>Pictures, upload buffers and read-backs are hundreds of kilobytes and more, and short-lived.</summary>
    private const int OwnPagesFromBytes = 256 << 10;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>From now on, large blocks get pages of their own and go back to the system the moment they
    /// are freed. By default the C library raises that size to the largest block freed so far, so after the
    /// first picture the next ones land inside the heap and its high-water mark stays with the process.</summary>
    public static void GiveLargeBlocksOwnPages()
    {
        if (unavailable)
        {
            return;
        }
        try
        {
            _ = MallOpt(MmapThresholdOption, OwnPagesFromBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
