using PonySalon.Sdk.Review;

namespace PonySalon.Sdk.Simulation;

/// <summary>Answers review steps after the configured latency and shows the game's sheet within its quota.</summary>
public sealed class ReviewSimulation : IReviewBackend
{
    private readonly ReviewSimulationOptions options;
    private readonly SdkCallbacks callbacks;

    internal ReviewSimulation(ReviewSimulationOptions options, SdkCallbacks callbacks)
    {
        this.options = options;
        this.callbacks = callbacks;
    }

    /// <summary>The game's rating sheet; without one a launch succeeds with nothing shown.</summary>
    public IReviewSheet? Sheet { get; set; }

    /// <summary>Sheets shown in this launch.</summary>
    public int SheetsShown { get; private set; }

    public void Request(ReviewOperation<ReviewInfo> operation) =>
        callbacks.After(options.LatencySeconds, () =>
        {
            var error = options.RequestFails ? ReviewErrorCode.ErrorRequestingFlow : ReviewErrorCode.NoError;
            ReviewManager.Report("requestDone", error);
            operation.Finish(error, new ReviewInfo());
        });

    public void Launch(ReviewOperation<bool> operation) =>
        callbacks.After(options.LatencySeconds, () =>
        {
            if (options.LaunchFails)
            {
                ReviewManager.Report("launchDone", ReviewErrorCode.ErrorLaunchingFlow);
                operation.Finish(ReviewErrorCode.ErrorLaunchingFlow, false);
                return;
            }
            if (Sheet is { } sheet && SheetsShown < options.SheetsPerLaunch)
            {
                SheetsShown++;
                sheet.Show(() => Finish(operation));
                return;
            }
            Finish(operation);
        });

    private static void Finish(ReviewOperation<bool> operation)
    {
        if (operation.IsDone)
        {
            return;
        }
        ReviewManager.Report("launchDone", ReviewErrorCode.NoError);
        operation.Finish(ReviewErrorCode.NoError, true);
    }
}
