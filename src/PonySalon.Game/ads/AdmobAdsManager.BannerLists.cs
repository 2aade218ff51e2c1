namespace PonySalon.Game.Ads;

/// <summary>The manager's banner lists: every call goes to each slot in list order.</summary>
public partial class AdmobAdsManager
{
    public void LoadBanner() => ForEachSlot(Banners, slot => slot.RequestHighBanner());

    public void ShowBanner() => ForEachSlot(Banners, slot => slot.ShowBanner());

    public void HideBanner() => ForEachSlot(Banners, slot => slot.HideBanner());

    /// <summary>Called by name a few seconds after the ad network is ready, when big banners are on.</summary>
    public void LoadBigBanner() => ForEachSlot(BigBanners, slot => slot.RequestHighBanner());

    public void ShowBigBanner() => ForEachSlot(BigBanners, slot => slot.ShowBanner());

    public void HideBigBanner() => ForEachSlot(BigBanners, slot => slot.HideBanner());

    /// <summary>Frees the top side for the mediation banner.</summary>
    public void DestoryBannerTop() => DestroySide(BannerPos.Top);

    public void DestoryBannerBottom() => DestroySide(BannerPos.Bottom);

    private void DestroySide(BannerPos side)
    {
        if (!UseAdmobBanner)
        {
            return;
        }
        foreach (var entry in Banners)
        {
            if (entry.BannerPosition == side)
            {
                entry.Banner?.DestoryBanner();
            }
        }
    }

    private static void ForEachSlot(List<MyBanner> slots, Action<AdmobBanner> call)
    {
        foreach (var entry in slots)
        {
            if (entry.Banner is { } slot)
            {
                call(slot);
            }
        }
    }
}
