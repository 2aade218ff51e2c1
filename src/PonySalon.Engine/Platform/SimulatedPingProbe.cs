using PonySalon.Engine.Timing;

namespace PonySalon.Engine.Platform;

/// <summary>A ping that answers (or gives up) after a set time on the engine's real-time clock.</summary>
internal sealed class SimulatedPingProbe(GameTime time, double doneAfterSeconds, int result) : IPingProbe
{
    private readonly double doneAt = time.RealtimeSinceStartup + doneAfterSeconds;

    public bool IsDone => time.RealtimeSinceStartup >= doneAt;

    public int Time => IsDone ? result : -1;
}
