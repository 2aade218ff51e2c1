/*
 * Takes a foam spot through two phases: SoapStep raises its opacity under the sponge, then
 * RinseStep lowers it under the shower. Spots switch phase one by one but share the static count
 * and bar target; the spot that brings the count to 41 closes the phase and resets both. The bars
 * move in two halves: FillTask and FillTask1 set a level in GameManager, and Glide draws the bar
 * towards it. Finishing the soap slides a panel away and then shows the next object; finishing the
 * rinse parks the shower.
 */
using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>
/// A foam spot: it appears while the sponge is rubbed over it (soap phase) and goes while the shower
/// is held over it (rinse phase). Each phase completes after 41 spots.
/// </summary>
public class FormAppear : Component
{
    public const int SpotsPerPhase = 41;
    public const float BarGlide = 0.05f;
    public const float AlphaStep = 0.07f;
    public const float FillLead = 0.015f;
    public const string FaceName = "face";

    public static int showerCount;
    public static float ComplitionBar;
    public static float totalTaskLoading;

    public int totalTask = SpotsPerPhase;
    public Collider2D? myBounder;
    public Collider2D? myBounder1;
    public GameObject? next;
    public GameObject? myWorkDone;
    public GameObject? myWorkDone1;
    public GameObject? dewAppear;
    public GameObject? ParticalsPlay;
    public GameObject? taskComplitionBar;
    public GameObject? taskComplitionBar1;
    public GameObject? dewParticle;
    public bool appear = true;
    public AudioSource? spounch;
    public AudioSource? partical_Sound;

    private float alpha;
    private bool myTurn = true;
    private Image? image;
    private Collider2D? own;
    private Image? sponge;
    private Image? shower;
    private Image? soapBar;
    private Image? rinseBar;

    protected override void Start()
    {
        image = GetComponent<Image>();
        own = GetComponent<Collider2D>();
        sponge = myBounder?.GetComponent<Image>();
        shower = myBounder1?.GetComponent<Image>();
        soapBar = taskComplitionBar?.GetComponent<Image>();
        rinseBar = taskComplitionBar1?.GetComponent<Image>();
        // With 41 spots the step is about 0.0244 of the bar per spot.
        ComplitionBar = totalTaskLoading = 1f / totalTask;
    }

    protected override void Update()
    {
        if (appear)
        {
            SoapStep();
        }
        else
        {
            RinseStep();
        }
    }

    private static void Glide(Image? bar, float toward)
    {
        if (bar is not null)
        {
            // One spot moves the bar by at most 0.05 a second, but spots that share a bar each add
            // their own move in the same frame, so it runs faster the more of them are active.
            bar.FillAmount = Mathf.MoveTowards(bar.FillAmount, toward, BarGlide * Time.DeltaTime);
        }
    }

    private void SoapStep()
    {
        // Once the bar reaches the target it rests until FillTask moves the target on.
        if (soapBar is not null && soapBar.FillAmount < ComplitionBar)
        {
            Glide(soapBar, GameManager.soapFillingValue);
        }
        if (SpaTool.InPlay(sponge) && myTurn)
        {
            SetFaceAnimator(false);
            myTurn = false;
            SpaTool.ShowFrame(taskComplitionBar, true);
        }
        if (!SpaTool.Overlaps(own, myBounder) || alpha >= 1f)
        {
            return;
        }
        SpaTool.PlayIfQuiet(spounch);
        // Fifteen frames of contact: fourteen give about 0.98, the fifteenth 1.05, and the rinse
        // fades down from that value.
        alpha += AlphaStep;
        SpaTool.SetWhite(image, alpha);
        if (alpha >= 1f)
        {
            appear = false;
            // Set again so that RinseStep can show its own bar frame when the shower comes into
            // play.
            myTurn = true;
            showerCount += 1;
            FillTask();
        }
        if (showerCount == SpotsPerPhase)
        {
            FinishSoap();
        }
    }

    private void FinishSoap()
    {
        // Back to one step, so the rinse bar starts from the first target and not from the soap's
        // last.
        ComplitionBar = totalTaskLoading;
        if (soapBar is not null)
        {
            // The glide can lag behind the count, so the bar is snapped full.
            soapBar.FillAmount = 1f;
        }
        Celebrate();
        showerCount = 0;
        myBounder?.GameObject.SetActive(false);
        SpaTool.MarkDone(myWorkDone, 1);
        myWorkDone?.Transform.Parent?.LocalMoveXTo(860f, SpaTool.SlideSeconds).OnComplete(FormAppeared);
        SpaTool.AskInterstitial();
    }

    private void RinseStep()
    {
        // Unlike the soap bar, this glide has no check against the target; it stops at the level
        // FillTask1 last set.
        Glide(rinseBar, GameManager.waterShowerValue);
        if (SpaTool.InPlay(shower) && myTurn)
        {
            myTurn = false;
            SpaTool.ShowFrame(taskComplitionBar1, true);
        }
        if (!SpaTool.Overlaps(own, myBounder1) || alpha <= 0f)
        {
            return;
        }
        alpha -= AlphaStep;
        SpaTool.SetWhite(image, alpha);
        if (alpha <= 0f)
        {
            appear = true;
            showerCount += 1;
            FillTask1();
            // Deactivating the object does not end the running method, so the last spot still
            // reaches the check below and closes the phase.
            GameObject.SetActive(false);
        }
        if (showerCount == SpotsPerPhase)
        {
            FinishRinse();
        }
    }

    private void FinishRinse()
    {
        SetFaceAnimator(true);
        dewParticle?.SetActive(true);
        ComplitionBar = totalTaskLoading;
        if (rinseBar is not null)
        {
            rinseBar.FillAmount = 1f;
        }
        SpaTool.Cheer();
        dewAppear?.SetActive(true);
        showerCount = 0;
        ParticalsPlay?.SetActive(true);
        partical_Sound?.Play();
        var tool = myBounder1!.GameObject;
        SpaTool.ShowChild(tool, 1, false);
        var rinseFrame = taskComplitionBar1;
        SpaTool.Park(tool.Transform).OnComplete(() => SpaTool.ShowFrame(rinseFrame, false));
        SpaTool.MarkDone(myWorkDone1, 1);
        SpaTool.ClickSibling(myWorkDone1, 1);
        SpaTool.AskInterstitial();
    }

    private void Celebrate()
    {
        ParticalsPlay?.SetActive(true);
        partical_Sound?.Play();
        SpaTool.Cheer();
    }

    private static void SetFaceAnimator(bool enabled)
    {
        if (GameObject.Find(FaceName)?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = enabled;
        }
    }

    /// <summary>One soaped spot: keeps the soap level just ahead of the bar until it reaches the step's top.</summary>
    public void FillTask()
    {
        if (soapBar is not null && soapBar.FillAmount < ComplitionBar)
        {
            // A bar at 0 gets level 0.015; at 0.01 it gets 0.025, past the first target of 0.0244,
            // so the glide can cross it and the target becomes 0.0488. Without the lead the glide
            // would have nowhere to go.
            GameManager.soapFillingValue = soapBar.FillAmount + FillLead;
            Invoke(nameof(FillTask), 0f);
        }
        else
        {
            ComplitionBar += totalTaskLoading;
        }
    }

    /// <summary>One rinsed spot, for the rinse bar.</summary>
    public void FillTask1()
    {
        if (rinseBar is not null && rinseBar.FillAmount < ComplitionBar)
        {
            GameManager.waterShowerValue = rinseBar.FillAmount + FillLead;
            Invoke(nameof(FillTask1), 0f);
        }
        else
        {
            ComplitionBar += totalTaskLoading;
        }
    }

    public void FormAppeared()
    {
        next?.SetActive(true);
        SpaTool.ShowFrame(taskComplitionBar, false);
    }
}
