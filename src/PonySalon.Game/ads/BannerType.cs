namespace PonySalon.Game.Ads;

/// <summary>A banner slot's size. A medium rectangle is a big banner: it ignores the small-banner switch and events.</summary>
public enum BannerType
{
    AdaptiveBanner = 0,
    NormalBanner = 1,
    SmartBanner = 2,
    MediumRectangle = 3,
}
