using System.Collections;
using PonySalon.Game.Ads;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Services;

/// <summary>
/// Starts analytics client A and is the game's way into it. Until the dependency check has succeeded
/// every event is dropped: there is no queue.
/// </summary>
public class FirebaseInitialize : Component
{
    public static FirebaseInitialize? instance;

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    public bool firebaseInitialized;

    internal static void ResetToLaunch() => instance = null;

    protected override void Awake() => instance = this;

    protected override void Start() => StartCoroutine(CheckDependencies());

    private IEnumerator CheckDependencies()
    {
        var check = EventAnalytics.CheckAndFixDependenciesAsync();
        yield return check;
        dependencyStatus = check.Result;
        if (dependencyStatus == DependencyStatus.Available)
        {
            InitializeFirebase();
        }
        else
        {
            Debug.LogError("Could not resolve all Firebase dependencies: " + dependencyStatus);
        }
    }

    private void InitializeFirebase()
    {
        // Child-directed play forbids personalised ads, and analytics must say so too.
        var familyAds = AdmobAdsManager.Instance!.FamilyAds;
        EventAnalytics.SetUserProperty(EventAnalytics.UserPropertyAllowAdPersonalizationSignals, familyAds ? "false" : "true");
        Debug.Log("Enabling data collection.");
        EventAnalytics.SetAnalyticsCollectionEnabled(true);
        Debug.Log("Set user properties.");
        EventAnalytics.SetUserProperty(EventAnalytics.UserPropertySignUpMethod, "Google");
        firebaseInitialized = true;
        EventAnalytics.LogEvent(EventAnalytics.EventLogin);
    }

    public void LogEvent(string evt)
    {
        if (!firebaseInitialized)
        {
            return;
        }
        Debug.Log("Logging a progress event.");
        EventAnalytics.LogEvent(evt);
    }

    /// <summary>Logs <paramref name="evt"/>_<paramref name="placement"/>; the placement is sent as it is.</summary>
    public void CustomAdEvent(string evt, string placement)
    {
        if (firebaseInitialized)
        {
            EventAnalytics.LogEvent(evt + "_" + placement);
        }
    }
}
