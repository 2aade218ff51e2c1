using PonySalon.Sdk.Review;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// Answers review steps after the configured latency and shows the game's sheet within its quota. Like the
/// real service, it never shows the sheet again to a player who has sent a rating: that is remembered in
/// the data folder across launches.
/// </summary>
public sealed class ReviewSimulation : IReviewBackend
{
    /// <summary>The file in the data folder that says a rating was sent.</summary>
    public const string RatedFileName = "review-rated";

    private readonly ReviewSimulationOptions options;
    private readonly SdkCallbacks callbacks;
    private readonly string? ratedFile;

    internal ReviewSimulation(ReviewSimulationOptions options, SdkCallbacks callbacks, string? dataFolder = null)
    {
        this.options = options;
        this.callbacks = callbacks;
        ratedFile = dataFolder is null ? null : Path.Combine(dataFolder, RatedFileName);
    }

    /// <summary>A rating has been sent on this device (in this launch or an earlier one).</summary>
    public bool HasRated => ratedFile is not null && File.Exists(ratedFile);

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
            if (Sheet is { } sheet && SheetsShown < options.SheetsPerLaunch && !HasRated)
            {
                SheetsShown++;
                sheet.Show(rated =>
                {
                    if (rated)
                    {
                        RememberRated();
                    }
                    Finish(operation);
                });
                return;
            }
            Finish(operation);
        });

    private void RememberRated()
    {
        if (ratedFile is null)
        {
            return;
        }
        try
        {
            // Empty: its presence is the whole message, so no write can leave half of it.
            File.WriteAllBytes(ratedFile, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The service would only show the sheet again some day: one line in the event log, nothing more.
            SdkSimulation.Write("review", "rememberRatedFailed", ("error", e.GetType().Name));
        }
    }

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
