namespace PonySalon.Sdk.Ads;

/// <summary>The content ratings a request can cap ads at, mildest first.</summary>
public static class MaxAdContentRating
{
    /// <summary>General audiences: suitable for children.</summary>
    public const string G = "G";

    /// <summary>Parental guidance.</summary>
    public const string PG = "PG";

    /// <summary>Teen.</summary>
    public const string T = "T";

    /// <summary>Mature audiences.</summary>
    public const string MA = "MA";
}
