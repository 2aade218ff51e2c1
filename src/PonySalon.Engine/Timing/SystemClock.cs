using System.Diagnostics;

namespace PonySalon.Engine.Timing;

/// <summary>Real time from the monotonic stopwatch; the desktop host's clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
