namespace PonySalon.Engine.Timing;

/// <summary>A clock that only moves when told to: tests and headless runs step it frame by frame.</summary>
public sealed class ManualClock : IClock
{
    public double RealSeconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds > 0)
        {
            RealSeconds += seconds;
        }
    }
}
