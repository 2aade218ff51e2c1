using System.Diagnostics;

namespace PonySalon.Engine.Timing;

/// <summary>Real time from the monotonic stopwatch; the desktop host's clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // This is the clock everything else reads: the one place the stopwatch is allowed.
    private readonly long start;

    /// <summary>Zero now.</summary>
    public SystemClock()
        : this(Stopwatch.GetTimestamp())
    {
    }

    private SystemClock(long start) => this.start = start;

    /// <summary>Zero when the process started, so start-up work before the first frame counts as time since launch.</summary>
    public static SystemClock SinceProcessStart()
    {
        double age;
        try
        {
            // The process's start is only known as a wall-clock time.
            age = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            age = 0;
        }
        var ticks = (long)(Math.Clamp(age, 0, 60) * Stopwatch.Frequency);
        return new SystemClock(Stopwatch.GetTimestamp() - ticks);
    }

    public double RealSeconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
#pragma warning restore RS0030
}
