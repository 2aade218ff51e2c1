
/*
 * Answers ad calls with no network behind them: loads and shows report NotInstalled synchronously,
 * inside the caller's own call, and the remaining methods do nothing.
 */
namespace PonySalon.Sdk.Ads;

/// <summary>Used before an install of the SDK stand-ins: initialisation never completes and every load fails at once.</summary>
internal sealed class AbsentAdBackend : IAdBackend
{
    private static LoadAdError NotInstalled => new(AdErrorCodes.NotInstalled, "The ad network is not installed.");

    public bool IsInitialized => false;

    public void Initialize(Action<InitializationStatus> onComplete)
    {
    }

    public void Load(FullScreenAd ad, AdRequest request, Action<LoadAdError?> onComplete) => onComplete(NotInstalled);

    /// <summary>
    /// FullScreenAd.Present has already marked the ad shown, so CanShowAd stays false after this
    /// failure.
    /// </summary>
    public void Present(FullScreenAd ad, Action<Reward>? onReward) =>
        ad.RaiseFailed(new AdError(AdErrorCodes.NotInstalled, "The ad network is not installed."));

    public void Release(FullScreenAd ad)
    {
    }

    public void Attach(BannerView view)
    {
    }

    /// <summary>
    /// Raised before LoadAd returns, so a handler subscribed afterwards misses it.
    /// </summary>
    public void Load(BannerView view, AdRequest request) => view.RaiseLoadFailed(NotInstalled);

    public void Release(BannerView view)
    {
    }
}
