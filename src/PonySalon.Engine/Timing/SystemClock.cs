using System.Diagnostics;

namespace PonySalon.Engine.Timing;

/// <summary>Real time from the monotonic stopwatch; the desktop host's clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // This is the clock everything else reads: the one place the stopwatch is allowed.
    private readonly long start = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
#pragma warning restore RS0030
}
