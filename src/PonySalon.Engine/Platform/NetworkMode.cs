namespace PonySalon.Engine.Platform;

/// <summary>
/// Where reachability and pings come from. Offline also fails every web request, whichever
/// transport is chosen, so "offline play" means offline everywhere.
/// </summary>
public enum NetworkMode
{
    SimulatedOnline,
    SimulatedOffline,
    Real,
}
