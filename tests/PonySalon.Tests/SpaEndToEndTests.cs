using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Game;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;
using PonySalon.Game.Scenes.Pieces.Spa;
using PonySalon.Replay;
using PonySalon.Sdk;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Simulation;

namespace PonySalon.Tests;

/// <summary>A fresh install plays the spa from the splash to its coins by the shipped input scripts alone.</summary>
public sealed class SpaEndToEndTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private HeadlessHost host = null!;

    public SpaEndToEndTests()
    {
        Debug.ClearSinks();
        Debug.AddSink(log);
    }

    /// <summary>A launch of that spa with the ad stand-ins; with <paramref name="interstitialsFill"/> every interstitial asked for would fill.</summary>
    private void Launch(SpaVariant variant, bool interstitialsFill)
    {
        host = new HeadlessHost(GameDefinition.Plan(GameSettings.Default with { SpaVariant = variant }), seed: 7);
        var fill = interstitialsFill ? 1 : 0;
        SdkSimulation.Install(host.Runtime, new SdkSimulationOptions
        {
            Ads = new AdSimulationOptions
            {
                Defaults = new AdUnitSimulation { FillRate = 0 },
                Formats = new Dictionary<AdFormat, AdUnitSimulation> { [AdFormat.Interstitial] = new() { FillRate = fill } },
            },
            Mediation = new MediationSimulationOptions
            {
                Interstitial = new AdUnitSimulation { FillRate = fill },
                RewardedVideo = new AdUnitSimulation { FillRate = 0 },
                Banner = new AdUnitSimulation { FillRate = 0 },
            },
            Analytics = new AnalyticsSimulationOptions { EventLogFileName = null },
        }, seed: 7);
    }

    [Theory]
    [InlineData("spa-default.txt", SpaVariant.Default, false)]
    [InlineData("spa-contact.txt", SpaVariant.Contact, false)]
    [InlineData("spa-default.txt", SpaVariant.Default, true)]
    public void Every_task_by_input_ends_in_the_salon_with_the_coins_and_the_next_board_open(string script, SpaVariant variant, bool interstitialsFill)
    {
        Launch(variant, interstitialsFill);
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", script));
        var driver = new ReplayDriver(InputScript.Parse(text), Locate);
        var adsShown = 0;
        host.LoadFirstScene(SceneNames.Splash);

        // The script closes each test ad itself, as a child would.
        while (!driver.Finished && host.Runtime.Time.UnscaledTime < 400)
        {
            var showing = SdkSimulation.Current?.Overlay?.IsShowing ?? false;
            driver.BeforeFrame(host.Input, host.Runtime.Time.UnscaledTime);
            host.Step();
            if (!showing && SdkSimulation.Current?.Overlay?.IsShowing == true)
            {
                adsShown++;
            }
        }
        host.Advance(3f);

        Assert.True(driver.Finished, $"script stuck in {SceneManager.ActiveSceneName}");
        // Even where every interstitial fills, none comes inside the activity: a finished task is no natural break,
        // and the spa is entered within the first two minutes of play.
        Assert.Equal(0, adsShown);
        Assert.False(SdkSimulation.Current?.Overlay?.IsShowing ?? false);
        Assert.Equal(SceneNames.Hair, SceneManager.ActiveSceneName);
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.HairSalon));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.Equal(200, SettingsStore.GetInt(StoredKeys.totalCoin));
        Assert.Empty(log.Errors);

        // The salon's own way home shows only once its task is done: the map is opened directly.
        SceneManager.LoadScene(SceneNames.Map);
        host.Step(2);
        Assert.Equal(SceneNames.Map, SceneManager.ActiveSceneName);
        var board = host.Find("Board 1");
        Assert.False(board.GetComponent<MapSelection>()!.isLock);
        Assert.True(board.GetComponent<TweenAnimation>()!.CurrentTween!.IsPlaying);
    }

    private System.Numerics.Vector2? Locate(string name) =>
        GameObject.Find(name) is { } go ? host.ScreenPointOf(go) : null;

    public void Dispose()
    {
        Debug.RemoveSink(log);
    }
}
