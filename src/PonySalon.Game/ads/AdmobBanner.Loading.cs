/*
 * Requests an ad for each tier of one banner slot and acts on the answer. A request creates the
 * tier's view on first use, with its handlers attached, and starts a load that ends in that tier's
 * loaded or failed handler. Failures step down from High to Low, while successes meet in
 * OnTierLoaded, which sets the flags that BestLoadedView reads and decides whether the view
 * appears.
 */
using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Ads;

/// <summary>Loading a slot: High first, each failed tier asks the next, every (re)load may show.</summary>
public partial class AdmobBanner
{
    public void RequestHighBanner()
    {
        try
        {
            if (!SlotGateOpen)
            {
                return;
            }
            // With a single id only the Low view is used, matching BestLoadedView, which then
            // ignores the other two tiers.
            if (!Use3Ids)
            {
                RequestLowBanner();
                return;
            }
            if (!IsValidSDK())
            {
                return;
            }
            // Reusing the view keeps each handler subscribed once, however often the slot reloads;
            // DestoryBanner nulls the field, so the next request builds a new view.
            bannerViewHigh ??= CreateView(BannerIdHigh, HandleOnAdLoadedHigh, HandleOnAdFailedToLoadHigh);
            bannerViewHigh.LoadAd(AdmobAdsManager.BuildRequest(AdTier.High));
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    public void RequestBannerMedium()
    {
        if (!IsValidSDK() || !SlotGateOpen)
        {
            return;
        }
        bannerViewMedium ??= CreateView(BannerIdMedium, HandleOnAdLoadedMedium, HandleOnAdFailedToLoadMedium);
        bannerViewMedium.LoadAd(AdmobAdsManager.BuildRequest(AdTier.Medium));
    }

    public void RequestLowBanner()
    {
        if (!IsValidSDK() || !SlotGateOpen)
        {
            return;
        }
        bannerView ??= CreateView(BannerId, HandleOnAdLoaded, HandleOnAdFailedToLoad);
        bannerView.LoadAd(AdmobAdsManager.BuildRequest(AdTier.Low));
    }

    public void HandleOnAdLoadedHigh() => OnTierLoaded(AdTier.High);

    public void HandleOnAdLoadedMedium() => OnTierLoaded(AdTier.Medium);

    public void HandleOnAdLoaded() => OnTierLoaded(AdTier.Low);

    public void HandleOnAdFailedToLoadHigh(LoadAdError error)
    {
        Debug.Log("Banner High failed to load: " + error.GetMessage());
        // Cleared so that BestLoadedView skips this tier, even if an earlier load had succeeded.
        HighBannerLoaded = false;
        RequestBannerMedium();
    }

    public void HandleOnAdFailedToLoadMedium(LoadAdError error)
    {
        Debug.Log("Banner Medium failed to load: " + error.GetMessage());
        MediumBannerLoaded = false;
        RequestLowBanner();
    }

    public void HandleOnAdFailedToLoad(LoadAdError error)
    {
        Debug.Log("Banner failed to load: " + error.GetMessage());
        // Low is the last tier, so the chain ends here without another request.
        LowBannerLoaded = false;
    }

    public void HandleOnAdOpened() => Debug.Log("HandleAdOpened event received");

    public void HandleOnAdClosed() => Debug.Log("HandleAdClosed event received");

    public void HandlePaidEvent(AdValue adValue) => AdmobRevenue.Report(adValue, "Admob_Banner", "Banner");

    /// <summary>
    /// Size is read only here, so a later change of BannerType takes effect once DestoryBanner has
    /// dropped the view.
    /// </summary>
    private BannerView CreateView(string adUnitId, Action loaded, Action<LoadAdError> failed)
    {
        var view = new BannerView(adUnitId, SizeFor(BannerType), BannerPosition);
        view.OnBannerAdLoaded += loaded;
        view.OnBannerAdLoadFailed += failed;
        view.OnAdFullScreenContentOpened += HandleOnAdOpened;
        view.OnAdFullScreenContentClosed += HandleOnAdClosed;
        view.OnAdPaid += HandlePaidEvent;
        return view;
    }

    private static AdSize SizeFor(BannerType type) => type switch
    {
        BannerType.NormalBanner => AdSize.Banner,
        BannerType.SmartBanner => AdSize.SmartBanner,
        BannerType.MediumRectangle => AdSize.MediumRectangle,
        _ => AdSize.AnchoredAdaptive(AdSize.FullWidth),
    };

    private void OnTierLoaded(AdTier tier)
    {
        switch (tier)
        {
            case AdTier.High:
                HighBannerLoaded = true;
                break;
            case AdTier.Medium:
                MediumBannerLoaded = true;
                break;
            default:
                LowBannerLoaded = true;
                break;
        }
        // A slot the game hid stays hidden, and keeps what it remembered of being up, until the game shows it.
        if (hiddenByGame && !IsBigBanner)
        {
            // HideViews would copy isShowing, already false after HideBanner, into LastTimeActive
            // and lose its true.
            HideEveryView();
            return;
        }
        // Clears any other visible tier first, so two never overlap.
        HideViews();
        if (IsBigBanner)
        {
            return;
        }
        if (!ShowBannerOnLoad)
        {
            // Used up by one load that gets this far: the first stays hidden, the second shows.
            ShowBannerOnLoad = true;
            return;
        }
        Reveal(ViewOf(tier)!);
        // Sets isShowing even when Reveal kept the view hidden for a panel; ApplyHold relies on
        // that to bring it up afterwards.
        AnnounceShown();
        AdmobAdsManager.Instance!.OnBannerLoaded.Invoke(BannerPosition);
    }
}
