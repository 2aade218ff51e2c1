using System.Collections;

namespace PonySalon.Game.Ads;

/// <summary>
/// A gap of its own for buttons that may ask for an interstitial: at most one request per 30 s, on top of the
/// facade's gap.
/// </summary>
public class AdTimer : Component
{
    private const float ShowDelaySeconds = 0.5f;

    public static AdTimer? Instance;

    public static int TimerThreshold = 30;

    private int timer;

    /// <summary>The 30-second gap has elapsed.</summary>
    public bool ShowAd;

    private Coroutine? tick;

    internal static void ResetToLaunch()
    {
        Instance = null;
        TimerThreshold = 30;
    }

    protected override void Awake() => Instance = this;

    // The timer belongs to its scene: a static left pointing at it would keep the scene left behind in memory.
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Start() => StartTimer();

    public void StartTimer()
    {
        timer = 0;
        ShowAd = false;
        if (tick is not null)
        {
            StopCoroutine(tick);
        }
        tick = StartCoroutine(Tick());
    }

    /// <summary>Called by the tap-hint animation of a button.</summary>
    public void ShowTimerAd()
    {
        if (ShowAd)
        {
            // Closed at once, so a second call before the show cannot ask twice.
            ShowAd = false;
            StartCoroutine(ShowAfterDelay());
        }
    }

    private IEnumerator Tick()
    {
        yield return new WaitForSeconds(1f);
        timer += 1;
        Debug.Log("Ads Timer: " + timer);
        if (timer < TimerThreshold)
        {
            tick = StartCoroutine(Tick());
        }
        else
        {
            ShowAd = true;
            timer = 0;
            tick = null;
        }
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return new WaitForSeconds(ShowDelaySeconds);
        AdsManager.Instance?.ShowInActivityInterstitial(SceneManager.ActiveSceneName);
        StartTimer();
    }
}
