/*
 * Answers ad calls in two steps: the call itself records the load and draws its outcome, then the
 * scheduler delivers the callback later. Full-screen ads share one overlay, so Present refuses a
 * second while the first is up. Each banner view has a slot, which Attach adds and Release drops;
 * a banner load without a slot is ignored, so Attach must come first. A filled banner load
 * schedules its own refresh, which runs the same load again. SyncBanners carries the view state to
 * the strips and has to be called repeatedly for changes to appear.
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
    private readonly SdkScheduler scheduler;
    private readonly SeededChance chance;
    private readonly FullScreenOverlay overlay;
    private readonly Func<BannerCanvas> banners;
    private readonly List<AdLoadRecord> loads = [];
    private readonly List<BannerSlot> slots = [];
    private readonly List<Action<InitializationStatus>> waitingForInit = [];
    private bool initStarted;
    /// <summary>
    /// Counts full-screen loads, including those that will not fill, so the response ids of filled
    /// ads can skip numbers.
    /// </summary>
    private int responses;
    private FullScreenAd? showing;

    internal AdNetworkSimulation(
        AdSimulationOptions options, SdkScheduler scheduler, SeededChance chance, FullScreenOverlay overlay,
        Func<BannerCanvas> banners)
    {
        this.options = options;
        this.scheduler = scheduler;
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
        if (IsInitialized)
        {
            // Even when nothing is left to wait for, the answer goes through the scheduler, so the
            // callback does not run inside the caller's own call.
            scheduler.After(0, () => onComplete(new InitializationStatus(true)));
            return;
        }
        // Callers that arrive before completion share one timer: the first starts it, later ones
        // only join the list.
        waitingForInit.Add(onComplete);
        if (initStarted)
        {
            return;
        }
        initStarted = true;
        scheduler.After(options.InitializationSeconds, () =>
        {
            // Set before the callbacks run, so one that initialises again is answered through the
            // scheduler instead of joining a list that no timer will empty.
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
        var unit = Record(ad.Format, ad.AdUnitId, request);
        // Drawn now, not in the callback, so latency cannot reorder the draws: a 3 s load called
        // before a 1 s load draws first though it answers last.
        var fills = chance.Happens(unit.FillRate);
        var response = ++responses;
        scheduler.After(unit.LoadLatencySeconds, () =>
        {
            if (fills)
            {
                ad.ResponseInfo = new ResponseInfo(ResponseId(response), ad.AdUnitId);
                onComplete(null);
            }
            else
            {
                onComplete(new LoadAdError(LoadAdError.NoFillCode, unit.LoadError));
            }
        });
    }

    void IAdBackend.Present(FullScreenAd ad, Action<Reward>? onReward)
    {
        var unit = options.For(ad.Format, ad.AdUnitId);
        // Checked before the failure draw, so a refused show uses up no random outcome.
        if (overlay.IsShowing)
        {
            FailLater(ad, "Another full-screen ad is already showing.");
            return;
        }
        if (chance.Happens(unit.PresentFailureRate))
        {
            FailLater(ad, unit.PresentError);
            return;
        }
        showing = ad;
        overlay.Open(LabelOf(ad.Format), options.AdDurationSeconds, options.CloseDelaySeconds, watched =>
        {
            showing = null;
            // Reward comes before closed. IsDestroyed is read when this runs, so an ad destroyed
            // after the overlay closed gives no reward.
            scheduler.After(0, () =>
            {
                if (watched && onReward is not null && !ad.IsDestroyed)
                {
                    onReward(options.Reward);
                }
                ad.RaiseClosed();
            });
        });
        scheduler.After(0, () =>
        {
            ad.RaiseOpened();
            ad.RaiseImpression();
            ad.RaisePaid(new AdValue(unit.PaidValueMicros, unit.CurrencyCode, AdValuePrecision.Precise));
        });
    }

    void IAdBackend.Release(FullScreenAd ad)
    {
        // Only the ad on screen may dismiss the shared overlay; releasing another ad must leave it
        // open.
        if (showing == ad)
        {
            showing = null;
            overlay.Dismiss();
        }
    }

    void IAdBackend.Attach(BannerView view)
    {
        var label = "Test banner " + SizeText(view.Size);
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
        var index = slots.FindIndex(slot => slot.View == view);
        // FindIndex gives -1 for a view without a slot, so releasing a view twice does nothing the
        // second time.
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
        var fills = chance.Happens(unit.FillRate);
        // Marks this load as the slot's newest. If load 1 is still waiting when load 2 starts, the
        // generation becomes 2 and the answer to load 1 is dropped without an event or a refresh.
        // This keeps a slot to one refresh chain.
        var generation = ++slot.Generation;
        slot.LastRequest = request;
        scheduler.After(unit.LoadLatencySeconds, () =>
        {
            if (view.IsDestroyed || generation != slot.Generation)
            {
                return;
            }
            // A load that does not fill ends here without scheduling a refresh, so the banner
            // stays idle until its view asks again.
            if (!fills)
            {
                view.RaiseLoadFailed(new LoadAdError(LoadAdError.NoFillCode, unit.LoadError));
                return;
            }
            view.RaiseLoaded();
            view.RaiseImpression();
            view.RaisePaid(new AdValue(unit.PaidValueMicros, unit.CurrencyCode, AdValuePrecision.Precise));
            ScheduleRefresh(slot, generation);
        });
    }

    private void ScheduleRefresh(BannerSlot slot, int generation)
    {
        // Zero or a negative interval turns refreshing off.
        if (options.BannerRefreshSeconds <= 0)
        {
            return;
        }
        scheduler.After(options.BannerRefreshSeconds, () =>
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
                // Waits another whole interval under the same generation. With 30 s, a banner
                // shown again just after this check refreshes almost 30 s later.
                ScheduleRefresh(slot, generation);
            }
        });
    }

    /// <summary>
    /// Logs the load before its outcome is drawn, so unfilled loads are listed too, stamped with
    /// the time of the call rather than of the answer.
    /// </summary>
    private AdUnitSimulation Record(AdFormat format, string adUnitId, AdRequest request)
    {
        loads.Add(new AdLoadRecord(format, adUnitId, request.IsNonPersonalised, scheduler.Now));
        return options.For(format, adUnitId);
    }


    private void FailLater(FullScreenAd ad, string message) =>
        scheduler.After(0, () => ad.RaiseFailed(new AdError(AdErrorCodes.PresentFailed, message)));

    private static string ResponseId(int response) => "simulated-" + response.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A negative width stands for full width: 320 by 50 gives "320 x 50", -1 by 50 gives "full
    /// width x 50".
    /// </summary>
    private static string SizeText(AdSize size) =>
        (size.Width < 0 ? "full width" : size.Width.ToString(CultureInfo.InvariantCulture)) + " x "
        + size.Height.ToString(CultureInfo.InvariantCulture);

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

        public int Generation { get; set; }

        /// <summary>
        /// The empty request is only a starting value: Load replaces it before a refresh can be
        /// scheduled to read it.
        /// </summary>
        public AdRequest LastRequest { get; set; } = new();
    }
}
