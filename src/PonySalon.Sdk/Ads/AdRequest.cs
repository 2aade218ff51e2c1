namespace PonySalon.Sdk.Ads;

/// <summary>
/// One ad request: the targeting extras sent with a load ("npa" = "1" asks for non-personalised ads), the
/// child-directed tag and the highest content rating the app accepts.
/// </summary>
public sealed class AdRequest
{
    /// <summary>The extra that asks for non-personalised ads.</summary>
    public const string NonPersonalisedAdsKey = "npa";

    private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

    /// <summary>The extras added so far, by key.</summary>
    public IReadOnlyDictionary<string, string> Extras => extras;

    /// <summary>The app is directed at children: the network must treat the request as child-directed.</summary>
    public bool TagForChildDirectedTreatment { get; set; }

    /// <summary>The highest content rating an ad may have (see <see cref="Ads.MaxAdContentRating"/>), or null for no cap.</summary>
    public string? MaxAdContentRating { get; set; }

    /// <summary>Which step of the app's own fallback chain asked (for example "High"); only echoed in the audit log.</summary>
    public string? Tier { get; set; }

    /// <summary>Adds (or replaces) one extra and returns this request, so calls can be chained.</summary>
    public AdRequest AddExtra(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        extras[key] = value;
        return this;
    }

    /// <summary>True when the request asks for non-personalised ads ("npa" = "1").</summary>
    public bool IsNonPersonalised => extras.TryGetValue(NonPersonalisedAdsKey, out var value) && value == "1";
}
