namespace PonySalon.Game.Ads;

/// <summary>One entry of the manager's banner lists: a slot and the side it serves.</summary>
public sealed class MyBanner
{
    public BannerPos BannerPosition;
    public AdmobBanner? Banner;
}
