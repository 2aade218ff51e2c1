namespace PonySalon.Sdk.Simulation;

/// <summary>Where the simulated remote configuration service finds its document, and how it behaves.</summary>
public sealed record RemoteConfigSimulationOptions
{
    /// <summary>A bigger document is refused: the settings are a handful of keys.</summary>
    public const long MaxDocumentBytes = 64 * 1024;

    /// <summary>An http(s) address or an absolute file path; null: the service has no keys to give.</summary>
    public string? Source { get; init; }

    /// <summary>The least time (unscaled seconds) a fetch takes, as a real service's round trip would.</summary>
    public double LatencySeconds { get; init; } = 0.5;

    /// <summary>A source that has not answered by then counts as failed (a latency beyond it always does).</summary>
    public double TimeoutSeconds { get; init; } = 10;

    /// <summary>When set, initialising the services fails with this message (for the failure path).</summary>
    public string? InitializationError { get; init; }
}
