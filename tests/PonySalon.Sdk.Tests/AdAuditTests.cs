/*
 * Checks the record that ad calls leave behind, both in events.jsonl and in the session's
 * in-memory list. Each test loads an ad or banner, moves simulated time past the load delay, shows
 * or closes it where needed, and compares the logged calls in order. FileLines and Calls reduce
 * the records to a comparable form for one sdk name. The cases cover interstitials, banners,
 * rewarded ads and the mediation network, including offline failures.
 */
using System.Text.Json.Nodes;
using PonySalon.Engine.Platform;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Sdk.Tests;

public sealed class AdAuditTests : SdkTest
{
    /// <summary>
    /// Sets the child-directed tag, the G rating and the npa extra together, so that the logged
    /// request line has each of these fields to show.
    /// </summary>
    private static AdRequest FamilyRequest(string tier) => new AdRequest
    {
        Tier = tier,
        TagForChildDirectedTreatment = true,
        MaxAdContentRating = MaxAdContentRating.G,
    }.AddExtra(AdRequest.NonPersonalisedAdsKey, "1");

    /// <summary>The ad lines of the event file, without their times (game and calendar).</summary>
    private List<string> FileLines(string sdk)
    {
        // Reads the file line by line, each line being one JSON object. The two times differ from
        // run to run, so they are checked for presence and then removed, which leaves text that
        // can be compared exactly.
        var path = Path.Combine(Host.Runtime.Platform.PersistentDataPath, "events.jsonl");
        var lines = new List<string>();
        foreach (var line in File.ReadAllLines(path))
        {
            var node = JsonNode.Parse(line)!.AsObject();
            Assert.True(node["time"]!.GetValue<double>() >= 0);
            node.Remove("time");
            Assert.NotNull(node["at"]?.GetValue<string>());
            node.Remove("at");
            if ((string?)node["sdk"] == sdk)
            {
                lines.Add(node.ToJsonString());
            }
        }
        return lines;
    }

    /// <summary>
    /// Joins the call name with its error if it has one, for example "loadFailed: Nothing.", and
    /// gives the bare name otherwise, such as "loaded".
    /// </summary>
    private List<string> Calls(string sdk) =>
        Session.Events.Events.Where(e => e.Sdk == sdk).Select(e => e.Call + (e["error"] is string error ? ": " + error : "")).ToList();

    [Fact]
    public void A_shown_interstitial_writes_its_request_load_show_and_close_to_the_event_file()
    {
        // Lines from an earlier session would break the exact comparison below, so the file goes
        // before the new session is installed.
        File.Delete(Path.Combine(Host.Runtime.Platform.PersistentDataPath, "events.jsonl"));
        Install(new SdkSimulationOptions());
        InterstitialAd? ad = null;
        InterstitialAd.Load("interstitial-high", FamilyRequest("High"), (loaded, _) => ad = loaded);
        // The simulated load takes one second; without this wait the ad would still be null at
        // Show.
        Host.Advance(1.1f);

        ad!.Placement = "04 Spa";
        ad.Show();
        Host.Advance(1.1f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step();

        // The outer braces of the JSON object are added outside this template, because
        // string.Format would read them as placeholders. Only {0}, the call name, changes between
        // the four lines.
        const string Ad = "\"sdk\":\"ads\",\"call\":\"{0}\",\"format\":\"interstitial\",\"unit\":\"interstitial-high\",\"tier\":\"High\"";
        Assert.Equal(
            [
                "{" + string.Format(Ad, "request") + ",\"extras\":{\"npa\":\"1\"},\"childDirected\":true,\"maxAdContentRating\":\"G\"}",
                "{" + string.Format(Ad, "loaded") + "}",
                "{" + string.Format(Ad, "opened") + ",\"placement\":\"04 Spa\"}",
                "{" + string.Format(Ad, "closed") + ",\"placement\":\"04 Spa\"}",
            ],
            FileLines("ads"));
    }

    [Fact]
    public void A_banner_request_names_its_place_and_size_and_a_plain_request_says_it_is_not_child_directed()
    {
        var view = new BannerView("banner-bottom-low", AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom);

        view.LoadAd(new AdRequest { Tier = "Low" });
        Host.Advance(1.1f);

        // Single also proves that one LoadAd logs exactly one request.
        var request = Session.Events.Calls("ads", "request").Single();
        // Names, values and order of the fields are all compared. The extras value is neither a
        // string nor a bool, so it is mapped to null here and its emptiness is checked separately
        // below.
        Assert.Equal(
            [("format", "banner"), ("unit", "banner-bottom-low"), ("tier", "Low"), ("position", "bottom"),
             ("size", "full width x 60"), ("extras", null), ("childDirected", false)],
            request.Fields.Select(f => (f.Name, f.Value is string or bool ? f.Value : null)));
        Assert.Empty(request.Nested("extras"));
        Assert.Equal("banner", Session.Events.Calls("ads", "loaded").Single()["format"]);
    }

    // No fill; offline; a present failure; watched to the end.
    public static TheoryData<AdUnitSimulation, bool, string> Outcomes => new()
    {
        { new AdUnitSimulation { FillRate = 0, LoadError = "Nothing." }, false, "request,loadFailed: Nothing." },
        { new AdUnitSimulation(), true, "request,loadFailed: Network error: the device is offline." },
        { new AdUnitSimulation { PresentFailureRate = 1, PresentError = "Broken." }, false, "request,loaded,presentFailed: Broken." },
        { new AdUnitSimulation(), false, "request,loaded,opened,rewarded,closed" },
    };

    /// <summary>
    /// Runs one rewarded ad per row of Outcomes. A failed load leaves ad null and skips the show; a
    /// failed presentation never raises the overlay, so there is no close button to tap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_rewarded_ad_logs_each_outcome_with_its_error(AdUnitSimulation unit, bool offline, string expected)
    {
        Install(With(unit));
        Host.Runtime.Platform.Network.Mode = offline ? NetworkMode.SimulatedOffline : NetworkMode.SimulatedOnline;
        RewardedAd? ad = null;
        LoadAdError? error = null;
        RewardedAd.Load("rewarded-high", new AdRequest(), (loaded, e) => (ad, error) = (loaded, e));
        Host.Advance(1.1f);

        if (ad is not null)
        {
            ad.Show(_ => { });
            // Just over five seconds lets the video run to its reward, so "rewarded" is logged
            // ahead of "closed".
            Host.Advance(5.1f);
            if (Session.Overlay.IsShowing)
            {
                Host.Tap(FullScreenOverlay.CloseButtonName);
                Host.Step();
            }
        }

        // The expected text is split at commas, so an error message used in Outcomes must not
        // contain one.
        Assert.Equal(expected.Split(','), Calls("ads"));
        Assert.All(Session.Events.Calls("ads", "request"), e => Assert.Equal("rewarded", e["format"]));
        if (offline)
        {
            Assert.Equal(LoadAdError.NetworkErrorCode, error?.Code);
        }
    }

    /// <summary>
    /// The same view is loaded twice, first offline and then online, which shows that a failed load
    /// does not block a later one. The single entry in failures proves that the second load raised
    /// no error.
    /// </summary>
    [Fact]
    public void Offline_banners_fail_to_load_with_a_network_error_and_load_once_back_online()
    {
        Host.Runtime.Platform.Network.Mode = NetworkMode.SimulatedOffline;
        var view = new BannerView("banner", AdSize.Banner, AdPosition.Top);
        var failures = new List<int>();
        view.OnBannerAdLoadFailed += e => failures.Add(e.Code);

        view.LoadAd(new AdRequest());
        Host.Advance(1.1f);
        Host.Runtime.Platform.Network.Mode = NetworkMode.SimulatedOnline;
        view.LoadAd(new AdRequest());
        Host.Advance(1.1f);

        Assert.Equal([LoadAdError.NetworkErrorCode], failures);
        Assert.True(Session.Ads.IsDrawn(view));
        Assert.Equal(["request", "loadFailed: Network error: the device is offline.", "request", "loaded"], Calls("ads"));
    }

    [Fact]
    public void The_mediation_network_logs_its_interstitial_and_its_offline_failures_as_mediation()
    {
        var agent = MediationNetwork.Agent!;
        agent.Init("key");
        Host.Advance(3f);
        // Remembers how many events exist after Init, so that whatever start-up logged is skipped
        // below.
        var mark = Session.Events.Events.Count;

        agent.LoadInterstitial();
        Host.Advance(1.1f);
        agent.ShowInterstitial("04 Spa");
        Host.Advance(1.1f);
        Host.Tap(FullScreenOverlay.CloseButtonName);
        Host.Step();
        Host.Runtime.Platform.Network.Mode = NetworkMode.SimulatedOffline;
        agent.LoadInterstitial();
        // Two steps are enough here: the offline failure does not wait for the one-second load.
        Host.Step(2);

        var lines = Session.Events.Events.Skip(mark).Where(e => e.Sdk == "mediation").ToList();
        Assert.Equal(
            ["request", "loaded", "opened", "closed", "request", "loadFailed"], lines.Select(e => e.Call));
        Assert.All(lines, e => Assert.Equal("interstitial", e["format"]));
        // Index 2 is the "opened" call and index 5 the last "loadFailed", following the order
        // asserted above.
        Assert.Equal("04 Spa", lines[2]["placement"]);
        Assert.Equal("Network error: the device is offline.", lines[5]["error"]);
    }
}
