/*
 * Plays the spa from the splash screen with the shipped script, replaces its last choice with the
 * rewarded video, and checks the coins that result. The constructor builds the host and installs
 * the simulated ads; the test then edits the script, replays it frame by frame, and samples the
 * stored balance and the visible counter for a few seconds more. One case lets the video finish,
 * the other closes it early and falls back to the plain reward.
 */
using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Game;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Replay;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Tests;

/// <summary>A fresh install plays the spa by the shipped script, then takes the completion dialog's video instead of "No Thanks".</summary>
public sealed class SpaVideoEndToEndTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly HeadlessHost host;

    public SpaVideoEndToEndTests()
    {
        // Old sinks are cleared and the new one added before the host exists, so errors logged
        // while it is being built also fail the final check.
        Debug.ClearSinks();
        Debug.AddSink(log);
        host = new HeadlessHost(GameDefinition.Plan(), seed: 7);
        SdkSimulation.Install(host.Runtime, new SdkSimulationOptions
        {
            // Only the ad network's rewarded videos fill: no interstitial covers the tasks.
            Ads = new AdSimulationOptions
            {
                Defaults = new AdUnitSimulation { FillRate = 0 },
                Formats = new Dictionary<AdFormat, AdUnitSimulation> { [AdFormat.Rewarded] = new() { FillRate = 1 } },
            },
            Mediation = new MediationSimulationOptions
            {
                Interstitial = new AdUnitSimulation { FillRate = 0 },
                RewardedVideo = new AdUnitSimulation { FillRate = 0 },
                Banner = new AdUnitSimulation { FillRate = 0 },
            },
            Analytics = new AnalyticsSimulationOptions { EventLogFileName = null },
        }, seed: 7);
    }

    [Theory]
    [InlineData(true, 600)]
    [InlineData(false, 200)]
    public void The_dialog_video_watched_to_the_end_counts_600_in_ten_steps_of_60_and_one_stopped_early_leaves_the_200(bool toTheEnd, int total)
    {
        // The shipped spa script up to the dialog, then the video button and the test ad's close.
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", "spa-default.txt"));
        // The shipped script must contain a line ending in "tap No Thanks"; with none, the result
        // is null and the split below throws.
        var noThanks = Array.Find(lines, line => line.EndsWith("tap No Thanks", StringComparison.Ordinal))!;
        // The first field of a script line is its time, which anchors the video taps to the moment
        // the dialog is expected.
        var dialogAt = double.Parse(noThanks.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        var spa = lines.Where(line => line != noThanks);
        // With the dialog at 100 s, the video is confirmed at 100.5 s and closed at 107.5 s when
        // watched to the end, or at 103 s when stopped early.
        var closeAt = dialogAt + 0.5 + (toTheEnd ? 7.0 : 2.5);
        string[] video =
        [
            $"{dialogAt.ToString(System.Globalization.CultureInfo.InvariantCulture)} tap Watch Video",
            $"{(dialogAt + 0.5).ToString(System.Globalization.CultureInfo.InvariantCulture)} tap Video Confirm/Watch",
            $"{closeAt.ToString(System.Globalization.CultureInfo.InvariantCulture)} tap {FullScreenOverlay.CloseButtonName}",
        ];
        // Times are formatted with the invariant culture above, because a decimal comma would
        // change the script's text.
        var driver = new ReplayDriver(InputScript.Parse(string.Join('\n', spa.Concat(video))), Locate);
        host.LoadFirstScene(SceneNames.Splash);
        var balances = new List<int>();
        var shown = new List<string>();

        // The 400 s limit stops a script that cannot finish; the Finished assertion then names the
        // scene it stuck in.
        while (!driver.Finished && host.Runtime.Time.UnscaledTime < 400)
        {
            driver.BeforeFrame(host.Input, host.Runtime.Time.UnscaledTime);
            host.Step();
        }
        // 240 frames are 4 s at 60 a second, enough for the counter to run through its steps. Both
        // lists record a value only when it differs from the last one, so they hold the sequence
        // of changes and not one entry per frame.
        for (var frame = 0; frame < 240; frame++)
        {
            host.Step();
            var balance = SettingsStore.GetInt(StoredKeys.totalCoin);
            if (balances.Count == 0 || balances[^1] != balance)
            {
                balances.Add(balance);
            }
            // Frames where the counter is absent are skipped, so they add nothing to the sequence.
            if (GameObject.Find("Coin Count")?.GetComponent<Text>()?.Value is { } counter && (shown.Count == 0 || shown[^1] != counter))
            {
                shown.Add(counter);
            }
        }
        if (!toTheEnd)
        {
            // Stopped early: the dialog comes back and the child takes the 200.
            host.Tap("No Thanks");
            host.Advance(3f);
        }

        Assert.True(driver.Finished, $"script stuck in {SceneManager.ActiveSceneName}");
        Assert.Equal(total, SettingsStore.GetInt(StoredKeys.totalCoin));
        if (toTheEnd)
        {
            // Stored once when the reward came; the counter counts it in from the balance before the spa.
            Assert.Equal([total], balances);
            // The counter must show 60, 120 and so on up to 600, with no step missed or repeated,
            // while the stored balance is already 600 at the first sample.
            Assert.Equal(Enumerable.Range(1, 10).Select(step => $"{step * 60}"), shown);
        }
        Assert.Equal(SceneNames.Hair, SceneManager.ActiveSceneName);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// A null answer tells the driver that no such object is active; otherwise the tap lands on the
    /// object's current screen position.
    /// </summary>
    private System.Numerics.Vector2? Locate(string name) =>
        GameObject.Find(name) is { } go ? host.ScreenPointOf(go) : null;

    public void Dispose() => Debug.RemoveSink(log);
}
