/*
 * Builds the mediation options from a fresh set of defaults, one property at a time, with
 * ConfigSection checking the plain values and AdUnitConfig reading the three nested ad formats. A
 * value that fails its check is logged and leaves the result unchanged.
 */
using System.Text.Json;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Configuration;

/// <summary>Reads the "mediation" section: agent presence, impression names, and each format's behaviour.</summary>
internal static class MediationConfig
{
    public static MediationSimulationOptions Read(JsonProperty mediation, ConfigSection root)
    {
        var section = root.Child(mediation.Name);
        var result = new MediationSimulationOptions();
        foreach (var property in section.Properties(mediation.Value, root.Key(mediation)))
        {
            // Each format starts from its own current value in the result, not from a shared set
            // of defaults as in AdsConfig. The upper bound on rewardAmount keeps the cast to int
            // from overflowing.
            result = property.Name switch
            {
                "agentPresent" => section.Flag(property) is { } v ? result with { AgentPresent = v } : result,
                "impressionAdNetwork" => section.Text(property) is { } v ? result with { ImpressionAdNetwork = v } : result,
                "impressionInstanceName" => section.Text(property) is { } v ? result with { ImpressionInstanceName = v } : result,
                "rewardAmount" => section.Integer(property, 0, 1_000_000) is { } v ? result with { RewardAmount = (int)v } : result,
                "interstitial" => result with { Interstitial = AdUnitConfig.Read(property, section, result.Interstitial) },
                "rewardedVideo" => result with { RewardedVideo = AdUnitConfig.Read(property, section, result.RewardedVideo) },
                "banner" => result with { Banner = AdUnitConfig.Read(property, section, result.Banner) },
                _ => section.Unknown(property, result),
            };
        }
        return result;
    }
}
