namespace PonySalon.Sdk.Simulation;

/// <summary>The simulated in-app review service.</summary>
public sealed record ReviewSimulationOptions
{
    /// <summary>Seconds (unscaled) each step takes to answer.</summary>
    public double LatencySeconds { get; init; } = 0.3;

    /// <summary>The request step fails.</summary>
    public bool RequestFails { get; init; }

    /// <summary>The launch step fails.</summary>
    public bool LaunchFails { get; init; }

    /// <summary>How many times a launch really shows the sheet; later launches succeed without it, as the service's quota does.</summary>
    public int SheetsPerLaunch { get; init; } = 1;
}
