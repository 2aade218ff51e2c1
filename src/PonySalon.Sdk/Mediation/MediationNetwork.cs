namespace PonySalon.Sdk.Mediation;

/// <summary>The mediation network's entry point.</summary>
public static class MediationNetwork
{
    /// <summary>The network's agent, or null when it is absent on this device (configured per run).</summary>
    public static MediationAgent? Agent => SdkBackend.MediationAgent;
}
