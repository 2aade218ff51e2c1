using System.Collections;
using PonySalon.Game.Ads;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.RemoteConfig;

namespace PonySalon.Game.Services;

/// <summary>
/// Fetches the advertising parameters once at start and writes them into the ad layer when they arrive. Nothing
/// waits for it: until then the ad layer runs on its own initial values.
/// </summary>
public class RemoteSettingLoader : Component
{
    public const int DefaultAdTimer = 30;
    public const int DefaultPingThreshold = 120;

    public static RemoteSettingLoader? Instance;

    /// <summary>Every key a document may hold: the advertising keys, then the older key-value settings.</summary>
    private static readonly HashSet<string> KnownKeys = new(StringComparer.Ordinal)
    {
        "AdTimer", "PingThreshold", "AdmobFirst", "UseInterstitialToUnlock", "UseVideoInterstitialToUnlock",
        "hideBigBannerBool", "IsMediationBottomBanner", "UseMediationBanner", "isShowAds", "ReviewGame_01",
    };

    /// <summary>Sent with the fetch; the game targets no one.</summary>
    public struct userAttributes
    {
    }

    public struct appAttributes
    {
    }

    private bool listening;

    internal static void ResetToLaunch() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start() => StartCoroutine(FetchAtStart());

    protected override void OnDestroy()
    {
        if (listening)
        {
            RemoteConfigService.Instance.FetchCompleted -= ApplyRemoteSettings;
        }
    }

    private IEnumerator FetchAtStart()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable)
        {
            var signedIn = new bool[1];
            yield return InitializeRemoteConfigAsync(signedIn);
            if (!signedIn[0])
            {
                yield break;
            }
        }
        RemoteConfigService.Instance.FetchCompleted += ApplyRemoteSettings;
        listening = true;
        RemoteConfigService.Instance.FetchConfigs(new userAttributes(), new appAttributes());
    }

    /// <summary>Starts the services and signs in; waits on the main loop, so every step stays on it.</summary>
    private static IEnumerator InitializeRemoteConfigAsync(bool[] succeeded)
    {
        var start = RemoteServices.InitializeAsync();
        yield return start;
        if (Failed(start))
        {
            yield break;
        }
        if (!AuthenticationService.Instance.IsSignedIn)
        {
            var signIn = AuthenticationService.Instance.SignInAnonymouslyAsync();
            yield return signIn;
            if (Failed(signIn))
            {
                yield break;
            }
        }
        succeeded[0] = true;
    }

    private static bool Failed(Task step)
    {
        if (!step.IsFaulted)
        {
            return false;
        }
        Debug.LogError("Remote settings: " + step.Exception!.GetBaseException().Message + " The ad settings keep their values.");
        return true;
    }

    /// <summary>
    /// Reads the service's current values. A failed fetch writes nothing: with no values fetched yet, the defaults
    /// would overwrite the scene's own settings although no document said so.
    /// </summary>
    public void ApplyRemoteSettings(ConfigResponse configResponse)
    {
        if (configResponse.Status == ConfigRequestStatus.Failed)
        {
            return;
        }
        var config = RemoteConfigService.Instance.AppConfig;
        foreach (var key in config.Keys)
        {
            if (!KnownKeys.Contains(key))
            {
                // Most likely a misspelt key, whose setting then silently keeps its default.
                Debug.LogError($"Remote setting '{key}' is not a setting of this game: ignored.");
            }
        }
        var facade = AdsManager.Instance!;
        var gap = RemoteValues.WholeNumber(config, "AdTimer", DefaultAdTimer);
        if (gap > AdsManager.LongestGapSeconds)
        {
            // A gap this long would switch interstitials off for the run: a typo, not a decision.
            Debug.LogError($"Remote setting 'AdTimer' of {gap} s refused: the longest gap is {AdsManager.LongestGapSeconds} s.");
        }
        else
        {
            facade.AdsTimerThreshold = AdGapFloor.Raise(gap, facade.MinimumGapSeconds, "Remote setting 'AdTimer'");
        }
        InternetConnectivity._instance?.ping = RemoteValues.WholeNumber(config, "PingThreshold", DefaultPingThreshold);
        facade.AdmobFirst = RemoteValues.Flag(config, "AdmobFirst", false);
        AdsManager.UseInterstitialToUnlock = RemoteValues.Flag(config, "UseInterstitialToUnlock", false);
        AdsManager.UseVideoInterstitialToUnlock = RemoteValues.Flag(config, "UseVideoInterstitialToUnlock", false);
        AdsManager.hideBigBannerBool = RemoteValues.Flag(config, "hideBigBannerBool", false);
        AdsManager.IsMediationBottomBanner = RemoteValues.Flag(config, "IsMediationBottomBanner", false);

        var admob = AdmobAdsManager.Instance!;
        if (admob.UseMediationBanner || !RemoteValues.Flag(config, "UseMediationBanner", false))
        {
            return;
        }
        var bottom = AdsManager.IsMediationBottomBanner;
        if (WouldAddSecondBanner(admob, bottom))
        {
            Debug.Log("Remote setting 'UseMediationBanner' ignored: a child-directed app shows one banner, and the other side already has one.");
            return;
        }
        admob.UseMediationBanner = true;
        var mediation = MediationInitialization.Instance;
        if (bottom)
        {
            mediation?.position = MediationBannerPosition.Bottom;
            admob.DestoryBannerBottom();
        }
        else
        {
            mediation?.position = MediationBannerPosition.Top;
            admob.DestoryBannerTop();
        }
        mediation?.LoadBanner();
    }

    /// <summary>The mediation banner only takes the place of the ad network's banner on its side, never a second place.</summary>
    private static bool WouldAddSecondBanner(AdmobAdsManager admob, bool mediationAtBottom)
    {
        if (!admob.FamilyAds || !admob.UseAdmobBanner)
        {
            return false;
        }
        var otherSide = mediationAtBottom ? BannerPos.Top : BannerPos.Bottom;
        return admob.Banners.Exists(slot => slot.BannerPosition == otherSide && slot.Banner is not null);
    }
}
