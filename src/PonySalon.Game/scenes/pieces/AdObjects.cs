using PonySalon.Game.Ads;
using PonySalon.Game.Services;
using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Scenes.Pieces;

/// <summary>The ad and analytics objects of the first scene, as shipped; they live for the whole run.</summary>
public static class AdObjects
{
    /// <summary>The manager first: the facade and analytics read it when they start.</summary>
    public static AdObjectSet CreateAll()
    {
        var admob = CreateAdmobAdsManager();
        var facade = Survivor("AdsManager").AddComponent<AdsManager>();
        // Interstitials come from the mediation network first, with AdMob behind it.
        facade.AdmobFirst = false;
        // The children's floor itself: remote settings may lengthen the gap, never shorten it.
        facade.AdsTimerThreshold = GameSettings.Current.GapFloorSeconds;
        // Full-screen ads only where a scene changes: none after a spa task, on an item tap or by a tap hint.
        facade.InActivityInterstitials = false;
        var analytics = Survivor("FirebaseInitialize").AddComponent<FirebaseInitialize>();
        RewardedObjects.CreateAll();
        var mediation = CreateMediation();
        var remote = Survivor("RemoteSettingLoader").AddComponent<RemoteSettingLoader>();
        return new AdObjectSet(admob, facade, analytics, mediation, remote);
    }

    /// <summary>The mediation wrappers; its banner stays off unless remote settings switch it on in the one banner's place.</summary>
    private static MediationSet CreateMediation()
    {
        var start = Survivor("MediationInitialization").AddComponent<MediationInitialization>();
        start.appKey = "ponysalon-mediation";
        start.position = Sdk.Mediation.MediationBannerPosition.Bottom;
        start.ShowBannerOnStart = true;
        var interstitial = Survivor("MediationInterstitial").AddComponent<MediationInterstitial>();
        var rewarded = Survivor("MediationRewardedVideo").AddComponent<MediationRewardedVideo>();
        return new MediationSet(start, interstitial, rewarded);
    }

    /// <summary>
    /// The players are young children, so the shipped set-up follows families-ad rules: no app-open ad, one small
    /// banner at the bottom and no big banner. The ad units of the other placements stay configured, so switching
    /// them on is a matter of these switches and <see cref="Slot"/>.
    /// </summary>
    private static AdmobAdsManager CreateAdmobAdsManager()
    {
        var admob = new GameObject("AdmobAdsManager").AddComponent<AdmobAdsManager>();
        admob.UseAppOpen = false;
        admob.UseRewardedVideo = true;
        admob.UseBigBanner = false;
        admob.UseAdmobBanner = true;
        admob.UsePaidEvent = true;
        // The players are young children: every request asks for non-personalised ads.
        admob.FamilyAds = true;
        admob.UseDeviceCheck = true;
        admob.InterstitialHighId = "interstitial-high";
        admob.InterstitialMediumId = "interstitial-medium";
        admob.InterstitialLowId = "interstitial-low";
        admob.RewardedAdIDHigh = "rewarded-high";
        admob.RewardedAdIDMedium = "rewarded-medium";
        admob.RewardedAdIDLow = "rewarded-low";
        admob.Rewarded_Interstitial_High = "rewarded-interstitial-high";
        admob.Rewarded_Interstitial_Medium = "rewarded-interstitial-medium";
        admob.Rewarded_Interstitial_Default = "rewarded-interstitial-default";
        admob.AppOpenId = "app-open";
        admob.Banners.Add(Slot(admob, BannerPos.Bottom, AdPosition.Bottom, BannerType.AdaptiveBanner, "banner-bottom"));
        return admob;
    }

    /// <summary>A banner slot under the manager, shown on load, whose three ad units are named after <paramref name="idPrefix"/>.</summary>
    public static MyBanner Slot(AdmobAdsManager admob, BannerPos side, AdPosition position, BannerType type, string idPrefix)
    {
        var banner = new GameObject(idPrefix).AddComponent<AdmobBanner>();
        banner.Transform.SetParent(admob.Transform, worldPositionStays: false);
        banner.ShowBannerOnLoad = true;
        banner.BannerPosition = position;
        banner.BannerType = type;
        banner.BannerIdHigh = idPrefix + "-high";
        banner.BannerIdMedium = idPrefix + "-medium";
        banner.BannerId = idPrefix + "-low";
        return new MyBanner { BannerPosition = side, Banner = banner };
    }

    private static GameObject Survivor(string name)
    {
        var go = new GameObject(name);
        Component.DontDestroyOnLoad(go);
        return go;
    }
}

/// <summary>The objects <see cref="AdObjects.CreateAll"/> made, for the scene (and tests) to adjust.</summary>
public sealed record AdObjectSet(
    AdmobAdsManager Admob, AdsManager Facade, FirebaseInitialize Analytics, MediationSet Mediation, RemoteSettingLoader Remote);

/// <summary>The three mediation wrappers of the first scene.</summary>
public sealed record MediationSet(MediationInitialization Start, MediationInterstitial Interstitial, MediationRewardedVideo Rewarded);
