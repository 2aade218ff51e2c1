namespace PonySalon.Engine.Platform;

/// <summary>Whether a platform service is the in-process stand-in or the machine's real one.</summary>
public enum ServiceForm
{
    Simulated,
    Real,
}
