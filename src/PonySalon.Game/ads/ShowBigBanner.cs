namespace PonySalon.Game.Ads;

/// <summary>While its panel is open, the big banners take the small banners' place.</summary>
public class ShowBigBanner : Component
{
    protected override void OnEnable()
    {
        if (AdsManager.Instance is { } ads)
        {
            ads.HideBannerAll();
            ads.ShowBigBannnerAll();
        }
    }

    protected override void OnDisable()
    {
        if (AdsManager.Instance is { } ads)
        {
            ads.HideBigBannnerAll();
            ads.ShowBannerAll();
        }
    }
}
