/*
 * Loads, holds and presents rewarded interstitials, one slot per tier. A successful load stores
 * the ad, raises its tier's flag and attaches handlers bound to that ad. Presenting lowers the
 * flag, files a report to run on opening, and shows the ad; the open, fail and close handlers then
 * finish the cycle. The grant flag, the on-screen ad and the app-open block are shared with the
 * rewarded videos, so both families must keep them consistent.
 */
using PonySalon.Sdk.Ads;

namespace PonySalon.Game.Ads;

/// <summary>
/// Rewarded interstitials over three ad units (High, Medium, Default): a tier is ready while its loaded flag is
/// up; a load error steps down a unit.
/// </summary>
public partial class AdmobAdsManager
{
    /// <summary>
    /// Awake overwrites the High and Medium ids when UseRewardedInterstitial3Ids is off, so only
    /// the Default id keeps its configured value.
    /// </summary>
    public string Rewarded_Interstitial_High = "";
    public string Rewarded_Interstitial_Medium = "";
    public string Rewarded_Interstitial_Default = "";

    private RewardedInterstitialAd? rewardedInterstitialAdHigh;
    private RewardedInterstitialAd? rewardedInterstitialAdMedium;
    private RewardedInterstitialAd? rewardedInterstitialAddefault;

    /// <summary>
    /// The flag, not the reference, tells a fresh ad from a spent one, because a slot keeps its ad
    /// after showing.
    /// </summary>
    private bool isRewardedInterHighLoaded;
    private bool isRewardedInterMediumLoaded;
    private bool isRewardedInterDefaultLoaded;

    public void LaodRewardedInterstitial() => RequestRewardedInterstitialHigh();

    /// <summary>Start of the rewarded-interstitial chain; called by name a few seconds after start-up and after every show.</summary>
    public void RequestRewardedInterstitialHigh()
    {
        if (!UseRewardedVideo)
        {
            return;
        }
        // With a single unit the chain enters directly at Default, where a load error ends it.
        if (!UseRewardedInterstitial3Ids)
        {
            RequestRewardedInterstitial();
            return;
        }
        LoadRewardedInterstitialFor(AdTier.High);
    }

    public void RequestRewardedInterstitialMedium() => LoadRewardedInterstitialFor(AdTier.Medium);

    /// <summary>Loads the Default tier.</summary>
    public void RequestRewardedInterstitial() => LoadRewardedInterstitialFor(AdTier.Low);

    public bool HasRewardedInterstitialAd() =>
        isRewardedInterHighLoaded || isRewardedInterMediumLoaded || isRewardedInterDefaultLoaded;

    public void ShowrewardedInterstitial()
    {
        if (HasRewardedInterstitialAd())
        {
            ShowRewardedInterstitialAd();
        }
    }

    /// <summary>Rewarded interstitials only, best first.</summary>
    public void ShowRewardedInterstitialAd()
    {
        // Raised before the search so that no app-open ad competes with the show. It drops at once
        // if no tier is ready or the show fails, otherwise one second after the close.
        blockAppOpen = true;
        foreach (var (tier, words) in (ReadOnlySpan<(AdTier, string)>)[(AdTier.High, "High"), (AdTier.Medium, "Medium"), (AdTier.Low, "Default")])
        {
            if (ReadyRewardedInterstitial(tier) is { } ad)
            {
                Debug.Log(" -------------------- Rewarded Interstitial " + words + " -------------------- ");
                // The empty action means this path sends no analytics on opening, unlike the
                // callers that pass a report.
                PresentRewardedInterstitial(tier, ad, _ => { });
                RequestRewardedInterstitialHigh();
                return;
            }
        }
        blockAppOpen = false;
        RequestRewardedInterstitialHigh();
    }

    /// <summary>Reward callback of every rewarded interstitial; a listener's failure must not break the ad's close.</summary>
    public void userEarnedRewardCallback(Reward reward)
    {
        try
        {
            OnRewardedInterstitialCompleted.Invoke();
        }
        catch (Exception e)
        {
            // An SDK call that throws must not stop the game: it is one error line with its type.
            Debug.LogException(e);
        }
    }

    /// <summary>The tier's ad when it exists and its loaded flag is up.</summary>
    private RewardedInterstitialAd? ReadyRewardedInterstitial(AdTier tier) =>
        RewardedInterstitialIn(tier) is { } ad && IsRewardedInterstitialLoaded(tier) ? ad : null;

    /// <summary>
    /// AdTier.Low means the Default unit here: the discard arm takes every tier other than High and
    /// Medium.
    /// </summary>
    internal RewardedInterstitialAd? RewardedInterstitialIn(AdTier tier) => tier switch
    {
        AdTier.High => rewardedInterstitialAdHigh,
        AdTier.Medium => rewardedInterstitialAdMedium,
        _ => rewardedInterstitialAddefault,
    };

    /// <summary>Clears the flag, shows the ad, and runs <paramref name="onOpened"/> once it is really on screen.</summary>
    private void PresentRewardedInterstitial(AdTier tier, RewardedInterstitialAd ad, Action<RewardedInterstitialAd> onOpened)
    {
        // Lowered before Show so that another request cannot pick the same ad again.
        SetRewardedInterstitialLoaded(tier, false);
        // Keyed by ad rather than tier, since a reload can put another ad in the tier's slot
        // before this one opens.
        pendingOpenReports[ad] = onOpened;
        // Cleared for each show because ReportRewardedClose reads it to decide whether the ad
        // closed early; a grant left from a previous ad would hide that.
        rewardGrantedOnScreen = false;
        ad.Placement = AdPlacement;
        ad.Show(RewardOnce(reward =>
        {
            rewardGrantedOnScreen = true;
            userEarnedRewardCallback(reward);
        }));
    }

    private readonly Dictionary<RewardedInterstitialAd, Action<RewardedInterstitialAd>> pendingOpenReports = [];

    private void LoadRewardedInterstitialFor(AdTier tier)
    {
        // Lowered as soon as a load starts, so an ad already held in this tier stops being offered
        // until a load for the tier succeeds.
        SetRewardedInterstitialLoaded(tier, false);
        var adUnit = tier switch
        {
            AdTier.High => Rewarded_Interstitial_High,
            AdTier.Medium => Rewarded_Interstitial_Medium,
            _ => Rewarded_Interstitial_Default,
        };
        RewardedInterstitialAd.Load(adUnit, BuildRequest(), (ad, error) => OnRewardedInterstitialLoaded(tier, ad, error));
    }

    private void OnRewardedInterstitialLoaded(AdTier tier, RewardedInterstitialAd? ad, LoadAdError? error)
    {
        // A null ad counts as a failure even without an error. If High, Medium and Default fail in
        // turn, each request has already lowered its own flag, so no tier is ready, and loading
        // resumes only when the chain is requested again.
        if (error is not null || ad is null)
        {
            switch (tier)
            {
                case AdTier.High:
                    Debug.Log("Rewarded Interstitial High LOad Fialed");
                    RequestRewardedInterstitialMedium();
                    break;
                case AdTier.Medium:
                    Debug.Log("Rewarded Interstitial Medium LOad Fialed");
                    RequestRewardedInterstitial();
                    break;
                default:
                    Debug.Log("Rewarded Interstitial LOad Fialed");
                    break;
            }
            return;
        }
        KeepRewardedInterstitial(tier, ad);
        SetRewardedInterstitialLoaded(tier, true);
        ad.OnAdFullScreenContentFailed += _ =>
        {
            Debug.Log("Rewarded interstitial ad has failed to present.");
            // Dropping the report keeps a show that never opened out of the analytics.
            pendingOpenReports.Remove(ad);
            ClearLoadedIfHeld(tier, ad);
            RewardedShowFailed();
        };
        ad.OnAdFullScreenContentOpened += () =>
        {
            Debug.Log("Rewarded interstitial ad has presented.");
            rewardedOnScreen = ad;
            // Removing the entry while reading it lets the report run at most once per show.
            if (pendingOpenReports.Remove(ad, out var report))
            {
                report(ad);
            }
            OnAdShow.Invoke();
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Debug.Log("Rewarded interstitial ad has dismissed presentation.");
            ClearLoadedIfHeld(tier, ad);
            // Runs before OnAdDismissed, so listeners hear of an early close first. No reload is
            // needed here, as the show methods request the chain themselves.
            ReportRewardedClose();
            Invoke(nameof(unblockAppOpen), 1f);
            OnAdDismissed.Invoke();
        };
        ad.OnAdPaid += HandleRewardedPaidEvent;
    }

    // The tier may already hold a newer ad loaded while this one was on screen: its flag is that ad's.
    private void ClearLoadedIfHeld(AdTier tier, RewardedInterstitialAd ad)
    {
        if (RewardedInterstitialIn(tier) == ad)
        {
            SetRewardedInterstitialLoaded(tier, false);
        }
    }

    private bool IsRewardedInterstitialLoaded(AdTier tier) => tier switch
    {
        AdTier.High => isRewardedInterHighLoaded,
        AdTier.Medium => isRewardedInterMediumLoaded,
        _ => isRewardedInterDefaultLoaded,
    };

    private void SetRewardedInterstitialLoaded(AdTier tier, bool loaded)
    {
        switch (tier)
        {
            case AdTier.High:
                isRewardedInterHighLoaded = loaded;
                break;
            case AdTier.Medium:
                isRewardedInterMediumLoaded = loaded;
                break;
            default:
                isRewardedInterDefaultLoaded = loaded;
                break;
        }
    }

    /// <summary>
    /// The previous ad is replaced without being destroyed. If it is still on screen its handlers
    /// keep working, because they captured the ad itself and not the slot.
    /// </summary>
    private void KeepRewardedInterstitial(AdTier tier, RewardedInterstitialAd ad)
    {
        switch (tier)
        {
            case AdTier.High:
                rewardedInterstitialAdHigh = ad;
                break;
            case AdTier.Medium:
                rewardedInterstitialAdMedium = ad;
                break;
            default:
                rewardedInterstitialAddefault = ad;
                break;
        }
    }
}
