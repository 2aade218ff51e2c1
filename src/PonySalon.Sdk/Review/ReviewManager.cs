namespace PonySalon.Sdk.Review;

/// <summary>
/// The in-app review service: request a review flow, then launch it with what the request returned.
/// The service decides whether the rating sheet really shows (within its quota, and never again once a
/// rating has been sent); the game only learns whether each step succeeded. Every step is written to the
/// SDK event log.
/// </summary>
public sealed class ReviewManager
{
    private const string Name = "review";

    /// <summary>
    /// The rating sheet a desktop review shows in (the game draws it); null while none is set or the service
    /// is not installed.
    /// </summary>
    public static IReviewSheet? Sheet
    {
        get => SdkBackend.Review?.Sheet;
        set
        {
            if (SdkBackend.Review is { } review)
            {
                review.Sheet = value;
            }
        }
    }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        SdkBackend.Write(Name, "requestReviewFlow");
        var operation = new ReviewOperation<ReviewInfo>();
        if (SdkBackend.Review is not { } review)
        {
            operation.Finish(ReviewErrorCode.ErrorRequestingFlow, null);
            return operation;
        }
        review.Request(operation);
        return operation;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo? info)
    {
        SdkBackend.Write(Name, "launchReviewFlow");
        var operation = new ReviewOperation<bool>();
        if (info is null || info.Used)
        {
            operation.Finish(ReviewErrorCode.InvalidRequest, false);
            return operation;
        }
        info.Used = true;
        if (SdkBackend.Review is not { } review)
        {
            operation.Finish(ReviewErrorCode.ErrorLaunchingFlow, false);
            return operation;
        }
        review.Launch(operation);
        return operation;
    }

    internal static void Report(string call, ReviewErrorCode error) =>
        SdkBackend.Write(Name, call, ("error", error.ToString()));
}
