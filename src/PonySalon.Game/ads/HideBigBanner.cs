namespace PonySalon.Game.Ads;

/// <summary>
/// Takes down big banners left up by the loading overlay of the scene before: 3 s after its scene starts, and once
/// more at 4 s for a banner whose load finished in between.
/// </summary>
public class HideBigBanner : Component
{
    protected override void Start()
    {
        Invoke(nameof(hidebannersceen), 3f);
        Invoke(nameof(hidebannersceen), 4f);
    }

    public void hidebannersceen() => AdsManager.Instance?.HideBigBannnerAll();
}
