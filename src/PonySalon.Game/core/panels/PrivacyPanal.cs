using PonySalon.Game.Ads;

namespace PonySalon.Game.Core;

/// <summary>While the privacy panel shows, its backdrop and the banners step aside.</summary>
public class PrivacyPanal : Component
{
    public GameObject? blackpanal;

    protected override void OnEnable()
    {
        blackpanal?.SetActive(false);
        AdsManager.Instance?.HideBannerAll();
    }

    protected override void OnDisable()
    {
        blackpanal?.SetActive(true);
        AdsManager.Instance?.ShowBannerAll();
    }
}
