namespace PonySalon.TestSupport;

/// <summary>
/// Measures what a piece of work allocates on the test's thread. Work that allocates each time it runs
/// shows in every round; a one-off of the runtime while the machine is busy (a method moving to its
/// optimised code, a helper the runtime makes lazily) shows in one round only, so the fewest bytes of a
/// few rounds is the work's own figure.
/// </summary>
public static class Allocations
{
    public const int Rounds = 3;

    public static long FewestBytes(Action work)
    {
        var fewest = long.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
