using PonySalon.Sdk.Mediation;

namespace PonySalon.Game.Ads;

/// <summary>Start-up of the mediation network and its one banner.</summary>
public class MediationInitialization : Component
{
    public static MediationInitialization? Instance;

    public string appKey = "";
    public MediationBannerPosition position = MediationBannerPosition.Bottom;
    public bool ShowBannerOnStart;

    /// <summary>The mediation banner is on screen.</summary>
    public bool isShowing;

    internal static void ResetToLaunch() => Instance = null;

    protected override void Awake() => Instance = this;

    /// <summary>Called once the ad network is ready; consent follows the family setting.</summary>
    public void InitializeMedaition()
    {
        if (!MediationValidity.Valid || MediationNetwork.Agent is not { } agent)
        {
            return;
        }
        agent.ValidateIntegration();
        agent.SetConsent(!AdmobAdsManager.Instance!.FamilyAds);
        agent.Init(appKey);
        if (AdmobAdsManager.Instance.UseMediationBanner)
        {
            LoadBanner();
        }
    }

    public void LoadBanner()
    {
        if (MediationValidity.Valid && MediationNetwork.Agent is { } agent)
        {
            agent.LoadBanner(MediationBannerSize.Banner, position);
        }
    }

    public void ShowBanner()
    {
        if (BannerCallsAllowed && MediationNetwork.Agent is { } agent)
        {
            agent.DisplayBanner();
            isShowing = true;
        }
    }

    /// <summary>Hides without forgetting that it was up, so an app-open ad can give it back.</summary>
    public void HideBanner()
    {
        if (BannerCallsAllowed)
        {
            MediationNetwork.Agent?.HideBanner();
        }
    }

    private static bool BannerCallsAllowed => MediationValidity.Valid && AdmobAdsManager.Instance!.UseMediationBanner;
}
