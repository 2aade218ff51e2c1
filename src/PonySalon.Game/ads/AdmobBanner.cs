using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Ads;

/// <summary>
/// One banner slot: three ad units that fall back on load failure, a size and a place on screen.
/// A medium-rectangle slot is a big banner: it ignores the small-banner switch, stays hidden when it
/// loads and never raises the banner events.
/// </summary>
public partial class AdmobBanner : AdmobBase
{
    /// <summary>Show the slot when an ad loads; when false the first load only switches this on.</summary>
    public bool ShowBannerOnLoad;

    public bool Use3Ids = true;
    public AdPosition BannerPosition;
    public BannerType BannerType;
    public string BannerIdHigh = "";
    public string BannerIdMedium = "";
    public string BannerId = "";

    private BannerView? bannerViewHigh;
    private BannerView? bannerViewMedium;
    private BannerView? bannerView;
    private bool HighBannerLoaded;
    private bool MediumBannerLoaded;
    private bool LowBannerLoaded;

    /// <summary>One of the slot's views is visible.</summary>
    public bool isShowing;

    /// <summary>The slot was visible when it was last hidden.</summary>
    public bool LastTimeActive;

    /// <summary>The game hid the slot and has not shown it since: a (refresh) load must not bring it back.</summary>
    private bool hiddenByGame;

    private bool IsBigBanner => BannerType == BannerType.MediumRectangle;

    /// <summary>Small slots only work while the ad network serves banners; big ones always.</summary>
    private bool SlotGateOpen => AdmobAdsManager.Instance!.UseAdmobBanner || IsBigBanner;

    internal BannerView? ViewOf(AdTier tier) => tier switch
    {
        AdTier.High => bannerViewHigh,
        AdTier.Medium => bannerViewMedium,
        _ => bannerView,
    };

    public void ShowBanner()
    {
        try
        {
            hiddenByGame = false;
            ShowBestTier();
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    /// <summary>Moves the slot first; small slots then tell the manager where they are.</summary>
    public void ShowBanner(AdPosition adpos)
    {
        try
        {
            foreach (var view in (ReadOnlySpan<BannerView?>)[bannerViewHigh, bannerViewMedium, bannerView])
            {
                view?.SetPosition(adpos);
            }
            hiddenByGame = false;
            ShowBestTier();
            BannerPosition = adpos;
            if (!IsBigBanner)
            {
                AdmobAdsManager.Instance!.OnBannerLoaded.Invoke(adpos);
            }
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    public void HideBanner() => HideViews(byGame: true);

    /// <summary>Hides every view: asked by the game, or on the way to showing one tier.</summary>
    private void HideViews(bool byGame = false)
    {
        try
        {
            if (!SlotGateOpen)
            {
                return;
            }
            hiddenByGame |= byGame;
            HideEveryView();
            if (!IsBigBanner)
            {
                AdmobAdsManager.Instance!.OnBannerHide.Invoke();
            }
            LastTimeActive = isShowing;
            isShowing = false;
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    /// <summary>Frees the slot's views; the next request creates new ones.</summary>
    public void DestoryBanner()
    {
        try
        {
            if (!SlotGateOpen)
            {
                return;
            }
            bannerViewHigh?.Destroy();
            bannerViewMedium?.Destroy();
            bannerView?.Destroy();
            bannerViewHigh = null;
            bannerViewMedium = null;
            bannerView = null;
            HighBannerLoaded = false;
            MediumBannerLoaded = false;
            LowBannerLoaded = false;
            if (!IsBigBanner)
            {
                AdmobAdsManager.Instance!.OnBannerHide.Invoke();
            }
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    private void HideEveryView()
    {
        bannerView?.Hide();
        bannerViewMedium?.Hide();
        bannerViewHigh?.Hide();
    }

    private void ShowBestTier()
    {
        if (!SlotGateOpen || !IsValidSDK())
        {
            return;
        }
        if (!IsBigBanner)
        {
            HideViews();
        }
        var view = BestLoadedView();
        if (view is null)
        {
            return;
        }
        Reveal(view);
        AnnounceShown();
    }

    /// <summary>Shows a view, unless a panel is up: then it stays hidden and comes up when the panel goes.</summary>
    private static void Reveal(BannerView view)
    {
        if (BannerHold.Active)
        {
            view.Hide();
        }
        else
        {
            view.Show();
        }
    }

    /// <summary>Follows <see cref="BannerHold"/>: hides every view, or shows the best one again if the slot is meant to be up.</summary>
    internal void ApplyHold()
    {
        if (BannerHold.Active)
        {
            HideEveryView();
            return;
        }
        if (isShowing && BestLoadedView() is { } view)
        {
            view.Show();
        }
    }

    private BannerView? BestLoadedView() => Use3Ids
        ? HighBannerLoaded && bannerViewHigh is not null ? bannerViewHigh
        : MediumBannerLoaded && bannerViewMedium is not null ? bannerViewMedium
        : LowBannerLoaded ? bannerView : null
        : LowBannerLoaded ? bannerView : null;

    private void AnnounceShown()
    {
        AppsFlyerObjectScript.AdImperssionEvent("Banner");
        if (!IsBigBanner)
        {
            AdmobAdsManager.Instance!.OnBannerShow.Invoke();
        }
        isShowing = true;
    }
}
