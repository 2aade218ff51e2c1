using PonySalon.Sdk.Analytics;

namespace PonySalon.Sdk.Simulation;

/// <summary>The simulated analytics and attribution clients.</summary>
public sealed record AnalyticsSimulationOptions
{
    /// <summary>Seconds (unscaled) the dependency check of analytics client A takes.</summary>
    public double DependencyCheckSeconds { get; init; } = 0.2;

    /// <summary>What the dependency check reports.</summary>
    public DependencyStatus DependencyStatus { get; init; } = DependencyStatus.Available;

    /// <summary>The event log's file name in the data folder; null keeps the log in memory only.</summary>
    public string? EventLogFileName { get; init; } = "events.jsonl";

    /// <summary>How many of the latest calls the developer overlay (F9) lists.</summary>
    public int OverlayLines { get; init; } = 12;
}
