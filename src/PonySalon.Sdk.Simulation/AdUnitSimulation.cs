namespace PonySalon.Sdk.Simulation;

/// <summary>How one ad unit (or every unit of a format) behaves in the simulation.</summary>
public sealed record AdUnitSimulation
{
    /// <summary>The chance, 0 to 1, that a load fills.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Seconds (unscaled) from a load call to its completion.</summary>
    public double LoadLatencySeconds { get; init; } = 1;

    /// <summary>The error text of a load that does not fill.</summary>
    public string LoadError { get; init; } = "No fill.";

    /// <summary>The chance, 0 to 1, that showing a loaded ad fails to present.</summary>
    public double PresentFailureRate { get; init; }

    /// <summary>The error text of a failed present.</summary>
    public string PresentError { get; init; } = "The ad could not be presented.";

    /// <summary>What one impression earns, in micros of <see cref="CurrencyCode"/>.</summary>
    public long PaidValueMicros { get; init; } = 10_000;

    /// <summary>The currency of the paid value.</summary>
    public string CurrencyCode { get; init; } = "USD";
}
