/*
 * Plays a mediation network against the game: the agent built here gets this object as its
 * backend, and its calls turn into audit lines, timed callbacks and events raised on
 * MediationEvents. A load is audited as a request, checked for initialisation and connection,
 * given its fill result and finished after the unit's latency, which marks the ad ready. Showing
 * uses that mark up and opens the shared full-screen overlay, whose close report leads to the
 * closing events. The banner goes its own way: loading and visibility calls only set state, and
 * SyncBanner carries it to the strip.
 */
using PonySalon.Sdk.Ads;
using PonySalon.Sdk.Mediation;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// The simulated mediation network: an agent (when configured present) whose interstitials load on request,
/// whose rewarded videos load by themselves once it is initialised, one banner, and impression data for every
/// impression. Outcomes are drawn from the launch seed; callbacks arrive on the main loop.
/// </summary>
public sealed class MediationSimulation : IMediationBackend
{
    /// <summary>The ad unit names impression data reports.</summary>
    public const string InterstitialUnit = "interstitial";
    public const string RewardedVideoUnit = "rewarded_video";
    public const string BannerUnit = "banner";

    /// <summary>
    /// Stands in for a null instance id in the ready map, so a load, a readiness query and a show
    /// that name no instance meet at the same entry.
    /// </summary>
    private const string DefaultInstance = "";

    private readonly MediationSimulationOptions options;
    private readonly SdkCallbacks callbacks;
    private readonly SeededChance chance;
    private readonly FullScreenOverlay overlay;
    /// <summary>
    /// Asked for the canvas only when a banner strip is built, so a run without banners never calls
    /// it from here.
    /// </summary>
    private readonly Func<BannerCanvas> banners;
    private readonly AdAudit audit;
    private readonly SdkEventLog events;
    /// <summary>
    /// Read when a load is requested, not when it completes: a load that started online still
    /// finishes if the connection drops during its latency.
    /// </summary>
    private readonly Func<bool> offline;
    /// <summary>
    /// Whether an ad waits to be shown, per format and instance. A filled load sets the entry and a
    /// show clears it; a missing entry counts as not ready.
    /// </summary>
    private readonly Dictionary<(MediationFormat, string), bool> ready = [];
    private readonly double adDurationSeconds;
    private readonly double closeDelaySeconds;
    private BannerStrip? strip;
    private AdPosition bannerPosition;
    /// <summary>
    /// True once the current strip's load has filled. It is separate from bannerVisible because the
    /// strip is drawn only when both hold.
    /// </summary>
    private bool bannerLoaded;
    private bool bannerVisible;
    /// <summary>
    /// Number of the newest banner load. Pending callbacks compare the number they captured with
    /// this one, so a load that was replaced or destroyed ends silently.
    /// </summary>
    private int bannerGeneration;

    internal MediationSimulation(
        MediationSimulationOptions options, AdSimulationOptions ads, SdkCallbacks callbacks, SeededChance chance, FullScreenOverlay overlay,
        Func<BannerCanvas> banners, SdkEventLog events, Func<bool> offline)
    {
        this.options = options;
        this.events = events;
        audit = new AdAudit(events, "mediation");
        this.offline = offline;
        adDurationSeconds = ads.AdDurationSeconds;
        closeDelaySeconds = ads.CloseDelaySeconds;
        this.callbacks = callbacks;
        this.chance = chance;
        this.overlay = overlay;
        this.banners = banners;
        // Comes last because the agent is handed this object, whose other fields are set by now.
        Agent = options.AgentPresent ? new MediationAgent(this) : null;
    }

    /// <summary>The agent of this launch, or null when configured absent.</summary>
    public MediationAgent? Agent { get; }

    /// <summary>How many interstitial loads the network received.</summary>
    public int InterstitialLoads { get; private set; }

    /// <summary>True while the banner is on screen.</summary>
    public bool IsBannerDrawn => strip?.IsDrawn ?? false;

    /// <summary>Where the banner last asked for sits, or null when there is none.</summary>
    public AdPosition? BannerSide => strip is null ? null : bannerPosition;

    /// <summary>
    /// Starts the first rewarded load. The agent must already report IsInitialized here, or Load
    /// ends in the not-initialised error.
    /// </summary>
    void IMediationBackend.Initialized() => Load(MediationFormat.RewardedVideo, null);

    void IMediationBackend.Configured(string call, string field, object value) => events.Append("mediation", call, [(field, value)]);

    /// <summary>What a request of this agent carries: its privacy settings, as the ad network's requests carry theirs.</summary>
    private AdRequest RequestOfAgent()
    {
        var request = new AdRequest
        {
            TagForChildDirectedTreatment = Agent?.ChildDirected ?? false,
            MaxAdContentRating = Agent?.MaxAdContentRating,
        };
        // Anything but an explicit true, including a missing agent or an unset consent, marks the
        // request non-personalised.
        if (Agent?.Consent != true)
        {
            request.AddExtra(AdRequest.NonPersonalisedAdsKey, "1");
        }
        return request;
    }

    bool IMediationBackend.IsReady(MediationFormat format, string? instanceId) =>
        ready.GetValueOrDefault((format, instanceId ?? DefaultInstance));

    void IMediationBackend.Load(MediationFormat format, string? instanceId) => Load(format, instanceId);

    void IMediationBackend.Show(MediationFormat format, string? placement, string? instanceId)
    {
        var key = (format, instanceId ?? DefaultInstance);
        var settings = SettingsOf(format);
        var line = LineOf(format, instanceId) with { Placement = placement };
        if (!ready.GetValueOrDefault(key))
        {
            ShowFailedLater(format, line, new MediationError(509, "No ads to show."));
            return;
        }
        // The ad is used up before the present is tried, so a show that fails below also needs a
        // new load before the next one.
        ready[key] = false;
        // With the overlay already taken, the failure chance is not asked at all; a second Open
        // would replace the close callback of the ad on screen.
        if (overlay.IsShowing || chance.Happens(settings.PresentFailureRate))
        {
            var reason = overlay.IsShowing ? "Another full-screen ad is already showing." : settings.PresentError;
            ShowFailedLater(format, line, new MediationError(520, reason));
            return;
        }
        var rewarded = format == MediationFormat.RewardedVideo;
        var label = rewarded ? "Rewarded video (mediation)" : "Interstitial (mediation)";
        // The overlay has taken itself down before it reports, and the closing events are queued
        // through the callbacks instead of being raised inside the button's click.
        overlay.Open(label, adDurationSeconds, closeDelaySeconds, watched => callbacks.After(0, () => Closed(format, line, placement, watched)));
        callbacks.After(0, () =>
        {
            audit.Write(AdAudit.Opened, line);
            if (rewarded)
            {
                // The ad just shown is spent, so listeners hear that no video is available before
                // they hear that this one opened.
                MediationEvents.RaiseRewardedVideoUnavailable();
                MediationEvents.RaiseRewardedVideoOpened();
            }
            else
            {
                MediationEvents.RaiseInterstitialOpened();
                MediationEvents.RaiseInterstitialShowSucceeded();
            }
            MediationEvents.RaiseImpressionDataReady(Impression(rewarded ? RewardedVideoUnit : InterstitialUnit, settings));
        });
    }

    void IMediationBackend.LoadBanner(MediationBannerSize size, MediationBannerPosition position)
    {
        var width = size.IsAdaptive ? AdSize.FullWidth : size.Width;
        var newPosition = position == MediationBannerPosition.Top ? AdPosition.Top : AdPosition.Bottom;
        var line = new AdLine(
            AdFormat.Banner, BannerUnit, Position: AdAudit.PositionName(newPosition), Size: AdAudit.SizeText(width, size.Height));
        audit.Write(AdAudit.Request, line, RequestOfAgent());
        // Covers both a missing agent and one not yet initialised. Returning before the strip is
        // touched leaves an earlier banner as it was.
        if (Agent is not { IsInitialized: true })
        {
            callbacks.After(0, () => BannerLoadFailed(line, NotInitialised));
            return;
        }
        strip?.Remove();
        strip = banners().Strip("Sdk Mediation Banner", "Test banner (mediation)", width, size.Height);
        bannerPosition = newPosition;
        bannerLoaded = false;
        // Example: load 1 is waiting when load 2 arrives and raises the counter to 2. When load
        // 1's callback runs, 1 no longer equals 2, so it raises nothing and leaves the new strip
        // alone.
        var generation = ++bannerGeneration;
        if (offline())
        {
            callbacks.After(0, () =>
            {
                if (generation == bannerGeneration)
                {
                    BannerLoadFailed(line, NetworkError);
                }
            });
            return;
        }
        // The result is settled at request time; the callback after the latency only reports it.
        var fills = chance.Happens(options.Banner.FillRate);
        callbacks.After(options.Banner.LoadLatencySeconds, () =>
        {
            if (generation != bannerGeneration)
            {
                return;
            }
            if (!fills)
            {
                BannerLoadFailed(line, new MediationError(606, options.Banner.LoadError));
                return;
            }
            audit.Write(AdAudit.Loaded, line);
            bannerLoaded = true;
            // A filled load shows the banner whatever SetBannerVisible was last given.
            bannerVisible = true;
            MediationEvents.RaiseBannerLoaded();
            MediationEvents.RaiseImpressionDataReady(Impression(BannerUnit, options.Banner));
        });
    }

    void IMediationBackend.SetBannerVisible(bool visible) => bannerVisible = visible;

    void IMediationBackend.DestroyBanner()
    {
        // Raising the number cancels a load still in its latency, which would otherwise report a
        // banner that has no strip.
        bannerGeneration++;
        bannerLoaded = false;
        strip?.Remove();
        strip = null;
    }

    /// <summary>
    /// Flag and position changes reach the screen only through this call. With no strip it does
    /// nothing, and Sync skips whatever has not changed, so it can be called repeatedly.
    /// </summary>
    internal void SyncBanner() => strip?.Sync(bannerLoaded && bannerVisible, bannerPosition);

    private static MediationError NotInitialised => new(508, "The mediation network is not initialised.");

    private static MediationError NetworkError => new(520, "Network error: the device is offline.");

    private void Load(MediationFormat format, string? instanceId)
    {
        var key = (format, instanceId ?? DefaultInstance);
        var line = LineOf(format, instanceId);
        audit.Write(AdAudit.Request, line, RequestOfAgent());
        if (Agent is not { IsInitialized: true })
        {
            LoadFailedLater(format, line, NotInitialised);
            return;
        }
        if (format == MediationFormat.Interstitial)
        {
            // Counted after the initialisation check but before the offline one, so offline
            // attempts are included and uninitialised ones are not.
            InterstitialLoads++;
        }
        if (offline())
        {
            LoadFailedLater(format, line, NetworkError);
            return;
        }
        var settings = SettingsOf(format);
        var fills = chance.Happens(settings.FillRate);
        callbacks.After(settings.LoadLatencySeconds, () =>
        {
            if (!fills)
            {
                LoadFailedLater(format, line, new MediationError(509, settings.LoadError));
                return;
            }
            audit.Write(AdAudit.Loaded, line);
            ready[key] = true;
            if (format == MediationFormat.Interstitial)
            {
                MediationEvents.RaiseInterstitialReady();
            }
            else
            {
                MediationEvents.RaiseRewardedVideoAvailable();
            }
        });
    }

    /// <summary>
    /// Finishes a show once the overlay was closed. Interstitials ignore whether the ad was
    /// watched; a rewarded video grants its reward only if it was, and before the closed event, so
    /// a listener knows the outcome by then.
    /// </summary>
    private void Closed(MediationFormat format, AdLine line, string? placement, bool watched)
    {
        if (format == MediationFormat.Interstitial)
        {
            audit.Write(AdAudit.Closed, line);
            MediationEvents.RaiseInterstitialClosed();
            return;
        }
        if (watched)
        {
            audit.Write(AdAudit.Rewarded, line);
            MediationEvents.RaiseRewardedVideoRewarded(
                new MediationReward(placement ?? "DefaultRewardedVideo", "coins", options.RewardAmount));
        }
        audit.Write(AdAudit.Closed, line);
        MediationEvents.RaiseRewardedVideoClosed();
        // Rewarded videos load the next one by themselves.
        Load(MediationFormat.RewardedVideo, null);
    }

    private void LoadFailedLater(MediationFormat format, AdLine line, MediationError error) => callbacks.After(0, () =>
    {
        audit.Write(AdAudit.LoadFailed, line, error: error.Description);
        if (format == MediationFormat.Interstitial)
        {
            MediationEvents.RaiseInterstitialLoadFailed(error);
        }
        else
        {
            MediationEvents.RaiseRewardedVideoUnavailable();
        }
    });

    private void ShowFailedLater(MediationFormat format, AdLine line, MediationError error) => callbacks.After(0, () =>
    {
        audit.Write(AdAudit.PresentFailed, line, error: error.Description);
        if (format == MediationFormat.Interstitial)
        {
            MediationEvents.RaiseInterstitialShowFailed(error);
        }
        else
        {
            MediationEvents.RaiseRewardedVideoShowFailed(error);
        }
    });

    /// <summary>
    /// Raises its event at once, unlike the Later methods, because its callers already run inside a
    /// queued callback.
    /// </summary>
    private void BannerLoadFailed(AdLine line, MediationError error)
    {
        audit.Write(AdAudit.LoadFailed, line, error: error.Description);
        MediationEvents.RaiseBannerLoadFailed(error);
    }

    /// <summary>
    /// The audit unit is the instance id when one is given, otherwise the format's fixed name: a
    /// rewarded video without an id is logged as "rewarded_video".
    /// </summary>
    private static AdLine LineOf(MediationFormat format, string? instanceId) => new(
        format == MediationFormat.Interstitial ? AdFormat.Interstitial : AdFormat.Rewarded,
        instanceId ?? (format == MediationFormat.Interstitial ? InterstitialUnit : RewardedVideoUnit));

    /// <summary>
    /// Converts micros to whole currency units: the default 10,000 micros become 0.01. The division
    /// is by a double, as an integer one would give 0.
    /// </summary>
    private ImpressionData Impression(string adUnit, AdUnitSimulation settings) =>
        new(options.ImpressionAdNetwork, options.ImpressionInstanceName, adUnit, settings.PaidValueMicros / 1_000_000.0);

    private AdUnitSimulation SettingsOf(MediationFormat format) =>
        format == MediationFormat.Interstitial ? options.Interstitial : options.RewardedVideo;

}
