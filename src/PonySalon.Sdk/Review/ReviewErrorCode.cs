namespace PonySalon.Sdk.Review;

/// <summary>How a step of the review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError,

    /// <summary>The service could not prepare a review (no store, no account, no network).</summary>
    ErrorRequestingFlow,

    /// <summary>The prepared review could not be shown.</summary>
    ErrorLaunchingFlow,

    /// <summary>A launch was asked with review information that did not come from a request.</summary>
    InvalidRequest,
}
