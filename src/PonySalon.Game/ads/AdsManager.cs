using System.Collections;

namespace PonySalon.Game.Ads;

/// <summary>
/// The one place game code asks for ads. Holds the one gap clock of every full-screen ad (it stops while one
/// is up and restarts when it closes), decides which network is asked first, and which network serves each
/// banner slot; hides banners while an app-open ad is up. Every call is fire-and-forget.
/// </summary>
public partial class AdsManager : AdmobBase
{
    public const int DefaultAdsTimerThreshold = 30;

    public static AdsManager? Instance;

    /// <summary>True: interstitials are asked from AdMob first; false: from the mediation network first.</summary>
    public bool AdmobFirst;

    /// <summary>Minimum gap in seconds between two timed interstitials.</summary>
    public int AdsTimerThreshold = DefaultAdsTimerThreshold;

    /// <summary>No threshold, from the scene or from remote settings, makes the gap shorter than this.</summary>
    public int MinimumGapSeconds = GameSettings.Current.GapFloorSeconds;

    /// <summary>
    /// Interstitials asked from inside an activity (after a spa task, on an item or prop tap, by a button's tap
    /// hint). Off in the shipped set-up: a child's play is interrupted only where a scene changes anyway.
    /// </summary>
    public bool InActivityInterstitials;

    /// <summary>A full-screen ad is on screen: the gap does not count.</summary>
    private bool fullScreenUp;

    private int timer;

    /// <summary>The gap has elapsed: a timed interstitial may be shown.</summary>
    public static bool ShowAd;

    private Coroutine? tick;

    /// <summary>Rewarded requests through <see cref="ShowRewardedVideo"/> are served by an interstitial instead.</summary>
    public static bool UseInterstitialToUnlock;

    /// <summary>With <see cref="UseInterstitialToUnlock"/>: the mediation interstitial (true) or AdMob's (false).</summary>
    public static bool UseVideoInterstitialToUnlock;

    /// <summary>The mediation banner takes the bottom slot (true) or the top slot (false).</summary>
    public static bool IsMediationBottomBanner;

    /// <summary>Big banners are never shown.</summary>
    public static bool hideBigBannerBool;

    /// <summary>Seconds counted since the gap last restarted.</summary>
    public int SecondsSinceGapStart => timer;

    /// <summary>The longest gap remote settings may ask for; a longer one would switch interstitials off for the run.</summary>
    public const int LongestGapSeconds = 600;

    internal static void ResetToLaunch()
    {
        Instance = null;
        ShowAd = false;
        UseInterstitialToUnlock = false;
        UseVideoInterstitialToUnlock = false;
        IsMediationBottomBanner = false;
        hideBigBannerBool = false;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        AdsTimerThreshold = AdGapFloor.Raise(AdsTimerThreshold, MinimumGapSeconds, "AdsManager");
        StartTimer();
        var admob = AdmobAdsManager.Instance!;
        admob.OnAppOpenShow.AddListener(HideEveryBannerForAppOpen);
        admob.OnAppOpenHide.AddListener(RestoreBannersAfterAppOpen);
        // Every full-screen ad of either network passes through these, whoever asked for it.
        admob.OnAdShow.AddListener(FullScreenOpened);
        admob.OnAdDismissed.AddListener(FullScreenClosed);
        // App-open ads have events of their own.
        admob.OnAppOpenShow.AddListener(FullScreenOpened);
        admob.OnAppOpenHide.AddListener(FullScreenClosed);
    }

    /// <summary>
    /// True when an ad the child did not ask for may cover the screen now: the gap has elapsed since the last
    /// full-screen ad closed (or since launch) and no finger is on the screen. Without a facade nothing is gated.
    /// </summary>
    public static bool MayShowUnasked(string what)
    {
        if (Instance is null)
        {
            return true;
        }
        string? reason = !ShowAd ? "the gap since the last full-screen ad is not over"
                        // Held, not just lifted: a tap's own release may ask at a scene change.
            : Input.GetMouseButton(0) ? "a finger is on the screen"
            : null;
        if (reason is null)
        {
            return true;
        }
        Debug.Log($"{what} held back: {reason}.");
        return false;
    }

    private void FullScreenOpened()
    {
        fullScreenUp = true;
        ShowAd = false;
        timer = 0;
    }

    private void FullScreenClosed()
    {
        fullScreenUp = false;
        StartTimer();
    }

    private void HideEveryBannerForAppOpen()
    {
        HideBannerAll();
        HideBigBannnerAll();
        if (AdmobAdsManager.Instance!.UseMediationBanner)
        {
            MediationInitialization.Instance!.HideBanner();
        }
    }

    private void RestoreBannersAfterAppOpen()
    {
        ShowLastActiveBanners();
        if (AdmobAdsManager.Instance!.UseMediationBanner && MediationInitialization.Instance!.isShowing)
        {
            MediationInitialization.Instance.ShowBanner();
        }
    }

    // ---- Gap timer ----

    /// <summary>Restarts the gap: nothing timed is shown until the threshold has passed again.</summary>
    public void StartTimer()
    {
        timer = 0;
        ShowAd = false;
        if (tick is not null)
        {
            StopCoroutine(tick);
        }
        tick = StartCoroutine(AdTimer());
    }

    public IEnumerator AdTimer()
    {
        // One routine and one wait for the whole gap, and the log lines made once: the tick
        // allocates nothing from the second gap on.
        while (true)
        {
            yield return OneSecond;
            if (fullScreenUp)
            {
                continue;
            }
            timer += 1;
            Debug.Log(TimerLine(timer));
            // The floor holds even for a threshold written after start.
            if (timer >= Math.Max(AdsTimerThreshold, MinimumGapSeconds))
            {
                ShowAd = true;
                timer = 0;
                tick = null;
                yield break;
            }
        }
    }

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly List<string> TimerLines = [];

    private static string TimerLine(int seconds)
    {
        while (TimerLines.Count <= seconds)
        {
            TimerLines.Add("Ads Timer: " + TimerLines.Count);
        }
        return TimerLines[seconds];
    }
}
