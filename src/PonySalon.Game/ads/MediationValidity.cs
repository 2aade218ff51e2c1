namespace PonySalon.Game.Ads;

/// <summary>The mediation wrappers only act while the ad manager exists and the device may show ads.</summary>
internal static class MediationValidity
{
    public static bool Valid => AdmobAdsManager.Instance is not null && AdmobBase.IsValidSDK();
}
