using PonySalon.Engine;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;
using PonySalon.Sdk.Analytics;
using PonySalon.Sdk.Mediation;
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.RemoteConfig;
using PonySalon.Sdk.Review;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// The simulated SDKs of one launch: the ad network, the mediation network, the event log and the overlays,
/// all driven from one object that survives scene loads.
/// </summary>
public sealed class SdkSession : ISdkBackend, IDisposable
{
    private readonly DelayedCallScheduler scheduler;
    private readonly SdkCallbacks callbacks;
    private readonly GameObject driver;
    private BannerCanvas? banners;

    internal SdkSession(EngineRuntime runtime, SdkSimulationOptions options, int seed)
    {
        Runtime = runtime;
        Options = options;
        Seed = seed;
        // Unscaled: a paused game still hears back from its SDKs. Run and owned by the driver, so callbacks outlive
        // scenes, and one made earlier in the frame (a tap on the ad's close button) arrives in that frame.
        scheduler = new DelayedCallScheduler(runtime.Time, unscaled: true, holdUntilNextFrame: false);
        driver = new GameObject("Sdk Simulation");
        Component.DontDestroyOnLoad(driver);
        var driverComponent = driver.AddComponent<SdkDriver>();
        callbacks = new SdkCallbacks(scheduler, driverComponent);
        var chance = new SeededChance(seed);
        var fileName = options.Analytics.EventLogFileName;
        var file = fileName is null ? null : new SdkEventFile(Path.Combine(runtime.Platform.PersistentDataPath, fileName));
        Events = new SdkEventLog(() => runtime.Time.UnscaledTime, file, runtime.WallClock);
        Overlay = new FullScreenOverlay(() => runtime.Time.UnscaledTime);
        Ads = new AdNetworkSimulation(options.Ads, callbacks, chance, Overlay, Banners, Events, IsOffline);
        Mediation = new MediationSimulation(options.Mediation, options.Ads, callbacks, chance, Overlay, Banners, Events, IsOffline);
        RemoteConfig = new RemoteConfigSimulation(options.RemoteConfig, callbacks);
        EventOverlay = new EventOverlay(Events, options.Analytics.OverlayLines);
        Review = new ReviewSimulation(options.Review, callbacks, runtime.Platform.PersistentDataPath);
        driverComponent.Session = this;
    }

    public EngineRuntime Runtime { get; }

    public SdkSimulationOptions Options { get; }

    /// <summary>The seed every simulated outcome is drawn from.</summary>
    public int Seed { get; }

    /// <summary>Every analytics and attribution call of this launch.</summary>
    public SdkEventLog Events { get; }

    /// <summary>The simulated ad network.</summary>
    public AdNetworkSimulation Ads { get; }

    /// <summary>The simulated mediation network.</summary>
    public MediationSimulation Mediation { get; }

    /// <summary>The simulated remote configuration service.</summary>
    public RemoteConfigSimulation RemoteConfig { get; }

    /// <summary>The simulated in-app review service.</summary>
    public ReviewSimulation Review { get; }

    /// <summary>The test-ad overlay both networks show full-screen ads in.</summary>
    public FullScreenOverlay Overlay { get; }

    /// <summary>The F9 developer overlay.</summary>
    public EventOverlay EventOverlay { get; }

    /// <summary>Callbacks still waiting for their moment.</summary>
    public int PendingCallbacks => scheduler.PendingCount;

    IAdBackend ISdkBackend.AdBackend => Ads;

    MediationAgent? ISdkBackend.MediationAgent => Mediation.Agent;

    IRemoteConfigBackend ISdkBackend.RemoteConfigBackend => RemoteConfig;

    IReviewBackend ISdkBackend.ReviewBackend => Review;

    internal void Tick()
    {
        scheduler.RunDue();
        RemoteConfig.Tick();
        Overlay.Tick();
        SyncBanners();
        EventOverlay.Refresh();
    }

    internal void SyncBanners()
    {
        Ads.SyncBanners();
        Mediation.SyncBanner();
    }

    void ISdkBackend.CheckDependencies(Action<DependencyStatus> onMainThread)
    {
        var status = Options.Analytics.DependencyStatus;
        callbacks.After(Options.Analytics.DependencyCheckSeconds, () => onMainThread(status));
    }

    private BannerCanvas Banners() => banners ??= new BannerCanvas();

    // Asked at each load, so a run can go offline and back.
    private bool IsOffline() => Runtime.Platform.Network.Reachability == NetworkReachability.NotReachable;

    /// <summary>
    /// Stops driving callbacks and, while its engine still runs, removes the overlays (a second install on the same
    /// engine starts clean); otherwise they go with their engine.
    /// </summary>
    public void Dispose()
    {
        if (driver.GetComponent<SdkDriver>() is { } component)
        {
            component.Session = null;
        }
        if (!EngineRuntime.IsRunning || !ReferenceEquals(EngineRuntime.Current, Runtime))
        {
            return;
        }
        GameObject.Destroy(driver);
        Overlay.Remove();
        EventOverlay.Remove();
        banners?.Remove();
    }
}
