using PonySalon.Sdk.Ads;

namespace PonySalon.Sdk.Simulation;

/// <summary>The simulated ad network: start-up time, what full-screen ads look like, and how units behave.</summary>
public sealed record AdSimulationOptions
{
    // Shared empty maps, so default options compare equal.
    private static readonly Dictionary<AdFormat, AdUnitSimulation> NoFormats = [];
    private static readonly Dictionary<string, AdUnitSimulation> NoUnits = new(StringComparer.Ordinal);

    /// <summary>Seconds from <see cref="AdNetwork.Initialize"/> to its completion callback.</summary>
    public double InitializationSeconds { get; init; } = 0.5;

    /// <summary>Seconds a full-screen ad plays; rewarded formats reward only when this reaches 0.</summary>
    public double AdDurationSeconds { get; init; } = 5;

    /// <summary>Seconds before the close button of a full-screen ad works (at most 5).</summary>
    public double CloseDelaySeconds { get; init; } = 1;

    /// <summary>Seconds between refresh loads of a loaded banner; 0 turns refresh off.</summary>
    public double BannerRefreshSeconds { get; init; } = 60;

    /// <summary>The reward rewarded formats grant.</summary>
    public Reward Reward { get; init; } = new("coins", 1);

    /// <summary>How units behave when neither their format nor their identifier has settings.</summary>
    public AdUnitSimulation Defaults { get; init; } = new();

    /// <summary>Settings per format.</summary>
    public IReadOnlyDictionary<AdFormat, AdUnitSimulation> Formats { get; init; } = NoFormats;

    /// <summary>Settings per ad unit identifier; these win over the format's.</summary>
    public IReadOnlyDictionary<string, AdUnitSimulation> Units { get; init; } = NoUnits;

    /// <summary>The settings that apply to one unit of one format.</summary>
    public AdUnitSimulation For(AdFormat format, string adUnitId) =>
        Units.TryGetValue(adUnitId, out var unit) ? unit
        : Formats.TryGetValue(format, out var byFormat) ? byFormat
        : Defaults;
}
