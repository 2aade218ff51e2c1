using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Platform;

/// <summary>A simulated answer that arrives after a delay on the engine's real-time clock.</summary>
internal sealed class TimedWebResponse(GameTime time, double delaySeconds, WebResponse response) : IPendingWebResponse
{
    private readonly double dueAt = time.RealtimeSinceStartup + delaySeconds;

    public bool IsCompleted => time.RealtimeSinceStartup >= dueAt;

    public WebResponse Response { get; } = response;

    public void Cancel()
    {
    }
}
