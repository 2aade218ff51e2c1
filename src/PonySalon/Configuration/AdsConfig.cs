/*
 * Turns the JSON of the ads section into an options record, plus a separate minimum gap for the
 * game itself. ConfigLoader calls Read and then MinimumGap on the same property; Read logs what it
 * cannot use, while MinimumGap picks out the one key that Read passes over. Read goes through the
 * properties twice, first for the defaults and then for the rest, and hands nested objects to
 * ReadReward, ReadFormats, ReadUnits and AdUnitConfig.
 */
using System.Text.Json;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Configuration;

/// <summary>
/// Reads the "ads" section: network timing, the reward, and unit behaviour by default, per format and per ad
/// unit identifier. Formats and units start from "defaults", wherever it stands in the file.
/// </summary>
internal static class AdsConfig
{
    private static readonly Dictionary<string, AdFormat> FormatNames = new(StringComparer.Ordinal)
    {
        ["interstitial"] = AdFormat.Interstitial,
        ["rewarded"] = AdFormat.Rewarded,
        ["rewardedInterstitial"] = AdFormat.RewardedInterstitial,
        ["appOpen"] = AdFormat.AppOpen,
        ["banner"] = AdFormat.Banner,
    };

    public static AdSimulationOptions Read(JsonProperty ads, ConfigSection root)
    {
        var section = root.Child(ads.Name);
        var properties = section.Properties(ads.Value, root.Key(ads)).ToList();
        var result = new AdSimulationOptions();
        // Defaults get a pass of their own because formats and units start from them: with "units"
        // written above "defaults", a single pass would build the units on the built-in values. A
        // repeated "defaults" key builds on the one before it.
        foreach (var property in properties.Where(p => p.Name == "defaults"))
        {
            result = result with { Defaults = AdUnitConfig.Read(property, section, result.Defaults) };
        }
        foreach (var property in properties)
        {
            // A rejected value has already been logged by the section, so its arm hands back the
            // result as it stood. Bounds are inclusive: a closeDelaySeconds of 5 is taken, 5.1 is
            // reported and the earlier value stays.
            result = property.Name switch
            {
                "defaults" => result,
                // The game's own floor on the interstitial gap, not the network's: see MinimumGap.
                "minimumGapSeconds" => result,
                "initializationSeconds" => section.Number(property, 0, 600) is { } v ? result with { InitializationSeconds = v } : result,
                "adDurationSeconds" => section.Number(property, 0, 600) is { } v ? result with { AdDurationSeconds = v } : result,
                "closeDelaySeconds" => section.Number(property, 0, 5) is { } v ? result with { CloseDelaySeconds = v } : result,
                "bannerRefreshSeconds" => section.Number(property, 0, 3600) is { } v ? result with { BannerRefreshSeconds = v } : result,
                "reward" => result with { Reward = ReadReward(property, section, result.Reward) },
                "formats" => result with { Formats = ReadFormats(property, section, result.Defaults) },
                "units" => result with { Units = ReadUnits(property, section, result.Defaults) },
                _ => section.Unknown(property, result),
            };
        }
        return result;
    }

    /// <summary>"ads.minimumGapSeconds": no interstitial gap, however configured, is shorter; null when absent or invalid.</summary>
    public static int? MinimumGap(JsonProperty ads, ConfigSection root)
    {
        // Returns without a message, since Read has already logged that the section is not an
        // object; EnumerateObject would throw here.
        if (ads.Value.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        var section = root.Child(ads.Name);
        foreach (var property in ads.Value.EnumerateObject())
        {
            if (property.Name == "minimumGapSeconds")
            {
                // The first occurrence decides, even when it is invalid and gives null. The range
                // of 1 to 3600 means the cast from long loses nothing.
                return (int?)section.Integer(property, 1, 3600);
            }
        }
        return null;
    }

    /// <summary>
    /// Replaces only the fields that read well, so {"amount": 5} keeps the type it was given in
    /// basis. An amount of 0 is accepted.
    /// </summary>
    private static Reward ReadReward(JsonProperty reward, ConfigSection parent, Reward basis)
    {
        var section = parent.Child(reward.Name);
        var result = basis;
        foreach (var property in section.Properties(reward.Value, parent.Key(reward)))
        {
            result = property.Name switch
            {
                "type" => section.Text(property) is { } v ? result with { Type = v } : result,
                "amount" => section.Number(property, 0, 1_000_000) is { } v ? result with { Amount = v } : result,
                _ => section.Unknown(property, result),
            };
        }
        return result;
    }

    private static Dictionary<AdFormat, AdUnitSimulation> ReadFormats(JsonProperty formats, ConfigSection parent, AdUnitSimulation basis)
    {
        var section = parent.Child(formats.Name);
        var result = new Dictionary<AdFormat, AdUnitSimulation>();
        foreach (var property in section.Properties(formats.Value, parent.Key(formats)))
        {
            if (FormatNames.TryGetValue(property.Name, out var format))
            {
                // Starts from basis, not from an earlier entry, so when a format is named twice
                // the last one replaces the first whole.
                result[format] = AdUnitConfig.Read(property, section, basis);
            }
            else
            {
                // Called for its error line; the dictionary it returns is the one passed in.
                section.Unknown(property, result);
            }
        }
        return result;
    }

    private static Dictionary<string, AdUnitSimulation> ReadUnits(JsonProperty units, ConfigSection parent, AdUnitSimulation basis)
    {
        var section = parent.Child(units.Name);
        var result = new Dictionary<string, AdUnitSimulation>(StringComparer.Ordinal);
        foreach (var property in section.Properties(units.Value, parent.Key(units)))
        {
            // Any key counts as a unit identifier, so a mistyped one is stored rather than
            // reported. Identifiers that differ only in case are separate entries.
            result[property.Name] = AdUnitConfig.Read(property, section, basis);
        }
        return result;
    }
}
