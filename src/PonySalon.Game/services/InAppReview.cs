/*
 * Runs one review request as a coroutine that waits first for the request and then for the launch,
 * since the launch needs the request's result. ShowInGameRating raises the static app-open block
 * before either step starts; a launch without error logs an event and lowers the block one second
 * later through UnblockAppOpen.
 */
using System.Collections;
using PonySalon.Game.Ads;
using PonySalon.Sdk.Review;

namespace PonySalon.Game.Services;

/// <summary>Asks the review service for its rating sheet, keeping app-open ads away while it may show.</summary>
public class InAppReview : Component
{
    public static InAppReview? Instance;

    private ReviewManager? _reviewManager;

    internal static void ResetToLaunch() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer component's Awake may already have taken the field, so only the current holder
        // clears it.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void ShowInGameRating()
    {
        AdmobAdsManager.blockAppOpen = true;
        StartCoroutine(RequestAppReview());
    }

    private IEnumerator RequestAppReview()
    {
        _reviewManager = new ReviewManager();
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError)
        {
            yield break;
        }
        var launch = _reviewManager.LaunchReviewFlow(request.Result);
        yield return launch;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            yield break;
        }
        Debug.Log("In app Review Successfull!");
        FirebaseInitialize.instance?.LogEvent("InAppReview");
        Invoke(nameof(UnblockAppOpen), 1f);
    }

    public void UnblockAppOpen() => AdmobAdsManager.blockAppOpen = false;
}
