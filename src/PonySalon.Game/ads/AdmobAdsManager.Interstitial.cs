/*
 * Keeps up to three interstitials, one per ad tier, and takes them through request, load, show and
 * reload. RequestInterstitial destroys the slot's old ad and loads a new one; OnInterstitialLoaded
 * stores it and attaches the handlers for failing, opening and closing. The show methods pick a
 * loaded ad and hand it to Present, and the close handler starts loading again.
 * screenedInterstitials knows which ad is on screen, and requests held back because of it run once
 * that ad closes or fails.
 */
using PonySalon.Game.Services;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Ads;

/// <summary>
/// Interstitials over three ad units: loaded High first, shown best first, stepped down a unit when one
/// fails to present, and reloaded from High after every close.
/// </summary>
public partial class AdmobAdsManager
{
    public string InterstitialHighId = "";
    public string InterstitialMediumId = "";
    public string InterstitialLowId = "";

    /// <summary>
    /// A shown ad stays in its slot until the next request, so a filled slot is not enough to show
    /// from: CanShowAd has to be asked as well.
    /// </summary>
    private InterstitialAd? interstitialHigh;
    private InterstitialAd? interstitialMedium;
    private InterstitialAd? interstitialLow;

    // A failed load would otherwise leave interstitials dead until something asks to show one.
    private readonly RetryBackoff interstitialRetry = new(10f, 300f);

    /// <summary>The analytics of the interstitial being presented, sent once it has opened.</summary>
    private Action? interstitialShowReport;

    /// <summary>
    /// Shared by showing and loading: Present marks the ad on screen here, and RequestInterstitial
    /// asks here before it touches a slot.
    /// </summary>
    private readonly ScreenedTierRequests screenedInterstitials = new();

    /// <summary>The ad held by a tier (loaded, or spent until the tier is requested again).</summary>
    internal InterstitialAd? InterstitialIn(AdTier tier) => tier switch
    {
        AdTier.High => interstitialHigh,
        AdTier.Medium => interstitialMedium,
        _ => interstitialLow,
    };

    public void RequestInterstitialHigh()
    {
        if (!UseInterstitial3Ids)
        {
            // With the three-unit setting off, the chain starts and ends at the Low unit.
            RequestInterstitialLow();
            return;
        }
        RequestInterstitial(AdTier.High);
    }

    public void RequestInterstitialMedium() => RequestInterstitial(AdTier.Medium);

    public void RequestInterstitialLow() => RequestInterstitial(AdTier.Low);

    public bool HasInterstitialAvailable() => BestInterstitial() is not null;

    /// <summary>The best loaded interstitial, once the facade's gap allows an ad nobody asked for.</summary>
    public void ShowInterstitial()
    {
        if (AdsManager.MayShowUnasked("Interstitial"))
        {
            PresentInterstitial();
        }
    }

    /// <summary>The best loaded interstitial, for an ask already let through (a network falling over to this one).</summary>
    internal void PresentInterstitial()
    {
        if (!IsValidSDK())
        {
            return;
        }
        var ad = BestInterstitial();
        if (ad is null)
        {
            // Nothing is shown for this ask; the load only makes an ad ready for a later one.
            RequestInterstitialHigh();
            return;
        }
        // Read now because the report runs later, when the ad opens, and the placement may have
        // changed by then.
        var placement = AdPlacement;
        Present(ad, () =>
        {
            AppsFlyerObjectScript.AdImperssionEvent("Interstitial");
            var analytics = FirebaseInitialize.instance!;
            analytics.CustomAdEvent("Admob_FailOver", placement);
            analytics.LogEvent("interstitial");
            analytics.CustomAdEvent("interstitial", placement);
            GameplayAnalytics.NewDesignEvent("Interstitial");
        });
    }

    /// <summary>Like <see cref="ShowInterstitial"/>, with the mediation interstitial tried between High and Medium.</summary>
    public void ShowInterstitialVideoAd()
    {
        if (!IsValidSDK() || !AdsManager.MayShowUnasked("Interstitial"))
        {
            return;
        }
        InterstitialAd? ad = null;
        if (interstitialHigh is not null && interstitialHigh.CanShowAd())
        {
            ad = interstitialHigh;
        }
        else if (MediationInterstitial.Instance is { } mediation && mediation.IsInterstitialAvailable() && IsDeviceValid())
        {
            // The mediation network presents its own ad, so neither Present nor the report below
            // takes part.
            mediation.ShowAd();
            return;
        }
        else if (interstitialMedium is not null && interstitialMedium.CanShowAd())
        {
            ad = interstitialMedium;
        }
        else if (interstitialLow is not null && interstitialLow.CanShowAd())
        {
            ad = interstitialLow;
        }
        if (ad is null)
        {
            RequestInterstitialHigh();
            return;
        }
        var placement = AdPlacement;
        Present(ad, () =>
        {
            AppsFlyerObjectScript.AdImperssionEvent("Interstitial");
            FirebaseInitialize.instance!.LogEvent("interstitial");
            FirebaseInitialize.instance.CustomAdEvent("interstitial", placement);
        });
    }

    public void InterstitialHandleOnAdOpened()
    {
        Debug.Log("HandleAdOpened event received");
        // Counted as shown only now that it is on screen.
        var report = interstitialShowReport;
        // Cleared before it is invoked, so one presentation is reported once even if the event
        // comes again.
        interstitialShowReport = null;
        report?.Invoke();
        OnAdShow.Invoke();
        // ShowAppOpenAdIfAvailable returns early while this is set, so regaining focus cannot put
        // an app-open ad over the interstitial.
        blockAppOpen = true;
    }

    public void InterstitialHandleOnAdClosed()
    {
        Debug.Log("HandleAdClosed event received");
        OnInterstitialAdClose.Invoke();
        OnAdDismissed.Invoke();
        // The block outlasts the close by a second, so the focus event that closing brings does
        // not open an app-open ad straight away.
        Invoke(nameof(unblockAppOpen), 1f);
        // The ad has to leave the screen record before the requests below, or they could be told
        // to wait for an ad that is already gone.
        screenedInterstitials.Left(screenedInterstitials.OnScreen);
        RequestInterstitialHigh();
        screenedInterstitials.RunWaiting(RequestInterstitial);
    }

    /// <summary>
    /// Attached to the event for failing to present, despite its name; failed loads go to
    /// RetryInterstitialsLater. The Medium ad is only requested here, not shown.
    /// </summary>
    public void InterstitialHighHandleOnAdFailedToLoad(AdError error)
    {
        PresentFailed(AdTier.High, error);
        RequestInterstitialMedium();
        screenedInterstitials.RunWaiting(RequestInterstitial);
    }

    public void InterstitialMediumHandleOnAdFailedToLoad(AdError error)
    {
        PresentFailed(AdTier.Medium, error);
        RequestInterstitialLow();
        screenedInterstitials.RunWaiting(RequestInterstitial);
    }

    /// <summary>
    /// Low is the last unit, so there is no further step down; only the requests held back are run.
    /// </summary>
    public void InterstitialLowHandleOnAdFailedToLoad(AdError error)
    {
        PresentFailed(AdTier.Low, error);
        screenedInterstitials.RunWaiting(RequestInterstitial);
    }

    private void PresentFailed(AdTier tier, AdError error)
    {
        Debug.Log("HandleFailedToReceiveAd event received with message: " + error.GetMessage());
        var ad = InterstitialIn(tier);
        // A failure from any other ad leaves the record and the pending report alone, since they
        // belong to the ad that is really up.
        if (ad is not null && ReferenceEquals(ad, screenedInterstitials.OnScreen))
        {
            // A show that never opened is not reported as one.
            interstitialShowReport = null;
            screenedInterstitials.Left(ad);
        }
    }

    /// <summary>Shows <paramref name="ad"/>; <paramref name="showReport"/> goes out when it opens, not before.</summary>
    private void Present(InterstitialAd ad, Action showReport)
    {
        // While an ad is up, a second show keeps the first one's report, which may still be
        // waiting for its opened event.
        if (screenedInterstitials.OnScreen is null)
        {
            interstitialShowReport = showReport;
        }
        // Recorded before Show, so a handler raised during that call already finds this ad on
        // screen.
        screenedInterstitials.Presenting(ad);
        ad.Placement = AdPlacement;
        ad.Show();
    }

    private InterstitialAd? BestInterstitial()
    {
        // The array order is the preference: with High spent and both others loaded, Medium is
        // returned.
        foreach (var ad in (ReadOnlySpan<InterstitialAd?>)[interstitialHigh, interstitialMedium, interstitialLow])
        {
            if (ad is not null && ad.CanShowAd())
            {
                return ad;
            }
        }
        return null;
    }

    private void RequestInterstitial(AdTier tier)
    {
        if (!IsValidSDK())
        {
            return;
        }
        // Checked before the slot is emptied, because the code below would destroy an ad the
        // player is still looking at.
        if (screenedInterstitials.MustWait(tier, InterstitialIn(tier)))
        {
            Debug.Log("Interstitial request waits until the ad on screen has closed.");
            return;
        }
        if (InterstitialIn(tier) is { } old)
        {
            if (tier == AdTier.High)
            {
                Debug.Log("Destroying interstitial ad.");
            }
            else if (tier == AdTier.Medium)
            {
                Debug.Log("Destroying interstitialMedium  ad.");
            }
            old.Destroy();
            // Emptied at once, so no show can pick the destroyed ad while the new one loads, and a
            // failed load leaves the slot empty.
            Keep(tier, null);
        }
        var adUnit = tier switch
        {
            AdTier.High => InterstitialHighId,
            AdTier.Medium => InterstitialMediumId,
            _ => InterstitialLowId,
        };
        // The callback captures the tier, so the ad lands in the slot it was requested for even
        // when several loads overlap.
        InterstitialAd.Load(adUnit, BuildRequest(tier), (ad, error) => OnInterstitialLoaded(tier, ad, error));
    }

    private void OnInterstitialLoaded(AdTier tier, InterstitialAd? ad, LoadAdError? error)
    {
        if (error is not null)
        {
            Debug.Log("Interstitial ad failed to load an ad with error : " + error.GetMessage());
            // A failed load does not move on to the next unit; whichever tier failed, the chain
            // starts again from the top after a delay.
            RetryInterstitialsLater();
            return;
        }
        if (ad is null)
        {
            Debug.Log("Unexpected error: Interstitial load event fired with null ad and null error.");
            return;
        }
        if (tier != AdTier.Medium)
        {
            Debug.Log("Interstitial ad loaded with response : " + ad.GetResponseInfo());
        }
        Keep(tier, ad);
        // One successful load in any tier starts the retry delays over.
        interstitialRetry.Reset();
        // Only the failure handler differs by tier, because it decides which unit is requested
        // next; opening, closing and payment are handled alike.
        ad.OnAdFullScreenContentFailed += tier switch
        {
            AdTier.High => InterstitialHighHandleOnAdFailedToLoad,
            AdTier.Medium => InterstitialMediumHandleOnAdFailedToLoad,
            _ => InterstitialLowHandleOnAdFailedToLoad,
        };
        ad.OnAdFullScreenContentOpened += InterstitialHandleOnAdOpened;
        ad.OnAdFullScreenContentClosed += InterstitialHandleOnAdClosed;
        ad.OnAdPaid += HandleInterstitialPaidEvent;
    }

    /// <summary>Reached by a delayed call after a failed load: the chain from the top again.</summary>
    public void RetryInterstitialChain() => RequestInterstitialHigh();

    private void RetryInterstitialsLater()
    {
        var delay = interstitialRetry.NextDelay();
        Debug.Log($"Interstitials are asked for again in {delay:0} s.");
        // Several tiers can fail close together; cancelling first leaves one pending retry, timed
        // from the latest failure.
        CancelInvoke(nameof(RetryInterstitialChain));
        Invoke(nameof(RetryInterstitialChain), delay);
    }

    private void Keep(AdTier tier, InterstitialAd? ad)
    {
        switch (tier)
        {
            case AdTier.High:
                interstitialHigh = ad;
                break;
            case AdTier.Medium:
                interstitialMedium = ad;
                break;
            default:
                interstitialLow = ad;
                break;
        }
    }
}
