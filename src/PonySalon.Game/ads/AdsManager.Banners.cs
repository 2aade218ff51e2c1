/*
 * Routes banner requests to AdMob slots or to the single mediation banner. The top and bottom
 * calls choose the network from UseMediationBanner and IsMediationBottomBanner, then find an AdMob
 * slot through FirstBannerAt. The calls for all banners reuse them or walk the slot lists, and big
 * banners have their own list and switches. When an app-open ad shows, its handlers call the hide
 * methods, and ShowLastActiveBanners once it closes.
 */
namespace PonySalon.Game.Ads;

/// <summary>The facade's banner calls: which network serves which slot.</summary>
public partial class AdsManager
{
    public void ShowBannerTop()
    {
        var admob = AdmobAdsManager.Instance;
        // The flag only picks which call reaches the mediation banner; where it is drawn was set
        // by MediationInitialization.position at load. Returning early keeps the AdMob slot from
        // showing as well.
        if (admob is not null && admob.UseMediationBanner && !IsMediationBottomBanner)
        {
            MediationInitialization.Instance!.ShowBanner();
            return;
        }
        if (admob is not null && FirstBannerAt(admob, BannerPos.Top) is { } slot)
        {
            Debug.Log("Top Banner././/.!");
            slot.ShowBanner();
        }
    }

    public void ShowBannerBottom()
    {
        var admob = AdmobAdsManager.Instance;
        if (admob is not null && admob.UseMediationBanner && IsMediationBottomBanner)
        {
            MediationInitialization.Instance!.ShowBanner();
            return;
        }
        if (admob is not null && FirstBannerAt(admob, BannerPos.Bottom) is { } slot)
        {
            Debug.Log("Bottom Banner././/.!");
            slot.ShowBanner();
        }
    }

    /// <summary>Only AdMob slots: the mediation banner is never hidden from here.</summary>
    public void HideBannerTop()
    {
        if (AdmobAdsManager.Instance is { } admob)
        {
            FirstBannerAt(admob, BannerPos.Top)?.HideBanner();
        }
    }

    public void HideBannerBottom()
    {
        if (AdmobAdsManager.Instance is { } admob)
        {
            FirstBannerAt(admob, BannerPos.Bottom)?.HideBanner();
        }
    }

    public void ShowBannerAll()
    {
        var admob = AdmobAdsManager.Instance!;
        if (admob.UseAdmobBanner)
        {
            // With mediation on too, one of these calls goes to it: IsMediationBottomBanner true
            // gives an AdMob top and a mediation bottom, false the reverse.
            ShowBannerTop();
            ShowBannerBottom();
        }
        else if (admob.UseMediationBanner && MediationInitialization.Instance is { } mediation)
        {
            mediation.ShowBanner();
        }
    }

    public void HideBannerAll()
    {
        var admob = AdmobAdsManager.Instance;
        if (admob is null)
        {
            return;
        }
        if (admob.UseAdmobBanner)
        {
            foreach (var entry in admob.Banners)
            {
                entry.Banner?.HideBanner();
            }
        }
        // Not an else, because ShowBannerAll can put up both networks at once. Hiding leaves
        // isShowing set, so the app-open handler can bring this banner back.
        if (admob.UseMediationBanner)
        {
            MediationInitialization.Instance!.HideBanner();
        }
    }

    public void ShowMediationBanner()
    {
        if (AdmobAdsManager.Instance!.UseMediationBanner)
        {
            MediationInitialization.Instance!.ShowBanner();
        }
    }

    /// <summary>Brings back exactly the slots that were up when they were last hidden.</summary>
    public void ShowLastActiveBanners()
    {
        if (AdmobAdsManager.Instance is not { } admob)
        {
            return;
        }
        foreach (var entry in admob.Banners)
        {
            if (entry.Banner is { LastTimeActive: true } slot)
            {
                slot.ShowBanner();
            }
        }
    }

    public void ShowBigBannnerAll()
    {
        if (AdmobAdsManager.Instance is { UseBigBanner: true } admob && !hideBigBannerBool)
        {
            foreach (var entry in admob.BigBanners)
            {
                entry.Banner?.ShowBanner();
            }
        }
    }

    /// <summary>Hides even when big banners are switched off remotely.</summary>
    public void HideBigBannnerAll()
    {
        // hideBigBannerBool is not tested here, so big banners already up can still be taken down
        // after it is set.
        if (AdmobAdsManager.Instance is { UseBigBanner: true } admob)
        {
            foreach (var entry in admob.BigBanners)
            {
                entry.Banner?.HideBanner();
            }
        }
    }

    private static AdmobBanner? FirstBannerAt(AdmobAdsManager admob, BannerPos position)
    {
        foreach (var entry in admob.Banners)
        {
            // The first entry at the position decides: if its Banner is null, the result is null
            // and later entries there are not tried.
            if (entry.BannerPosition == position)
            {
                return entry.Banner;
            }
        }
        return null;
    }
}
