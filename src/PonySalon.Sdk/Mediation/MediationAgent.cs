
namespace PonySalon.Sdk.Mediation;

/// <summary>
/// The mediation network's agent: start-up, consent, interstitials, rewarded videos, one banner, and the app's
/// pause state. Results arrive through <see cref="MediationEvents"/>.
/// </summary>
public sealed class MediationAgent
{
    private readonly IMediationBackend backend;

    internal MediationAgent(IMediationBackend backend) => this.backend = backend;

    /// <summary>The app key given to <see cref="Init"/>, or null before it.</summary>
    public string? AppKey { get; private set; }

    /// <summary>True once <see cref="Init"/> ran.</summary>
    public bool IsInitialized => AppKey is not null;

    /// <summary>The consent last given; null when never set.</summary>
    public bool? Consent { get; private set; }

    /// <summary>Whether the game pauses while an ad shows.</summary>
    public bool PausesGameWhileAdShows { get; private set; }

    /// <summary>True while the app is paused (forwarded by the app).</summary>
    public bool AppPaused { get; private set; }

    /// <summary>True once the integration was validated.</summary>
    public bool IntegrationValidated { get; private set; }

    /// <summary>Sets whether the game pauses while an ad shows.</summary>
    public void SetPauseGame(bool pause) => PausesGameWhileAdShows = pause;

    /// <summary>Checks the integration (the simulation only notes that it was asked).</summary>
    public void ValidateIntegration()
    {
        IntegrationValidated = true;
    }

    /// <summary>Gives or withdraws consent to personalised ads; without it every request asks for non-personalised ads.</summary>
    public void SetConsent(bool consent)
    {
        Consent = consent;
        backend.Configured("setConsent", "consent", consent);
    }

    /// <summary>The app is directed at children: every later request is tagged child-directed.</summary>
    public bool ChildDirected { get; private set; }

    /// <summary>The highest content rating an ad may have ("G", ...), or null for no cap.</summary>
    public string? MaxAdContentRating { get; private set; }

    /// <summary>Tags every later request as child-directed (or not).</summary>
    public void SetChildDirected(bool childDirected)
    {
        ChildDirected = childDirected;
        backend.Configured("setChildDirected", "childDirected", childDirected);
    }

    /// <summary>Caps the content rating of every later ad.</summary>
    public void SetMaxAdContentRating(string rating)
    {
        ArgumentException.ThrowIfNullOrEmpty(rating);
        MaxAdContentRating = rating;
        backend.Configured("setMaxAdContentRating", "maxAdContentRating", rating);
    }

    /// <summary>Starts the network with the account's app key; later calls change nothing.</summary>
    public void Init(string appKey)
    {
        ArgumentNullException.ThrowIfNull(appKey);
        if (AppKey is null)
        {
            AppKey = appKey;
            backend.Initialized();
        }
    }

    /// <summary>Forwards the app's pause state.</summary>
    public void OnApplicationPause(bool paused) => AppPaused = paused;

    /// <summary>True while an interstitial is loaded and unshown.</summary>
    public bool IsInterstitialReady() => backend.IsReady(MediationFormat.Interstitial);

    /// <summary>Asks for an interstitial; <see cref="MediationEvents.InterstitialReady"/> or a failure follows.</summary>
    public void LoadInterstitial() => backend.Load(MediationFormat.Interstitial);

    /// <summary>Shows the loaded interstitial (a failure event when none is ready).</summary>
    public void ShowInterstitial(string? placement = null) => backend.Show(MediationFormat.Interstitial, placement);

    /// <summary>True while a rewarded video can be shown.</summary>
    public bool IsRewardedVideoAvailable() => backend.IsReady(MediationFormat.RewardedVideo);

    /// <summary>Shows a rewarded video; the reward event comes only when it was watched to the end.</summary>
    public void ShowRewardedVideo(string? placement = null) => backend.Show(MediationFormat.RewardedVideo, placement);

    /// <summary>True while the demand-only interstitial of <paramref name="instanceId"/> is ready.</summary>
    public bool IsDemandOnlyInterstitialReady(string instanceId) =>
        backend.IsReady(MediationFormat.Interstitial, instanceId);

    /// <summary>Loads the demand-only interstitial of one instance.</summary>
    public void LoadDemandOnlyInterstitial(string instanceId) =>
        backend.Load(MediationFormat.Interstitial, instanceId);

    /// <summary>Shows the demand-only interstitial of one instance.</summary>
    public void ShowDemandOnlyInterstitial(string instanceId) =>
        backend.Show(MediationFormat.Interstitial, null, instanceId);

    /// <summary>Loads the demand-only rewarded video of one instance.</summary>
    public void LoadDemandOnlyRewardedVideo(string instanceId) =>
        backend.Load(MediationFormat.RewardedVideo, instanceId);

    /// <summary>Shows the demand-only rewarded video of one instance.</summary>
    public void ShowDemandOnlyRewardedVideo(string instanceId) =>
        backend.Show(MediationFormat.RewardedVideo, null, instanceId);

    /// <summary>Loads the banner; <see cref="MediationEvents.BannerLoaded"/> or a failure follows.</summary>
    public void LoadBanner(MediationBannerSize size, MediationBannerPosition position)
    {
        ArgumentNullException.ThrowIfNull(size);
        backend.LoadBanner(size, position);
    }

    /// <summary>Shows the loaded banner.</summary>
    public void DisplayBanner() => backend.SetBannerVisible(true);

    /// <summary>Hides the banner; it keeps its ad.</summary>
    public void HideBanner() => backend.SetBannerVisible(false);

    /// <summary>Removes the banner.</summary>
    public void DestroyBanner() => backend.DestroyBanner();
}
