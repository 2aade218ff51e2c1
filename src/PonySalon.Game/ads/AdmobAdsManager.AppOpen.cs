using PonySalon.Game.Services;
using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Ads;

/// <summary>
/// The app-open ad: shown as soon as the first one loads, then whenever the app comes back to the
/// foreground, never while another full-screen ad is up or just closed, and only while fresh.
/// </summary>
public partial class AdmobAdsManager
{
    /// <summary>A loaded app-open ad may be shown for this long.</summary>
    private static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    private static bool firstAppopen;

    public string AppOpenId = "";

    private AppOpenAd? appopenad;
    private bool isShowingAd;

    /// <summary>Real seconds since start until which the held ad may be shown.</summary>
    private double expiretime;

    /// <summary>True while the held ad can still be shown: loaded, unshown and fresh (despite the name).</summary>
    public bool IsAppOpenAdTimedOut => appopenad is not null && appopenad.CanShowAd() && Now < expiretime;

    private static double Now => Time.RealtimeSinceStartup;

    public void LoadOpenApp()
    {
        if (!UseAppOpen)
        {
            return;
        }
        // The family flags too: a child-directed app never sends a personalised request.
        AppOpenAd.Load(AppOpenId, BuildRequest(), OnAppOpenLoaded);
    }

    private void OnAppOpenLoaded(AppOpenAd? ad, LoadAdError? error)
    {
        if (error is not null)
        {
            Debug.Log("Failed to load the ad with error : " + error.GetMessage());
            return;
        }
        if (ad is null)
        {
            Debug.Log("Unexpected error: App open ad load event fired with  null ad and null error.");
            return;
        }
        Debug.Log("App open ad loaded with response : " + ad.GetResponseInfo());
        appopenad = ad;
        expiretime = Now + TIMEOUT.TotalSeconds;
        if (!firstAppopen)
        {
            firstAppopen = true;
            ShowAppOpenAdIfAvailable();
        }
    }

    public void ShowAppOpenAdIfAvailable()
    {
        if (blockAppOpen || !UseAppOpen || appopenad is null || isShowingAd || !IsAppOpenAdTimedOut)
        {
            return;
        }
        var ad = appopenad;
        ad.OnAdFullScreenContentClosed += HandleAppOpenDismissed;
        ad.OnAdFullScreenContentOpened += HandleAppOpenPresented;
        ad.OnAdFullScreenContentFailed += HandleAppOpenFailedToPresent;
        ad.OnAdImpressionRecorded += () => Debug.Log("Recorded ad impression");
        ad.OnAdPaid += HandlePaidEvent;
        ad.Placement = SceneManager.ActiveSceneName;
        ad.Show();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && !blockAppOpen)
        {
            ShowAppOpenAdIfAvailable();
        }
    }

    private void HandleAppOpenPresented()
    {
        Debug.Log("Displayed app open ad");
        AppsFlyerObjectScript.AdImperssionEvent("AppOpen");
        isShowingAd = true;
        OnAppOpenShow.Invoke();
    }

    private void HandleAppOpenDismissed()
    {
        Debug.Log("Closed app open ad");
        appopenad = null;
        isShowingAd = false;
        LoadOpenApp();
        Invoke(nameof(unblockAppOpen), 1f);
        OnAppOpenHide.Invoke();
    }

    private void HandleAppOpenFailedToPresent(AdError error)
    {
        Debug.LogFormat("Failed to present the ad (reason: {0})", error.GetMessage());
        appopenad = null;
    }
}
