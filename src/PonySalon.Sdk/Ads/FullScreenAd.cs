namespace PonySalon.Sdk.Ads;

/// <summary>
/// What every full-screen format shares: it is loaded once, shown at most once, and reports its life on screen
/// through the events below. All events arrive on the main game loop.
/// </summary>
public abstract class FullScreenAd : AdEventSource
{
    private bool shown;

    private protected FullScreenAd(string adUnitId, AdFormat format)
    {
        AdUnitId = adUnitId;
        Format = format;
        ResponseInfo = new ResponseInfo(string.Empty, adUnitId);
    }

    /// <summary>The ad unit this ad was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>Which format this is.</summary>
    public AdFormat Format { get; }

    internal ResponseInfo ResponseInfo { get; set; }

    /// <summary>The tier label of the request that loaded this ad, for the audit log.</summary>
    internal string? RequestTier { get; set; }

    /// <summary>How often the app asked to show this ad; only the first can succeed.</summary>
    internal int ShowCalls { get; private set; }

    /// <summary>The ad could not be presented.</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>True while the ad is loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !shown && !IsDestroyed;

    /// <summary>What the network said about the response that filled this ad.</summary>
    public ResponseInfo GetResponseInfo() => ResponseInfo;

    /// <summary>Releases the ad; it can no longer be shown and raises no more events.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        SdkBackend.AdBackend.Release(this);
    }

    /// <summary>Shows the ad; <paramref name="onReward"/> is called for rewarded formats watched to the end.</summary>
    private protected void Present(Action<Reward>? onReward)
    {
        if (IsDestroyed)
        {
            return;
        }
        ShowCalls++;
        shown = true;
        SdkBackend.AdBackend.Present(this, onReward);
    }

    internal void RaiseFailed(AdError error)
    {
        if (!IsDestroyed)
        {
            OnAdFullScreenContentFailed?.Invoke(error);
        }
    }

    /// <summary>Loads <paramref name="ad"/> and hands the callback the ad or the error, never both.</summary>
    private protected static void Load<TAd>(TAd ad, AdRequest request, Action<TAd?, LoadAdError?> callback)
        where TAd : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(callback);
        SdkBackend.AdBackend.Load(ad, request, error => callback(error is null ? ad : null, error));
    }
}
