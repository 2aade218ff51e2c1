namespace PonySalon.Desktop;

/// <summary>
/// Whole clicks the window library missed. The X server's count and the once-a-frame button state
/// are read at different moments, so one may run a press or a release ahead of the other; a running
/// balance of what the count saw beyond the button state keeps a click split across two reads (or
/// counted in the frame another click showed up) from being dropped.
/// </summary>
internal sealed class MissedClicks
{
    private int presses;
    private int releases;

    /// <param name="counted">The X server's presses and releases since the last frame.</param>
    /// <param name="sawPress">The button state went down this frame.</param>
    /// <param name="sawRelease">The button state went up this frame.</param>
    /// <returns>Clicks to make up: counted whole, never seen.</returns>
    public int Take((int Presses, int Releases) counted, bool sawPress, bool sawRelease)
    {
        presses += counted.Presses - (sawPress ? 1 : 0);
        releases += counted.Releases - (sawRelease ? 1 : 0);
        var missed = Math.Max(0, Math.Min(presses, releases));
        // What is left is at most one transition either way: the two reads are never further apart,
        // and a count that drifted (events outside the window) must not swallow later clicks.
        presses = Math.Clamp(presses - missed, -1, 1);
        releases = Math.Clamp(releases - missed, -1, 1);
        return missed;
    }
}
