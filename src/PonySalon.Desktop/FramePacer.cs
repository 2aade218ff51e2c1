using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// Ends a frame that does not swap the window: the window library's events are read and the frame waits
/// out the rest of its share of a second (what ending a drawing does after its swap). No wait when uncapped.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private long lastEnd = System.Diagnostics.Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        if (framesPerSecond > 0)
        {
            var left = 1.0 / framesPerSecond - System.Diagnostics.Stopwatch.GetElapsedTime(lastEnd).TotalSeconds;
            if (left > 0)
            {
                Raylib.WaitTime(left);
            }
        }
        lastEnd = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.PollInputEvents();
    }
}
