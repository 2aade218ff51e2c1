namespace PonySalon.Sdk.Review;

/// <summary>What a successful request hands to the launch; good for one launch.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }

    internal bool Used { get; set; }
}
