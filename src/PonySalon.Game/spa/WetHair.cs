/*
 * Runs one of three behaviours, picked by flags. A dew drop loops through fall, hidden wait and
 * restart, driven by timer and by delayed lerpObject and colorCheck calls, until the tool has
 * dried it. The drops share the static count and ComplitionBar, so the one that makes eleven runs
 * Finish for them all. A dewParticals group reveals its children through dewStart, and a wet mane
 * fades against its first child.
 */
using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>
/// Water on the pony after the rinse. Dew mode: one drop that keeps sliding down the body until the
/// drying tool touches it for four frames (eleven drops finish the task). Spawner mode: a group that
/// reveals its drops one by one. Wet mode: the soaked mane, cross-fading to dry under the tool.
/// </summary>
public class WetHair : Component
{
    public const int DropsToFinish = 11;
    public const float ParkedTimer = 5f;

    public static int count;
    public static float ComplitionBar;
    public static float totalTaskLoading;

    public int totalTask = DropsToFinish;
    public GameObject? myWorkDone;
    public GameObject? dewDrops;
    public GameObject? PlayParticles;
    public GameObject? DewComplitionTaskBar;
    public Collider2D? myBounder;
    public bool wet;
    public bool dew;
    public bool dewParticals;
    public AudioSource? partical_sound;

    /// <summary>
    /// In wet mode this is the mane's opacity; in dew mode it is a touch counter that starts at 1.
    /// </summary>
    private float alpha = 1f;
    private float alpha1;
    private int i;
    private bool myTurn = true;
    private float timer = ParkedTimer;
    private Vector3 myIniPos;
    private Image? image;
    private Image? dryImage;
    private Collider2D? own;
    private Image? toolImage;
    private Image? bar;

    protected override void Start()
    {
        image = GetComponent<Image>();
        own = GetComponent<Collider2D>();
        toolImage = myBounder?.GetComponent<Image>();
        bar = DewComplitionTaskBar?.GetComponent<Image>();
        if (Transform.ChildCount > 0)
        {
            dryImage = Transform.GetChild(0).GameObject.GetComponent<Image>();
        }
        if (dew)
        {
            // count is left alone here, so a drop that starts late keeps the tally; Finish and
            // SpaCounters clear it.
            ComplitionBar = totalTaskLoading = 1f / totalTask;
            myIniPos = Transform.LocalPosition;
        }
        if (dewParticals)
        {
            dewStart();
        }
    }

    public void dewStart()
    {
        // Reschedules itself after one to six whole seconds, as the integer upper bound is
        // excluded, and ends when no child is left.
        if (i < Transform.ChildCount)
        {
            Transform.GetChild(i).GameObject.SetActive(true);
            i += 1;
            Invoke(nameof(dewStart), Engine.Random.Range(1, 7));
        }
    }

    protected override void Update()
    {
        if (dew)
        {
            DewStep();
        }
        else if (wet)
        {
            WetStep();
        }
    }

    private void DewStep()
    {
        // timer holds the phase: ParkedTimer before the first fall, under 3 while falling, and
        // just over 3 while the drop waits, transparent at its start, for lerpObject to zero it.
        if (timer > 3f && timer != ParkedTimer)
        {
            Invoke(nameof(lerpObject), Engine.Random.Range(0.9f, 3.9f));
            Transform.LocalPosition = myIniPos;
            SpaTool.SetWhite(image, 0f);
        }
        if (timer < 3f)
        {
            timer += 0.02f;
            var dt = Time.DeltaTime;
            // Scale is worked out afresh from 0.4, while the fall in y adds up. At timer 2 and a
            // 0.02 s frame, t1 is 0.16 and t2 is 0.04, so scale is 0.336 and the drop falls 0.4.
            var t1 = Math.Clamp(dt * timer * timer * timer, 0f, 1f);
            Transform.LocalScale = new Vector3(0.4f - 0.4f * t1, 0.4f - 0.4f * t1, 1f - t1);
            var t2 = Math.Clamp(dt * timer, 0f, 1f);
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y - 10f * t2, p.Z * (1f - t2));
        }
        if (SpaTool.InPlay(toolImage) && myTurn)
        {
            myTurn = false;
            Invoke(nameof(lerpObject), Engine.Random.Range(0.9f, 3.9f));
            SpaTool.ShowFrame(DewComplitionTaskBar, true);
        }
        if (!SpaTool.Overlaps(own, myBounder))
        {
            return;
        }
        if (myBounder!.Transform.ChildCount > 0)
        {
            AppController.soundCheck(myBounder.Transform.GetChild(0).GameObject);
        }
        alpha += 1f;
        SpaTool.SetWhite(image, 0f);
        // Counting from 1, the fourth touched frame gives 5. The drop is inactive after this, so
        // FillTask's repeats rely on Invoke still firing, and the count check below has to run in
        // this same Update.
        if (alpha == 5f)
        {
            count += 1;
            GameObject.SetActive(false);
            FillTask();
        }
        if (count == DropsToFinish)
        {
            Finish();
        }
    }

    private void Finish()
    {
        // Zeroing count keeps another drop touched in this frame from finishing the task again.
        count = 0;
        ComplitionBar = totalTaskLoading;
        if (bar is not null)
        {
            bar.FillAmount = 1f;
        }
        dewDrops?.SetActive(false);
        PlayParticles?.SetActive(true);
        partical_sound?.Play();
        var frame = DewComplitionTaskBar;
        SpaTool.Park(myBounder!.Transform).OnComplete(() => SpaTool.ShowFrame(frame, false));
        SpaTool.MarkDone(myWorkDone, 1);
        SpaTool.ClickSibling(myWorkDone, 2);
    }

    private void WetStep()
    {
        if (!SpaTool.Overlaps(own, myBounder) || alpha <= 0f)
        {
            return;
        }
        // About five touched frames swap the two images; clearing wet then leaves Update with
        // nothing to do.
        alpha -= 0.2f;
        alpha1 += 0.2f;
        SpaTool.SetWhite(image, alpha);
        SpaTool.SetWhite(dryImage, alpha1);
        if (alpha <= 0f)
        {
            wet = false;
        }
    }

    public void lerpObject()
    {
        timer = 0f;
        Invoke(nameof(colorCheck), 2f);
    }

    public void colorCheck()
    {
        if (image is not null && image.Color.A == 0f)
        {
            SpaTool.SetWhite(image, 1f);
        }
    }

    /// <summary>One dried drop: the drops bar jumps 0.09 a frame up to the step's top.</summary>
    public void FillTask()
    {
        Debug.Log("Fill the bar4");
        // The first drop lifts the bar to 0.09, still under 1/11, then to 0.18, where it stops and
        // the top becomes 2/11.
        if (SpaTool.RiseTowards(bar, ComplitionBar, 0.09f))
        {
            Invoke(nameof(FillTask), 0f);
        }
        else
        {
            ComplitionBar += totalTaskLoading;
        }
    }
}
