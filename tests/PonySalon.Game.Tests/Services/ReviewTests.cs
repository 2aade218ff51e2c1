/*
 * Follows the request for a review from a menu visit through the parent gate to the rating sheet,
 * and checks when it is asked, what a refusal or failure leaves behind and when app open ads are
 * let in again. Tests store ShowInAppReview as 1 to skip the silent first visit, then call
 * OpenMenu. MenuInNextLaunch stands for a later start of the game, and the manual clock supplies
 * the days between launches.
 */
using PonySalon.Engine;
using PonySalon.Engine.Timing;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Services;
using PonySalon.Game.Tests.Ads;
using PonySalon.Game.Tests.Menu;
using PonySalon.Sdk;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Game.Tests.Services;

public sealed class ReviewTests : AdTest
{
    private const string Sheet = "Rating Sheet";

    private readonly ManualWallClock clock = new(new DateTimeOffset(2026, 5, 4, 10, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// The base constructor has already made the host, so the clock is in place before any test
    /// opens the menu.
    /// </summary>
    public ReviewTests() => Host.Runtime.WallClock = clock;

    private static bool SheetShows => GameObject.Find(Sheet) is { ActiveInHierarchy: true };

    private static bool GateShows => GameObject.Find(MenuTestSteps.Gate) is { ActiveInHierarchy: true };

    private void OpenMenu(ReviewSimulationOptions? review = null)
    {
        LaunchAds(QuietAds with { Review = review ?? new ReviewSimulationOptions() });
        Host.Advance(0.5f);
        SceneManager.LoadScene(SceneNames.Menu);
        Host.Step(2);
        PastOverlay();
    }

    [Fact]
    public void The_first_visit_stores_the_key_and_asks_nothing_the_next_visit_asks()
    {
        OpenMenu();
        Host.Advance(1f);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.ShowInAppReview));
        Assert.Empty(Calls("review", "requestReviewFlow"));
        Assert.False(SheetShows);

        // A second visit in the same launch is enough, because the key was stored by the first.
        SceneManager.LoadScene(SceneNames.Menu);
        Host.Advance(1f);

        Assert.Single(Calls("review", "requestReviewFlow"));
        Assert.True(GateShows);
        PastOverlay();
        Host.AnswerGate();
        Assert.True(SheetShows);
        // App open ads are held back while the sheet is up.
        Assert.True(AdmobAdsManager.blockAppOpen);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("wrong")]
    public void The_stars_wait_behind_the_gate_and_a_declined_gate_sends_no_rating(string how)
    {
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 1);
        OpenMenu();
        Host.Advance(1f);

        Assert.True(GateShows);
        Assert.False(SheetShows);
        // The stars must not exist behind the gate, not merely be out of reach.
        Assert.Null(GameObject.Find("Star 5"));
        if (how == "close")
        {
            Host.Tap($"{MenuTestSteps.Gate}/Gate Panel/Close");
        }
        else
        {
            Host.AnswerGate(right: false);
        }
        Host.Advance(0.5f);

        Assert.False(SheetShows);
        Assert.False(SdkSimulation.Current!.Review.HasRated);
        // A declined gate still ends the flow with one launchDone, so the game is not left
        // waiting.
        Assert.Single(Calls("review", "launchDone"));
    }

    [Fact]
    public void A_second_sheet_waits_a_week_of_the_calendar_whatever_the_visits_and_launches()
    {
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 1);
        OpenMenu();
        Host.Advance(1f);
        // Closing the gate without a rating still starts the week's wait.
        Host.Tap($"{MenuTestSteps.Gate}/Gate Panel/Close");

        SceneManager.LoadScene(SceneNames.Menu);
        Host.Step(2);
        PastOverlay();
        // The two steps, 6.9 and 0.1 days, meet at exactly seven, so the test pins both sides of
        // the limit.
        clock.Advance(TimeSpan.FromDays(6.9));
        MenuInNextLaunch();
        Assert.False(GateShows);
        // Calls are those of the new launch's service, so the request made in the first launch
        // does not appear here.
        Assert.Empty(Calls("review", "requestReviewFlow"));

        clock.Advance(TimeSpan.FromDays(0.1));
        MenuInNextLaunch();
        Assert.True(GateShows);
        Assert.Single(Calls("review", "requestReviewFlow"));
    }

    [Fact]
    public void A_completed_review_logs_once_and_unblocks_app_open_ads_a_second_later()
    {
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 1);
        OpenMenu();
        Host.Advance(1f);
        Host.AnswerGate();
        Host.Tap("Star 4");
        Assert.Equal(4, Host.Find(Sheet).GetComponent<RatingSheet>()!.Chosen);

        Host.Tap("Submit");
        // The two waits add up to 1.1 s: at 0.5 s the ads are still blocked, and by 1.1 s the
        // one-second delay has passed.
        Host.Advance(0.5f);
        Assert.False(SheetShows);
        Assert.True(AdmobAdsManager.blockAppOpen);
        Host.Advance(0.6f);

        Assert.False(AdmobAdsManager.blockAppOpen);
        Assert.Equal(1, EventNames(FirebaseSdk).Count(n => n == "InAppReview"));
        Assert.Single(Log.Lines, l => l.Line == "In app Review Successfull!");
    }

    /// <summary>
    /// One row fails the request and the other the launch, so each step is tested alone.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_step_keeps_app_open_ads_blocked(bool requestFails, bool launchFails)
    {
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 1);
        OpenMenu(new ReviewSimulationOptions { RequestFails = requestFails, LaunchFails = launchFails });
        // Well past the second after which a completed review would lift the block.
        Host.Advance(3f);

        Assert.False(SheetShows);
        Assert.True(AdmobAdsManager.blockAppOpen);
        Assert.DoesNotContain("InAppReview", EventNames(FirebaseSdk));
    }

    [Fact]
    public void A_sent_rating_is_never_shown_again_in_later_launches_and_a_sheet_closed_without_one_comes_back()
    {
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 1);
        OpenMenu();
        Host.Advance(1f);
        Host.AnswerGate();
        Host.Tap("Sheet/Close");
        Assert.False(SdkSimulation.Current!.Review.HasRated);

        // Moves the clock by the game's own spacing, so the test still holds if that value
        // changes.
        clock.Advance(RatingManager.Spacing);
        MenuInNextLaunch();
        Host.AnswerGate();
        Assert.True(SheetShows);
        Host.Tap("Star 5");
        Host.Tap("Submit");
        Host.Advance(0.5f);
        Assert.True(SdkSimulation.Current!.Review.HasRated);

        clock.Advance(RatingManager.Spacing);
        MenuInNextLaunch();
        // The game asks as always; the service answers yes without a sheet.
        Assert.False(SheetShows);
        Assert.Single(Calls("review", "launchReviewFlow"));
        // The service reports success although no sheet was shown, so the game goes on as after a
        // real review and the block is lifted below.
        Assert.Equal("NoError", Assert.Single(Calls("review", "launchDone"))["error"]);
        Host.Advance(1f);
        Assert.False(AdmobAdsManager.blockAppOpen);
    }

    // A new launch: the same device and data folder, a fresh review service and its quota.
    private void MenuInNextLaunch()
    {
        // Only the simulated services are replaced; the host and its settings stay, so the stored
        // key and the time of the last request carry over.
        InstallSdk(QuietAds);
        SceneManager.LoadScene(SceneNames.Menu);
        Host.Step(2);
        PastOverlay();
        Host.Advance(1f);
    }

    [Fact]
    public void The_sheets_store_page_is_behind_the_parent_gate()
    {
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 1);
        OpenMenu();
        Host.Advance(1f);
        Host.AnswerGate();

        // The gate answered above covered only the sheet. The store link asks for a second answer,
        // and no link is opened until it is given.
        Host.Tap("Store Page");
        Assert.Empty(Host.Runtime.Platform.Links.Opened);
        Host.AnswerGate();

        Assert.StartsWith("market://details?id=", Assert.Single(Host.Runtime.Platform.Links.Opened), StringComparison.Ordinal);
    }
}
