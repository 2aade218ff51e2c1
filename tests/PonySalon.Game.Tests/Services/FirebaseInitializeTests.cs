/*
 * Follows analytics events from the game's calls to what the simulated SDKs record. After
 * LaunchAds the dependency check is still open, and advancing the clock by a second finishes it;
 * whether an event is sent depends on which side of that moment it falls and on the outcome of the
 * check. The tests cover events sent too early, the order of the start-up calls, a failed check
 * and normal sending. The last one turns to scene progression, which goes to GameAnalytics.
 */
using PonySalon.Sdk;
using PonySalon.Engine;
using PonySalon.Game.Services;
using PonySalon.Game.Tests.Ads;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Tests.Services;

public sealed class FirebaseInitializeTests : AdTest
{
    [Fact]
    public void Events_before_the_dependency_check_has_finished_are_dropped_without_a_line()
    {
        LaunchAds();
        // Sent before the clock moves, so the check cannot have finished. The events are dropped,
        // not queued: they are still missing once initialisation is done.
        FirebaseInitialize.instance!.LogEvent("Spa_Completed");
        FirebaseInitialize.instance.CustomAdEvent("interstitial", "04 Spa");

        Host.Advance(1f);

        Assert.True(FirebaseInitialize.instance.firebaseInitialized);
        Assert.DoesNotContain("Spa_Completed", EventNames(FirebaseSdk));
        Assert.DoesNotContain("interstitial_04 Spa", EventNames(FirebaseSdk));
        Assert.False(Log.Contains("Logging a progress event."));
    }

    [Theory]
    [InlineData(true, "false")]
    [InlineData(false, "true")]
    public void Start_up_sets_personalisation_from_family_mode_then_collection_sign_up_and_login(bool familyAds, string personalised)
    {
        // Family mode has to be set while the ad objects are being built, because start-up derives
        // the personalisation flag from it, inverted: FamilyAds true gives "false".
        LaunchAds(adjust: ads => ads.Admob.FamilyAds = familyAds);
        Host.Advance(1f);

        var calls = CallsSince(0, FirebaseSdk).Select(Describe).ToList();
        // Compares the whole list, so order counts: the personalisation choice must reach the SDK
        // before collection is switched on.
        Assert.Equal(
            [
                "checkDependencies",
                "setUserProperty allow_personalized_ads=" + personalised,
                "setCollectionEnabled",
                "setUserProperty sign_up_method=Google",
                "logEvent login",
            ],
            calls);
        Assert.Equal(DependencyStatus.Available, FirebaseInitialize.instance!.dependencyStatus);

        // Turns a recorded call into one line, with the values where they matter, such as
        // "setUserProperty sign_up_method=Google".
        static string Describe(SdkEvent e) => e.Call switch
        {
            "setUserProperty" => $"setUserProperty {e["name"]}={e["value"]}",
            "logEvent" => "logEvent " + e.Name,
            _ => e.Call,
        };
    }

    [Fact]
    public void A_failed_dependency_check_logs_one_error_and_drops_every_later_event()
    {
        var failing = QuietAds with { Analytics = QuietAds.Analytics with { DependencyStatus = DependencyStatus.UnavailableInvalid } };
        LaunchAds(failing);
        Host.Advance(1f);

        FirebaseInitialize.instance!.LogEvent("Spa_Completed");
        // The button component is a second way into the same logging, so it must be stopped by the
        // failed check as well.
        new GameObject("Button").AddComponent<eventfirebace>().LogEvent("Photo_Shared");

        // The full error list is compared: the two dropped events add no error of their own.
        Assert.Equal(["Could not resolve all Firebase dependencies: UnavailableInvalid"], Log.Errors);
        Assert.Equal(DependencyStatus.UnavailableInvalid, FirebaseInitialize.instance.dependencyStatus);
        Assert.Empty(CallsSince(0, FirebaseSdk, "logEvent"));
    }

    [Fact]
    public void Once_initialised_events_go_out_by_name_and_ad_events_carry_the_raw_placement()
    {
        LaunchAds();
        Host.Advance(1f);
        // Marks the record after start-up, so the login event does not count among the events
        // below.
        var mark = Mark();

        FirebaseInitialize.instance!.LogEvent("Spa_Completed");
        FirebaseInitialize.instance.CustomAdEvent("interstitial", "04 Spa");
        new GameObject("Button").AddComponent<eventfirebace>().LogEvent("Photo_Shared");

        // An ad event's name is its kind and placement joined by an underscore, with the space in
        // "04 Spa" kept.
        Assert.Equal(["Spa_Completed", "interstitial_04 Spa", "Photo_Shared"], EventNamesSince(mark, FirebaseSdk));
        Assert.True(Log.Contains("Firebasee :Photo_Shared"));
        Assert.True(Log.Contains("Logging a progress event."));
    }

    [Fact]
    public void A_scene_reports_its_progression_start_back_and_complete()
    {
        LaunchAds();
        var events = new GameObject("Progress").AddComponent<AppmetricaEvents>();
        events.scenename = "04 Spa";
        // The scene name must be set before this step, in which the component reports its start
        // under that name.
        Host.Step();

        events.backevent();
        events.completeevent();

        // Going back is a design event, not a progression, so only Start and Complete appear here.
        // Its id loses the space: "04 Spa" becomes "04Spa_Back".
        var progression = CallsSince(0, GameAnalyticsSdk, "progressionEvent").Select(e => $"{e["status"]} {e["progression"]}");
        Assert.Equal(["Start 04 Spa", "Complete 04 Spa"], progression);
        Assert.Contains(CallsSince(0, GameAnalyticsSdk, "designEvent"), e => (string?)e["eventId"] == "04Spa_Back");
    }
}
