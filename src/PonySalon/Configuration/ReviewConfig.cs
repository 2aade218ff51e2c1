/*
 * Builds the review options by applying the section's properties, in file order, to a fresh set of
 * defaults, with ConfigSection logging unknown keys and bad values.
 */
using System.Text.Json;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Configuration;

/// <summary>Reads the "review" section: the simulated review service's latency, failures and sheet quota.</summary>
internal static class ReviewConfig
{
    public static ReviewSimulationOptions Read(JsonProperty review, ConfigSection root)
    {
        var section = root.Child(review.Name);
        var result = new ReviewSimulationOptions();
        foreach (var property in section.Properties(review.Value, root.Key(review)))
        {
            // A rejected value returns the result as it stood, so the default or an earlier valid
            // value remains. Bounds are inclusive: sheetsPerLaunch may be 0, while 101 or 2.5 is
            // reported.
            result = property.Name switch
            {
                "latencySeconds" => section.Number(property, 0, 60) is { } v ? result with { LatencySeconds = v } : result,
                "requestFails" => section.Flag(property) is { } v ? result with { RequestFails = v } : result,
                "launchFails" => section.Flag(property) is { } v ? result with { LaunchFails = v } : result,
                "sheetsPerLaunch" => section.Integer(property, 0, 100) is { } v ? result with { SheetsPerLaunch = (int)v } : result,
                _ => section.Unknown(property, result),
            };
        }
        return result;
    }
}
