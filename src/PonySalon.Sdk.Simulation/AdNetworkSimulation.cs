/*
 * Turns ad calls into queued callbacks: the backend methods record and audit a load, draw its
 * outcome at once, and deliver the result through the shared callback queue after the unit's
 * latency. A full-screen ad goes from Load to Present, which opens the overlay for one ad at a
 * time and reports open, reward and close. A banner must be attached first, because its Load works
 * only on a view that has a slot; after a fill it reloads itself through ScheduleRefresh. Loading
 * changes only the view's state, so strips appear, move and hide when SyncBanners runs.
 */
using System.Globalization;
using PonySalon.Sdk.Ads;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// The simulated ad network behind the ad types: loads fill or fail per unit after their latency, shows open the
/// test-ad overlay, banners draw as strips and refresh. Every outcome is drawn from the launch seed in call
/// order; every callback arrives on the main loop.
/// </summary>
public sealed class AdNetworkSimulation : IAdBackend
{
    private readonly AdSimulationOptions options;
    private readonly SdkCallbacks callbacks;
    private readonly SeededChance chance;
    private readonly FullScreenOverlay overlay;
    /// <summary>
    /// Asked for the canvas in each Attach, so constructing the network needs no canvas yet.
    /// </summary>
    private readonly Func<BannerCanvas> banners;
    private readonly AdAudit audit;
    private readonly Func<bool> offline;
    private readonly List<AdLoadRecord> loads = [];
    private readonly List<BannerSlot> slots = [];
    private readonly List<Action<InitializationStatus>> waitingForInit = [];
    private bool initStarted;
    /// <summary>
    /// Counts loads made while online, filled or not, so response ids can skip: if the first load
    /// gets no fill, the second is "simulated-2".
    /// </summary>
    private int responses;
    private FullScreenAd? showing;

    internal AdNetworkSimulation(
        AdSimulationOptions options, SdkCallbacks callbacks, SeededChance chance, FullScreenOverlay overlay,
        Func<BannerCanvas> banners, SdkEventLog events, Func<bool> offline)
    {
        audit = new AdAudit(events, "ads");
        this.offline = offline;
        this.options = options;
        this.callbacks = callbacks;
        this.chance = chance;
        this.overlay = overlay;
        this.banners = banners;
    }

    /// <summary>True once initialisation completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Every load received (full-screen and banner, refreshes included), oldest first.</summary>
    public IReadOnlyList<AdLoadRecord> Loads => loads;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenAd? Showing => showing;

    /// <summary>The banner views that exist (not destroyed).</summary>
    public IReadOnlyList<BannerView> Banners => slots.ConvertAll(slot => slot.View);

    /// <summary>True while the view's strip is on screen.</summary>
    public bool IsDrawn(BannerView view) => slots.Find(slot => slot.View == view)?.Strip.IsDrawn ?? false;

    void IAdBackend.Initialize(Action<InitializationStatus> onComplete)
    {
        // A late caller is still answered through the queue, with the same status as those who
        // waited.
        if (IsInitialized)
        {
            callbacks.After(0, () => onComplete(new InitializationStatus(true)));
            return;
        }
        waitingForInit.Add(onComplete);
        // Callers during start-up share the one running timer. With the default 0.5 seconds, a
        // second call at 0.3 completes 0.2 seconds later, together with the first.
        if (initStarted)
        {
            return;
        }
        initStarted = true;
        callbacks.After(options.InitializationSeconds, () =>
        {
            // Set before the waiting callbacks run, so one that calls Initialize again takes the
            // branch above instead of joining the list.
            IsInitialized = true;
            var waiting = waitingForInit.ToArray();
            waitingForInit.Clear();
            foreach (var callback in waiting)
            {
                callback(new InitializationStatus(true));
            }
        });
    }

    void IAdBackend.Load(FullScreenAd ad, AdRequest request, Action<LoadAdError?> onComplete)
    {
        // Must come before the audit line, since LineOf reads the tier from the ad, here and for
        // its later lines.
        ad.RequestTier = request.Tier;
        var unit = Record(ad.Format, ad.AdUnitId, request);
        audit.Write(AdAudit.Request, LineOf(ad), request);
        if (offline())
        {
            callbacks.After(0, () => LoadFailed(ad, NetworkError, onComplete));
            return;
        }
        // Drawn at request time, not in the callback, so differing latencies cannot reorder the
        // draws and a seed replays the same outcomes. An offline load has returned by now and
        // makes no draw.
        var fills = chance.Happens(unit.FillRate);
        var response = ++responses;
        callbacks.After(unit.LoadLatencySeconds, () =>
        {
            if (fills)
            {
                // Filled in before onComplete, so the caller can already read the response there.
                ad.ResponseInfo = new ResponseInfo(ResponseId(response), ad.AdUnitId);
                audit.Write(AdAudit.Loaded, LineOf(ad));
                onComplete(null);
            }
            else
            {
                LoadFailed(ad, new LoadAdError(LoadAdError.NoFillCode, unit.LoadError), onComplete);
            }
        });
    }

    void IAdBackend.Present(FullScreenAd ad, Action<Reward>? onReward)
    {
        var unit = options.For(ad.Format, ad.AdUnitId);
        // The two refusals come before the chance draw, so a refused show leaves the sequence of
        // draws untouched.
        if (ad.ShowCalls > 1)
        {
            FailLater(ad, AdErrorCodes.AlreadyShown, "The ad has already been shown.");
            return;
        }
        if (overlay.IsShowing)
        {
            FailLater(ad, AdErrorCodes.PresentFailed, "Another full-screen ad is already showing.");
            return;
        }
        if (chance.Happens(unit.PresentFailureRate))
        {
            FailLater(ad, AdErrorCodes.PresentFailed, unit.PresentError);
            return;
        }
        showing = ad;
        overlay.Open(LabelOf(ad.Format), options.AdDurationSeconds, options.CloseDelaySeconds, watched =>
        {
            // Cleared as soon as the overlay closes, while the reward and close events wait in the
            // queue.
            showing = null;
            callbacks.After(0, () =>
            {
                // The reward needs a fully watched ad, a handler and an ad that still exists, and
                // it comes before the close event. Closing is reported either way.
                if (watched && onReward is not null && !ad.IsDestroyed)
                {
                    audit.Write(AdAudit.Rewarded, LineOf(ad));
                    onReward(options.Reward);
                }
                audit.Write(AdAudit.Closed, LineOf(ad));
                ad.RaiseClosed();
            });
        });
        callbacks.After(0, () =>
        {
            audit.Write(AdAudit.Opened, LineOf(ad));
            ad.RaiseOpened();
            ad.RaiseImpression();
            // The default 10,000 micros is 0.01 of the currency, reported once per successful
            // show.
            ad.RaisePaid(new AdValue(unit.PaidValueMicros, unit.CurrencyCode, AdValuePrecision.Precise));
        });
    }

    void IAdBackend.Release(FullScreenAd ad)
    {
        // Releasing an ad that is not on screen leaves the overlay to the one that is.
        if (showing == ad)
        {
            showing = null;
            overlay.Dismiss();
        }
    }

    void IAdBackend.Attach(BannerView view)
    {
        var label = "Test banner " + SizeText(view.Size);
        // The strip starts hidden; SyncBanners reveals it once the view is visible and loaded.
        var strip = banners().Strip("Sdk Banner " + view.AdUnitId, label, view.Size.Width, view.Size.Height);
        slots.Add(new BannerSlot(view, strip));
    }

    void IAdBackend.Load(BannerView view, AdRequest request)
    {
        if (slots.Find(slot => slot.View == view) is { } slot)
        {
            Load(slot, request);
        }
    }

    void IAdBackend.Release(BannerView view)
    {
        // Callbacks already queued keep their own reference to the slot, so they test the view's
        // IsDestroyed rather than look for the slot here.
        var index = slots.FindIndex(slot => slot.View == view);
        if (index >= 0)
        {
            slots[index].Strip.Remove();
            slots.RemoveAt(index);
        }
    }

    /// <summary>Shows each banner's strip exactly while its view is visible and loaded; allocates nothing.</summary>
    internal void SyncBanners()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var view = slots[i].View;
            slots[i].Strip.Sync(view.IsVisible && view.IsLoaded, view.Position);
        }
    }

    private void Load(BannerSlot slot, AdRequest request)
    {
        var view = slot.View;
        var unit = Record(AdFormat.Banner, view.AdUnitId, request);
        // Makes this load the current one. If a second load starts while the first is pending, the
        // first callback compares 1 with 2 and ends without a log line or event; a waiting refresh
        // is dropped the same way.
        var generation = ++slot.Generation;
        // Kept for refreshes, and set before the audit line because LineOf takes the tier from it.
        slot.LastRequest = request;
        audit.Write(AdAudit.Request, LineOf(slot), request);
        if (offline())
        {
            callbacks.After(0, () =>
            {
                if (!view.IsDestroyed && generation == slot.Generation)
                {
                    audit.Write(AdAudit.LoadFailed, LineOf(slot), error: NetworkError.Message);
                    view.RaiseLoadFailed(NetworkError);
                }
            });
            return;
        }
        var fills = chance.Happens(unit.FillRate);
        callbacks.After(unit.LoadLatencySeconds, () =>
        {
            if (view.IsDestroyed || generation != slot.Generation)
            {
                return;
            }
            // A failure ends the refresh chain, as it does offline: only a fill reaches
            // ScheduleRefresh, so the next attempt needs a new Load call.
            if (!fills)
            {
                var error = new LoadAdError(LoadAdError.NoFillCode, unit.LoadError);
                audit.Write(AdAudit.LoadFailed, LineOf(slot), error: error.Message);
                view.RaiseLoadFailed(error);
                return;
            }
            audit.Write(AdAudit.Loaded, LineOf(slot));
            view.RaiseLoaded();
            view.RaiseImpression();
            view.RaisePaid(new AdValue(unit.PaidValueMicros, unit.CurrencyCode, AdValuePrecision.Precise));
            ScheduleRefresh(slot, generation);
        });
    }

    private void ScheduleRefresh(BannerSlot slot, int generation)
    {
        if (options.BannerRefreshSeconds <= 0)
        {
            return;
        }
        // Counted from the fill, not the request: with 60 seconds and a latency of 1, a banner
        // requested at 0 fills at 1, reloads at 61 and fills at 62.
        callbacks.After(options.BannerRefreshSeconds, () =>
        {
            if (slot.View.IsDestroyed || generation != slot.Generation)
            {
                return;
            }
            // A hidden banner is not refreshed until it is visible again.
            if (slot.View.IsVisible)
            {
                Load(slot, slot.LastRequest);
            }
            else
            {
                // Waits another whole period: a banner hidden at the check and shown 10 seconds
                // later still refreshes only at the next check.
                ScheduleRefresh(slot, generation);
            }
        });
    }

    private static LoadAdError NetworkError => new(LoadAdError.NetworkErrorCode, "Network error: the device is offline.");

    private AdUnitSimulation Record(AdFormat format, string adUnitId, AdRequest request)
    {
        // Added before the outcome is known, so Loads includes offline and unfilled attempts.
        loads.Add(new AdLoadRecord(format, adUnitId, request.IsNonPersonalised, callbacks.Now)
        {
            ChildDirected = request.TagForChildDirectedTreatment,
            MaxAdContentRating = request.MaxAdContentRating,
        });
        return options.For(format, adUnitId);
    }

    private void LoadFailed(FullScreenAd ad, LoadAdError error, Action<LoadAdError?> onComplete)
    {
        // Logged first, so a retry made inside onComplete appears after the failure that caused
        // it.
        audit.Write(AdAudit.LoadFailed, LineOf(ad), error: error.Message);
        onComplete(error);
    }

    private void FailLater(FullScreenAd ad, int code, string message) => callbacks.After(0, () =>
    {
        if (!ad.IsDestroyed)
        {
            audit.Write(AdAudit.PresentFailed, LineOf(ad), error: message);
        }
        ad.RaiseFailed(new AdError(code, message));
    });

    private static AdLine LineOf(FullScreenAd ad) => new(ad.Format, ad.AdUnitId, ad.RequestTier, Placement: ad.Placement);

    /// <summary>
    /// Reads the view when the line is written, so a banner moved while loading logs different
    /// positions for its request and its result.
    /// </summary>
    private static AdLine LineOf(BannerSlot slot) => new(
        AdFormat.Banner, slot.View.AdUnitId, slot.LastRequest.Tier, AdAudit.PositionName(slot.View.Position),
        AdAudit.SizeText(slot.View.Size.Width, slot.View.Size.Height), slot.View.Placement);

    private static string ResponseId(int response) => "simulated-" + response.ToString(CultureInfo.InvariantCulture);

    private static string SizeText(AdSize size) => AdAudit.SizeText(size.Width, size.Height);

    internal static string LabelOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "Interstitial",
        AdFormat.Rewarded => "Rewarded video",
        AdFormat.RewardedInterstitial => "Rewarded interstitial",
        AdFormat.AppOpen => "App open",
        _ => "Banner",
    };

    private sealed class BannerSlot(BannerView view, BannerStrip strip)
    {
        public BannerView View { get; } = view;

        public BannerStrip Strip { get; } = strip;

        /// <summary>
        /// 0 until the first load, which becomes generation 1.
        /// </summary>
        public int Generation { get; set; }

        public AdRequest LastRequest { get; set; } = new();
    }
}
