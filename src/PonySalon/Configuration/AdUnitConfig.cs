/*
 * Builds one unit's simulation settings from a JSON object by starting at the basis and making a
 * changed copy for each accepted key, so the basis itself is left as it was.
 */
using System.Text.Json;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Configuration;

/// <summary>Reads how one ad unit (or every unit of a format) is simulated, over a basis for absent keys.</summary>
internal static class AdUnitConfig
{
    public static AdUnitSimulation Read(JsonProperty unit, ConfigSection parent, AdUnitSimulation basis)
    {
        var section = parent.Child(unit.Name);
        var result = basis;
        foreach (var property in section.Properties(unit.Value, parent.Key(unit)))
        {
            // An arm changes its value only when the section returns one; on null the earlier
            // value stands. With a basis fill rate of 0.9 and only "loadLatencySeconds": 2 in the
            // object, the result keeps 0.9 and takes 2.
            result = property.Name switch
            {
                "fillRate" => section.Number(property, 0, 1) is { } v ? result with { FillRate = v } : result,
                "loadLatencySeconds" => section.Number(property, 0, 600) is { } v ? result with { LoadLatencySeconds = v } : result,
                "loadError" => section.Text(property) is { } v ? result with { LoadError = v } : result,
                "presentFailureRate" => section.Number(property, 0, 1) is { } v ? result with { PresentFailureRate = v } : result,
                "presentError" => section.Text(property) is { } v ? result with { PresentError = v } : result,
                "paidValueMicros" => section.Integer(property, 0, long.MaxValue) is { } v ? result with { PaidValueMicros = v } : result,
                "currency" => section.Text(property) is { } v ? result with { CurrencyCode = v } : result,
                _ => section.Unknown(property, result),
            };
        }
        return result;
    }
}
