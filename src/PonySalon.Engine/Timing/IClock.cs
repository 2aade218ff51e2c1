namespace PonySalon.Engine.Timing;

/// <summary>A source of real (wall) time in seconds since it was created. Never runs backwards.</summary>
public interface IClock
{
    double RealSeconds { get; }
}
