namespace PonySalon.Sdk.Review;

/// <summary>What answers the review steps once the SDK stand-ins are installed.</summary>
internal interface IReviewBackend
{
    IReviewSheet? Sheet { get; set; }

    void Request(ReviewOperation<ReviewInfo> operation);

    void Launch(ReviewOperation<bool> operation);
}
