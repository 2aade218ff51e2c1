using PonySalon.Game.Ads;

namespace PonySalon.Game.Core;

/// <summary>
/// A button that invites a tap: it sits still until <see cref="animatebtn"/> wakes its own tween (or
/// shows its pointing hand), and its first-visit hint can move on to the next object.
/// </summary>
public class CrossBehaviour : Component
{
    public GameObject? FirstTimeAnimObj;
    public GameObject? FirstTimeAnimNext;

    /// <summary>The first-visit key of this place.</summary>
    public string Scene = "";

    /// <summary>This button points with <see cref="hand"/> instead of moving itself.</summary>
    public bool ishand;

    public GameObject? hand;

    protected override void OnEnable()
    {
        Debug.Log("On Enabled");
        HoldStill(GameObject);
    }

    protected override void Start()
    {
        Debug.Log("On Started");
        HoldStill(GameObject);
    }

    public void animatebtn()
    {
        if (!ishand)
        {
            if (GetComponent<TweenAnimation>() is { Enabled: false })
            {
                Wake(GameObject);
            }
        }
        else if (hand is { ActiveInHierarchy: false })
        {
            hand.SetActive(true);
        }
        AdTimer.Instance?.ShowTimerAd();
    }

    public void firstTimeScale()
    {
        if (SettingsStore.GetInt(Scene) != 0)
        {
            return;
        }
        if (FirstTimeAnimObj?.GetComponent<TweenAnimation>() is not null)
        {
            HoldStill(FirstTimeAnimObj);
        }
        if (FirstTimeAnimNext?.GetComponent<TweenAnimation>() is not null)
        {
            Wake(FirstTimeAnimNext);
        }
    }

    private static void HoldStill(GameObject target)
    {
        if (target.GetComponent<TweenAnimation>() is { } tween)
        {
            tween.Enabled = false;
        }
        Tweens.Pause(target);
    }

    private static void Wake(GameObject target)
    {
        target.GetComponent<TweenAnimation>()!.Enabled = true;
        Tweens.Restart(target);
    }
}
