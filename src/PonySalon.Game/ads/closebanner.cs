namespace PonySalon.Game.Ads;

/// <summary>No small banner while its object is up (from its start until it is hidden).</summary>
public class closebanner : Component
{
    protected override void Start() => AdsManager.Instance?.HideBannerAll();

    protected override void OnDisable() => AdsManager.Instance?.ShowBannerAll();
}
