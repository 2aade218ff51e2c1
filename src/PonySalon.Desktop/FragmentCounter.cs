using System.Runtime.InteropServices;
using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// The GL's own count of the fragments each frame shades (a pipeline-statistics query around the frame's
/// drawing). Answers are read a few frames late, when the GL has them, so the count never makes a frame
/// wait for the drawing to finish. Null where the GL has no such counter.
/// </summary>
internal sealed unsafe partial class FragmentCounter : IDisposable
{
    private const string LibGl = "libGL.so.1";
    private const uint FragmentShaderInvocations = 0x82F4;
    private const uint QueryResult = 0x8866;
    private const uint QueryResultAvailable = 0x8867;
    private const uint Extensions = 0x1F03;
    private const uint NumExtensions = 0x821D;
    private const int InFlight = 4;

    private readonly uint[] queries = new uint[InFlight];
    private readonly Action<long> counted;
    private int next;
    private int pending;
    private bool open;

    private FragmentCounter(Action<long> counted)
    {
        this.counted = counted;
        fixed (uint* ids = queries)
        {
            glGenQueries(InFlight, ids);
        }
    }

    /// <summary>A counter that hands each frame's fragments to <paramref name="counted"/>, in frame order; null when the GL cannot count them.</summary>
    public static FragmentCounter? TryCreate(Action<long> counted)
    {
        try
        {
            return HasExtension("GL_ARB_pipeline_statistics_query") ? new FragmentCounter(counted) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool HasExtension(string name)
    {
        int count;
        glGetIntegerv(NumExtensions, &count);
        for (var i = 0; i < count; i++)
        {
            if (Marshal.PtrToStringUTF8(glGetStringi(Extensions, (uint)i)) == name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts counting this frame (the window library's batch so far belongs to nothing).</summary>
    public void BeginFrame()
    {
        Rlgl.DrawRenderBatchActive();
        // The oldest query is reused: its answer is taken first, waiting only when the GL is that far behind.
        if (pending == InFlight)
        {
            Harvest(wait: true);
        }
        glBeginQuery(FragmentShaderInvocations, queries[next]);
        open = true;
    }

    /// <summary>Stops counting this frame and hands on every earlier frame's count the GL has ready.</summary>
    public void EndFrame()
    {
        if (!open)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        glEndQuery(FragmentShaderInvocations);
        open = false;
        next = (next + 1) % InFlight;
        pending++;
        while (pending > 0 && Harvest(wait: false))
        {
        }
    }

    private bool Harvest(bool wait)
    {
        var oldest = queries[(next - pending + InFlight) % InFlight];
        ulong value;
        if (!wait)
        {
            glGetQueryObjectui64v(oldest, QueryResultAvailable, &value);
            if (value == 0)
            {
                return false;
            }
        }
        glGetQueryObjectui64v(oldest, QueryResult, &value);
        pending--;
        counted((long)value);
        return true;
    }

    public void Dispose()
    {
        fixed (uint* ids = queries)
        {
            glDeleteQueries(InFlight, ids);
        }
    }

    [LibraryImport(LibGl)]
    private static partial void glGenQueries(int n, uint* ids);

    [LibraryImport(LibGl)]
    private static partial void glDeleteQueries(int n, uint* ids);

    [LibraryImport(LibGl)]
    private static partial void glBeginQuery(uint target, uint id);

    [LibraryImport(LibGl)]
    private static partial void glEndQuery(uint target);

    [LibraryImport(LibGl)]
    private static partial void glGetQueryObjectui64v(uint id, uint name, ulong* value);

    [LibraryImport(LibGl)]
    private static partial void glGetIntegerv(uint name, int* value);

    [LibraryImport(LibGl)]
    private static partial IntPtr glGetStringi(uint name, uint index);
}
