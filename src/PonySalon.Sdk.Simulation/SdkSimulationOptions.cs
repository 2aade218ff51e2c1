/*
 * Groups the settings SdkSession hands to each simulated service; a group left unset keeps its own
 * defaults.
 */
namespace PonySalon.Sdk.Simulation;

/// <summary>Everything the simulated SDKs read from the game's configuration.</summary>
public sealed record SdkSimulationOptions
{
    /// <summary>
    /// Also passed to the mediation simulation, so a change here reaches both networks.
    /// </summary>
    public AdSimulationOptions Ads { get; init; } = new();

    public MediationSimulationOptions Mediation { get; init; } = new();

    public AnalyticsSimulationOptions Analytics { get; init; } = new();

    public RemoteConfigSimulationOptions RemoteConfig { get; init; } = new();

    public ReviewSimulationOptions Review { get; init; } = new();
}
