namespace PonySalon.Sdk.Simulation;

/// <summary>The simulated mediation network.</summary>
public sealed record MediationSimulationOptions
{
    /// <summary>Whether the device has the network's agent at all.</summary>
    public bool AgentPresent { get; init; } = true;

    /// <summary>The network named in impression data.</summary>
    public string ImpressionAdNetwork { get; init; } = "simulated_network";

    /// <summary>The instance named in impression data.</summary>
    public string ImpressionInstanceName { get; init; } = "simulated_instance";

    /// <summary>The reward of a rewarded video watched to the end.</summary>
    public int RewardAmount { get; init; } = 1;

    public AdUnitSimulation Interstitial { get; init; } = new();

    public AdUnitSimulation RewardedVideo { get; init; } = new();

    public AdUnitSimulation Banner { get; init; } = new();
}
