using System.Globalization;
using PonySalon.Sdk.Ads;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// Writes each request, load, show, close and failure a network handles as one line of the SDK event log, so a
/// run can be audited afterwards: {"sdk": "ads" or "mediation", "call": ..., "format", "unit", "tier",
/// "position" and "size" (banners), "extras", "childDirected", "maxAdContentRating", "placement", "error"}.
/// Keys that do not apply are left out.
/// </summary>
internal sealed class AdAudit(SdkEventLog log, string sdk)
{
    public const string Request = "request";
    public const string Loaded = "loaded";
    public const string LoadFailed = "loadFailed";
    public const string Opened = "opened";
    public const string Closed = "closed";
    public const string PresentFailed = "presentFailed";
    public const string Rewarded = "rewarded";

    /// <summary>One line; <paramref name="request"/> adds its extras and child-safety flags.</summary>
    public void Write(string call, AdLine line, AdRequest? request = null, string? error = null)
    {
        var fields = new List<(string, object?)>(12)
        {
            ("format", FormatName(line.Format)),
            ("unit", line.Unit),
        };
        AddIfSet(fields, "tier", line.Tier);
        AddIfSet(fields, "position", line.Position);
        AddIfSet(fields, "size", line.Size);
        if (request is not null)
        {
            var extras = new (string, object?)[request.Extras.Count];
            var i = 0;
            foreach (var pair in request.Extras)
            {
                extras[i++] = (pair.Key, pair.Value);
            }
            fields.Add(("extras", extras));
            fields.Add(("childDirected", request.TagForChildDirectedTreatment));
            AddIfSet(fields, "maxAdContentRating", request.MaxAdContentRating);
        }
        AddIfSet(fields, "placement", line.Placement);
        AddIfSet(fields, "error", error);
        log.Append(sdk, call, [.. fields]);
    }

    /// <summary>The format as the log spells it.</summary>
    public static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.RewardedInterstitial => "rewardedInterstitial",
        AdFormat.AppOpen => "appOpen",
        _ => "banner",
    };

    /// <summary>A screen position as the log spells it ("top", "bottomLeft", ...).</summary>
    public static string PositionName(AdPosition position)
    {
        var name = position.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>A banner size as the test strip labels it ("320 x 50", "full width x 60").</summary>
    public static string SizeText(int width, int height) =>
        (width < 0 ? "full width" : width.ToString(CultureInfo.InvariantCulture)) + " x "
        + height.ToString(CultureInfo.InvariantCulture);

    private static void AddIfSet(List<(string, object?)> fields, string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            fields.Add((name, value));
        }
    }
}

/// <summary>What an audit line says about the ad itself.</summary>
internal readonly record struct AdLine(
    AdFormat Format, string Unit, string? Tier = null, string? Position = null, string? Size = null, string? Placement = null);
