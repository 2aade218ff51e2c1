using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using PonySalon.Engine;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Tests;

/// <summary>
/// Twenty minutes of play by input alone, in each set-up a parent's phone may be in, audited afterwards from the
/// run's event file and from what was on screen at every frame: full-screen ads only where a scene changed, never
/// in the first two minutes, never within two minutes of the last one closing, never with a finger down; every
/// request of both networks child-directed, non-personalised and "G"; no banner drawn while a panel is up.
/// </summary>
public sealed class AdPolicyAuditTests : IDisposable
{
    private const int RunSeconds = 20 * 60;
    private const double Gap = 120;

    // A scene's own request comes at its start (at most half a second in, after its loading overlay's first frame).
    private const double SceneChangeWindow = 2;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ponysalon-policy-" + Guid.NewGuid().ToString("N"));

    public AdPolicyAuditTests() => Directory.CreateDirectory(folder);

    public static TheoryData<string> SetUps => ["shipped", "fill 0.5", "1 GB phone", "present failures"];

    [Theory]
    [MemberData(nameof(SetUps))]
    public void Twenty_minutes_of_play_keep_every_ad_rule(string setUp)
    {
        var (events, watch) = Play(setUp);

        var requests = events.Where(e => (string?)e["sdk"] is "ads" or "mediation" && (string?)e["call"] == "request").ToList();
        Assert.Contains(requests, r => (string?)r["sdk"] == "mediation");
        Assert.All(requests, r =>
        {
            Assert.Equal("1", (string?)r["extras"]?["npa"]);
            Assert.True((bool?)r["childDirected"], r.ToJsonString());
            Assert.Equal("G", (string?)r["maxAdContentRating"]);
        });

        var fullScreen = events.Where(e => (string?)e["sdk"] is "ads" or "mediation" && (string?)e["format"] != "banner").ToList();
        var opened = fullScreen.Where(e => (string?)e["call"] == "opened" && (string?)e["format"] == "interstitial")
            .Select(e => (double)e["time"]!).ToList();
        var closed = fullScreen.Where(e => (string?)e["call"] == "closed").Select(e => (double)e["time"]!).ToList();
        Assert.True(opened.Count >= 3, $"only {opened.Count} interstitials in {RunSeconds} s: the tour no longer reaches them");
        Assert.All(opened, at =>
        {
            Assert.True(at >= Gap, $"an interstitial at {at:0.0} s");
            if (closed.LastOrDefault(c => c < at) is var last and > 0)
            {
                Assert.True(at - last >= Gap, $"an interstitial at {at:0.0} s, {at - last:0.0} s after a full-screen ad closed");
            }
        });
        if (setUp == "shipped")
        {
            Assert.True(opened.Count(at => at < 17 * 60) <= 7, $"{opened.Count(at => at < 17 * 60)} interstitials in 17 minutes");
        }

        // The tour still gets around: each board's scene, the map and the selection, again and again.
        foreach (var scene in new[] { SceneNames.Spa, SceneNames.MakeUp, SceneNames.Hair, SceneNames.Map, SceneNames.Selection })
        {
            Assert.True(watch.Loads.GetValueOrDefault(scene) >= 4, $"{scene} entered {watch.Loads.GetValueOrDefault(scene)} times");
        }

        // What the screen showed, frame by frame.
        Assert.Equal(opened.Count, watch.Opens.Count(o => o.Interstitial));
        Assert.All(watch.Opens, open =>
        {
            Assert.False(open.FingerDown, $"a full-screen ad opened at {open.Time:0.0} s under a finger");
            Assert.True(open.Time - open.SceneLoadedAt <= SceneChangeWindow,
                $"a full-screen ad opened at {open.Time:0.0} s in {open.Scene}, loaded at {open.SceneLoadedAt:0.0} s");
        });
        Assert.True(watch.FingerDownAsks > 0, "the tour never held a finger down where a scene asks for an ad");
        Assert.True(watch.PanelFrames > 60 * 60, $"only {watch.PanelFrames} frames with a panel up");
        Assert.True(watch.BannerOverPanelFrames == 0, "banner over a panel: " + string.Join("; ", watch.Overlaps.Take(8)));
        Assert.True(watch.BannerFrames > 60 * 60, $"a banner showed in only {watch.BannerFrames} frames");
    }

    private (List<JsonObject> Events, Watch Watch) Play(string setUp)
    {
        var config = ShippedConfig.Load();
        switch (setUp)
        {
            case "fill 0.5":
                config["ads"]!["defaults"]!["fillRate"] = 0.5;
                foreach (var format in new[] { "interstitial", "rewardedVideo", "banner" })
                {
                    config["mediation"]![format]!["fillRate"] = 0.5;
                }
                break;
            case "1 GB phone":
                config["deviceProfile"] = new JsonObject { ["platform"] = "android", ["memoryMegabytes"] = 1024, ["system"] = "Android OS 11 / API-30" };
                break;
            case "present failures":
                config["ads"]!["defaults"]!["presentFailureRate"] = 0.5;
                config["mediation"]!["interstitial"]!["presentFailureRate"] = 0.5;
                break;
        }
        var configFile = Path.Combine(folder, "game.json");
        File.WriteAllText(configFile, config.ToJsonString());
        var script = Path.Combine(folder, "tour.txt");
        File.WriteAllText(script, Tour());
        var data = Path.Combine(folder, "data");
        var watch = new Watch();

        var run = LauncherRun.Succeeding(new LaunchOptions
        {
            Headless = true,
            Frames = RunSeconds * 60,
            DataDir = data,
            ConfigFile = configFile,
            ReplayFile = script,
            Verbose = true,
            AfterFrame = watch.Frame,
        });

        Assert.DoesNotContain("Replay line", run.Log, StringComparison.Ordinal);
        var events = File.ReadAllLines(Path.Combine(data, "events.jsonl")).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        return (events, watch);
    }

    /// <summary>
    /// A child's play, round and round from the map: a board, a while in its activity (a long rub in the spa, item
    /// taps elsewhere), home to the map, and every other round by the selection and a colour back to it. The finger goes down right after each board
    /// tap and stays down while the board's scene starts, where a scene may ask for an interstitial. Every ad that
    /// comes is closed once its close button works.
    /// </summary>
    private static string Tour()
    {
        var script = new StringBuilder("""
            set ShowInAppReview 0
            set MyBordNumber 5
            set HairSalon 1
            set MakeUp 1
            set DressUp 1
            set food 1
            3 tap Accept

            """);
        var boards = new[] { 0, 2, 1 };
        var t = 6.0;
        for (var round = 0; t < RunSeconds - 60; round++)
        {
            var board = boards[round % boards.Length];
            // Every tap is optional, so a round goes on from wherever the last one ended: the menu's Play, the
            // selection's colour, then the board (a coverage check below says the tour still gets around).
            Line(script, ref t, 0, "tap? Sdk Test Ad Close");
            Line(script, ref t, 0.5, "tap? Claim");
            Line(script, ref t, 2.5, "tap? OK");
            Line(script, ref t, 1, "tap? Play");
            Line(script, ref t, 4.5, "tap? Sdk Test Ad Close");
            Line(script, ref t, 1, "tap? Colour pink");
            Line(script, ref t, 4.5, "tap? Sdk Test Ad Close");
            Line(script, ref t, 1, "tap? Board " + board);
            // Down just after the board's scene has loaded (a scene change lifts a finger for the game), before the
            // scene's own request half a second in; up well after.
            Line(script, ref t, 1.2, "press 640 650");
            Line(script, ref t, 0.1, "moveto 660 640 4");
            // Later lines wait for a held finger's moves: their times allow for them.
            Line(script, ref t, 4.1, "release");
            Line(script, ref t, 1, "tap? Sdk Test Ad Close");
            if (board == 0)
            {
                Line(script, ref t, 1, "press Shower");
                Line(script, ref t, 0.1, "scrub 661 290 300 300 8");
                Line(script, ref t, 8.1, "release");
            }
            else
            {
                // Whichever bar the scene has: an item tap is no break for an ad.
                Line(script, ref t, 1, "tap? Open EyeShade");
                Line(script, ref t, 1.5, "tap? EyeShade/Viewport/Items/#1");
                Line(script, ref t, 0, "tap? Open Hair");
                Line(script, ref t, 1.5, "tap? Hair/Viewport/Items/#1");
            }
            // Home to the map (through the completion dialog when the activity was done), and every other round
            // on to the selection.
            Line(script, ref t, 2, "tap? Home");
            Line(script, ref t, 1.5, "tap? No Thanks");
            Line(script, ref t, 7, "tap? Sdk Test Ad Close");
            if (round % 2 == 1)
            {
                Line(script, ref t, 1, "tap? Home");
                Line(script, ref t, 4.5, "tap? Sdk Test Ad Close");
            }
        }
        return script.ToString();
    }

    private static void Line(StringBuilder script, ref double t, double after, string line)
    {
        t += after;
        script.Append(t.ToString("0.0", CultureInfo.InvariantCulture)).Append(' ').Append(line).Append('\n');
    }

    /// <summary>What each frame of the run showed.</summary>
    private sealed class Watch
    {
        private string scene = "";
        private double sceneLoadedAt;
        private bool overlayWasUp;
        private bool panelBefore;

        public List<Open> Opens { get; } = [];
        public Dictionary<string, int> Loads { get; } = [];
        public int PanelFrames { get; private set; }
        public int BannerFrames { get; private set; }
        public int BannerOverPanelFrames { get; private set; }
        public List<string> Overlaps { get; } = [];
        public int FingerDownAsks { get; private set; }

        public void Frame()
        {
            var now = Time.UnscaledTime;
            var loadedNow = SceneManager.ActiveSceneName != scene;
            if (loadedNow)
            {
                scene = SceneManager.ActiveSceneName;
                sceneLoadedAt = now;
                Loads[scene] = Loads.GetValueOrDefault(scene) + 1;
            }
            var session = SdkSimulation.Current!;
            var fingerDown = Input.GetMouseButton(0);
            var overlayUp = session.Overlay.IsShowing;
            if (overlayUp && !overlayWasUp)
            {
                Opens.Add(new Open(now, scene, sceneLoadedAt, fingerDown, session.Overlay.Title.StartsWith("Interstitial", StringComparison.Ordinal)));
            }
            overlayWasUp = overlayUp;
            if (fingerDown && now - sceneLoadedAt < SceneChangeWindow && AdsManager.ShowAd)
            {
                FingerDownAsks++;
            }
            // The strips as this frame drew them (they change only before the draw).
            var banner = session.Ads.Banners.Any(session.Ads.IsDrawn) || session.Mediation.IsBannerDrawn;
            // A panel by its marker, or by the game's own dialog flags (the loading overlay, the completion dialog);
            // one that came up after this frame's draw (with a scene load, or by an end-of-frame routine) counts from
            // the next frame.
            var panelNow = BannerHold.Active || AppController.IsDialog || IsDialogue.IsDialogueOpen;
            var panel = panelNow && panelBefore && !loadedNow;
            panelBefore = panelNow;
            PanelFrames += panel ? 1 : 0;
            BannerFrames += banner ? 1 : 0;
            if (banner && panel)
            {
                BannerOverPanelFrames++;
                Overlaps.Add($"{now:0.00} s in {scene}: {BannerHold.Holders}|{AppController.IsDialog}|{IsDialogue.IsDialogueOpen}");
            }
        }
    }

    private sealed record Open(double Time, string Scene, double SceneLoadedAt, bool FingerDown, bool Interstitial);

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
