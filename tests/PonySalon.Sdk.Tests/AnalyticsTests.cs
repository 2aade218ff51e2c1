/*
 * Checks how analytics, attribution and impression calls are recorded and displayed. The static
 * clients write to the session's event list, which a test reads back through Session.Events, from
 * events.jsonl or as the text of the F9 overlay. Tests that need other settings install a new
 * simulation first, since the calls that follow go to the installed session. Timed results, such
 * as the dependency check, arrive only when the test advances the host clock.
 */
using System.Text.Json;
using PonySalon.Engine;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Attribution;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

public sealed class AnalyticsTests : SdkTest
{
    [Fact]
    public void Every_call_is_one_json_line_in_the_data_folder_and_kept_in_memory()
    {
        var path = Path.Combine(Host.Runtime.Platform.PersistentDataPath, "events.jsonl");
        // Removing the file and installing afterwards starts both records empty, so that exactly
        // the three calls below are counted.
        File.Delete(path);
        Install(new SdkSimulationOptions());
        Host.Advance(1f);

        EventAnalytics.LogEvent("ad_impression", new EventParameter("ad_platform", "Admob"), new EventParameter("value", 0.5));
        GameplayAnalytics.NewAdEvent(AdAction.Loaded, AdType.Interstitial, "ironsource", "04 spa");
        AttributionClient.LogAdRevenue(
            new AdRevenueData("Admob", MediationNetworkKind.GoogleAdMob, "USD", 0.5),
            new Dictionary<string, string> { ["ad_format"] = "Interstitial" });

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Equal(3, Session.Events.Events.Count);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        // Compares a sequence, so the order in which the properties are written is part of the
        // check.
        Assert.Equal(["time", "at", "sdk", "call", "name", "parameters"], root.EnumerateObject().Select(p => p.Name));
        // The calendar moment, in UTC to the second, from the launch's wall clock.
        var at = DateTimeOffset.Parse(root.GetProperty("at").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // The five seconds of slack cover the rounding to whole seconds and the real time spent
        // between the call and this line.
        Assert.True(Math.Abs((at - Host.Runtime.WallClock.GetUtcNow()).TotalSeconds) < 5);
        Assert.Equal("analyticsA", root.GetProperty("sdk").GetString());
        Assert.Equal(["ad_platform", "value"], root.GetProperty("parameters").EnumerateObject().Select(p => p.Name));
        Assert.Equal(0.5, root.GetProperty("parameters").GetProperty("value").GetDouble());
        // The file holds the unscaled time rounded to three decimals. Simulated time has not moved
        // since the calls, so the current time still matches.
        Assert.Equal(Math.Round(Host.Runtime.Time.UnscaledTime, 3), root.GetProperty("time").GetDouble());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Loaded", second.RootElement.GetProperty("action").GetString());
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Equal("GoogleAdMob", third.RootElement.GetProperty("mediationNetwork").GetString());
        Assert.Equal("Interstitial", third.RootElement.GetProperty("parameters").GetProperty("ad_format").GetString());
    }

    [Fact]
    public void Calls_keep_their_names_and_values_for_tests()
    {
        EventAnalytics.SetUserProperty(EventAnalytics.UserPropertyAllowAdPersonalizationSignals, "false");
        EventAnalytics.LogEvent(EventAnalytics.EventLogin);
        AttributionClient.SendEvent("Interstitial", new Dictionary<string, string>());
        GameplayAnalytics.NewProgressionEvent(ProgressionStatus.Start, "04 Spa");

        var log = Session.Events;
        // EventNames lists only named events: the setUserProperty call made before the login does
        // not appear in it.
        Assert.Equal(["login"], log.EventNames("analyticsA"));
        Assert.Equal(["Interstitial"], log.EventNames("attribution"));
        Assert.Equal("false", log.Calls("analyticsA", "setUserProperty").Single()["value"]);
        Assert.Equal("Start", log.Calls("analyticsB", "progressionEvent").Single()["status"]);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    public async Task The_dependency_check_completes_on_the_clock_with_the_configured_status(DependencyStatus status)
    {
        // A null file name is used because this test needs no event file; the check itself is set
        // to take one second.
        Install(With(new AdUnitSimulation()) with { Analytics = new AnalyticsSimulationOptions { DependencyCheckSeconds = 1, DependencyStatus = status, EventLogFileName = null } });
        DependencyStatus? heard = null;
        // Starts the task form and the callback form at the same moment. At 0.9 s neither may have
        // finished, and at 1.1 s both must report the configured status, even when it is a
        // failure.
        var task = EventAnalytics.CheckAndFixDependenciesAsync();
        EventAnalytics.CheckAndFixDependencies(s => heard = s);

        Host.Advance(0.9f);
        Assert.False(task.IsCompleted);
        Assert.Null(heard);
        Host.Advance(0.2f);

        Assert.True(task.IsCompleted);
        Assert.Equal(status, await task);
        Assert.Equal(status, heard);
    }

    /// <summary>
    /// Subscribing twice must not double the report: one shown video has to give a single
    /// impression.
    /// </summary>
    [Fact]
    public void Mediation_impressions_reach_analytics_b_once_subscribed_and_only_once()
    {
        GameplayAnalytics.SubscribeMediationImpressions();
        GameplayAnalytics.SubscribeMediationImpressions();
        var agent = MediationNetwork.Agent!;
        agent.Init("key");
        // The wait lets the network initialise and a rewarded video become ready before it is
        // shown.
        Host.Advance(2.1f);

        agent.ShowRewardedVideo();
        Host.Step();

        var impression = Assert.Single(Session.Events.Calls("analyticsB", "impression"));
        Assert.Equal("rewarded_video", impression["adUnit"]);
    }

    [Fact]
    public void F9_toggles_the_overlay_of_the_latest_calls()
    {
        Install(With(new AdUnitSimulation()) with { Analytics = new AnalyticsSimulationOptions { OverlayLines = 3, EventLogFileName = null } });
        for (var i = 1; i <= 5; i++)
        {
            GameplayAnalytics.NewDesignEvent("Design_" + i);
        }
        Assert.False(Session.EventOverlay.IsVisible);

        Host.PressKey(KeyCode.F9);
        Host.Step();

        Assert.True(Session.EventOverlay.IsVisible);
        var lines = Session.EventOverlay.Text.Split('\n');
        // Five events were logged but only the latest three are kept, so with one heading line the
        // text has 1 + 3 = 4 lines. Design_3 to Design_5 remain, newest last.
        Assert.Equal(4, lines.Length);
        Assert.EndsWith("eventId=Design_5", lines[^1], StringComparison.Ordinal);
        Assert.DoesNotContain("Design_2", Session.EventOverlay.Text, StringComparison.Ordinal);

        Host.PressKey(KeyCode.F9);
        // No step is needed before this check, as the key press itself hides the overlay.
        Assert.False(Session.EventOverlay.IsVisible);
    }

    [Fact]
    public void The_F9_panel_is_as_tall_as_its_wrapped_text_and_no_taller()
    {
        // Every glyph 10 px wide at any size: a line of the panel holds 83 of them.
        Host.Runtime.MeasureText = (text, _) => text.Length * 10f;
        Install(With(new AdUnitSimulation()) with { Analytics = new AnalyticsSimulationOptions { OverlayLines = 3, EventLogFileName = null } });
        Host.PressKey(KeyCode.F9);
        GameplayAnalytics.NewDesignEvent("Short");
        Host.Step();
        // At this point the text is two lines, the heading and the "Short" event, and this height
        // is the base for the sum below.
        var oneLine = Session.EventOverlay.PanelHeight;

        // The id alone is 5 + 60 × 4 + 59 = 304 characters, which at 83 per line needs at least
        // four lines. With the heading and "Short" that makes the minimum of six asserted below.
        GameplayAnalytics.NewDesignEvent("Long_" + string.Join(' ', Enumerable.Repeat("word", 60)));
        Host.Step();

        // Wraps the same text independently at font size 18 and a width of 860 - 24 = 836 px, to
        // get the line count that the panel should have used.
        var lines = Engine.Rendering.TextWrapping.Lines(Session.EventOverlay.Text, 18f, 860f - 24f, Host.Runtime.MeasureText).Count;
        Assert.True(lines >= 6, $"{lines} lines");
        // Two lines are already contained in oneLine, so only the others add height; the result is
        // compared to three decimals.
        Assert.Equal(oneLine + (lines - 2) * 18f * Engine.Rendering.TextWrapping.LineHeight, Session.EventOverlay.PanelHeight, 3);
    }
}
