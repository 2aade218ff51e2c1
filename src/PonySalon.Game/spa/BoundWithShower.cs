/*
 * Each frame a spot checks its own collider against the tool's and follows one of two paths,
 * chosen by the leaf flag. A washed spot fades, adds to the static showerCount and asks for the
 * next bar target; the one that brings the count to eight runs Finish, which parks the shower and
 * clicks the leaf picker's button. A leaf blinks until an empty picker touches it, then hides
 * itself.
 */
using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>
/// A dirt spot the running shower washes off (eight finish the shower task and bring in the leaf
/// picker), or, in leaf mode, a leaf on the body that the leaf picker takes to its basket.
/// </summary>
public class BoundWithShower : Component
{
    public const int SpotsToFinish = 8;
    public const string SilentShowerName = "shower (1)";

    public static int showerCount;
    public static float ComplitionBar;
    public static float totalTaskLoading;

    public int totalTask = 4;
    public GameObject? LeafCollector;
    public GameObject? taskComplitionBar;
    public GameObject? dewDrops;
    public Collider2D? myBounder;
    public bool leaf;
    public bool shower1;
    public AudioSource? partical_sound;

    private float alpha = 1f;
    private float alpha1 = 1f;
    private bool myTurn = true;
    private Image? image;
    private Image? toolImage;
    private Collider2D? own;
    private Image? bar;

    protected override void Start()
    {
        image = GetComponent<Image>();
        own = GetComponent<Collider2D>();
        toolImage = myBounder?.GetComponent<Image>();
        bar = taskComplitionBar?.GetComponent<Image>();
        if (!leaf && !shower1)
        {
            // With totalTask 4 the first target and the step are both 0.25; leaves and shower1
            // spots leave these shared values alone.
            ComplitionBar = totalTaskLoading = 1f / totalTask;
        }
    }

    protected override void Update()
    {
        if (leaf)
        {
            LeafStep();
        }
        else
        {
            ShowerStep();
        }
    }

    private bool SilentShower => myBounder is not null && myBounder.Name == SilentShowerName;

    private void ShowerStep()
    {
        if (SpaTool.InPlay(toolImage) && myTurn)
        {
            myTurn = false;
            if (!shower1 && !SilentShower)
            {
                SpaTool.ShowFrame(taskComplitionBar, true);
            }
        }
        if (!SpaTool.Overlaps(own, myBounder) || alpha <= 0f || !SpaTool.ChildActive(myBounder!.GameObject, 1))
        {
            return;
        }
        // Only frames in contact count, so a spot takes about 20 of them to vanish.
        alpha -= 0.05f;
        if (SilentShower)
        {
            alpha = 0f;
        }
        SpaTool.SetWhite(image, alpha);
        // Spots under the silent shower, or marked shower1, only turn transparent: they stay
        // active and are not counted.
        if (alpha > 0f || shower1 || SilentShower)
        {
            return;
        }
        showerCount += 1;
        FillTask();
        GameObject.SetActive(false);
        if (showerCount == SpotsToFinish)
        {
            Finish();
        }
    }

    private void Finish()
    {
        SpaTool.Cheer();
        // The count is static and outlives the scene's objects, so it must return to 0 for a later
        // round to reach eight again.
        showerCount = 0;
        var shower = myBounder!.GameObject;
        if (toolImage is not null)
        {
            toolImage.RaycastTarget = false;
        }
        SpaTool.ShowChild(shower, 1, false);
        SpaTool.Park(shower.Transform).OnComplete(taskComplitionBarFalse);
        var panel = LeafCollector?.Transform.Parent;
        if (panel is not null && panel.ChildCount > 1)
        {
            SpaTool.MarkDone(panel.GetChild(1).GameObject, 1);
        }
        LeafCollector?.GetComponent<Button>()?.OnClick.Invoke();
        if (LeafCollector?.GetComponent<Image>() is { } next)
        {
            next.RaycastTarget = true;
        }
        SpaTool.AskInterstitial();
    }

    private void LeafStep()
    {
        if (SpaTool.InPlay(toolImage) && myTurn)
        {
            myTurn = false;
            if (image is not null)
            {
                image.Enabled = true;
            }
        }
        if (image is not { Enabled: true })
        {
            return;
        }
        if (alpha1 > 0f)
        {
            // The blink: opacity falls by 0.02 a frame for about 50 frames, then jumps back to
            // full.
            alpha1 -= 0.02f;
            SpaTool.SetWhite(image, alpha1);
        }
        else
        {
            alpha1 = 1f;
        }
        // Child 0 of the picker is switched on when it takes a leaf; while it shows, other leaves
        // are passed over.
        if (!SpaTool.Overlaps(own, myBounder) || SpaTool.ChildActive(myBounder!.GameObject, 0))
        {
            return;
        }
        if (AppController.isSound)
        {
            SpaTool.PlayIfQuiet(GetComponent<AudioSource>());
        }
        SpaTool.ShowChild(myBounder.GameObject, 0, true);
        LeafCollector?.SetActive(true);
        SpaTool.ShowChild(GameObject, 0, false);
        image.Enabled = false;
        // The hidden image already stops LeafStep; the extra second leaves time for the sound,
        // which plays from this object.
        Invoke(nameof(delayObjectFalse), 1f);
    }

    public void delayObjectFalse() => GameObject.SetActive(false);

    /// <summary>One finished spot: waits, a frame at a time, until the bar has reached the step's top.</summary>
    public void FillTask()
    {
        // This only waits and does not raise the bar itself. From a target of 0.25 the next is
        // 0.5; without a bar the target moves on at once.
        if (bar is not null && bar.FillAmount < ComplitionBar)
        {
            Invoke(nameof(FillTask), 0f);
        }
        else
        {
            ComplitionBar += totalTaskLoading;
        }
    }

    public void taskComplitionBarFalse()
    {
        dewDrops?.SetActive(true);
        partical_sound?.Play();
        SpaTool.ShowFrame(taskComplitionBar, false);
    }
}
