/*
 * Fades one strand while the comb overlaps it and counts finished strands in a static field. The
 * strand that makes the count twelve runs Finish, which starts a chain: the work panel slides off,
 * its completion calls cherecterParticle, and three seconds later SpaSceneEnd picks the coin
 * dialog or the salon. The bar catches up separately, through FillTask calling itself again until
 * the target is reached.
 */
using PonySalon.Game.Core;
using PonySalon.Game.Services;

namespace PonySalon.Game.Spa;

/// <summary>
/// A tangle in the mane that the comb smooths away. The twelfth finishes the comb task and the spa:
/// the salon opens, and the coin screen (first time) or the salon itself (again) follows.
/// </summary>
public class CombHair : Component
{
    public const int StrandsToFinish = 12;
    public const float Step = 0.083333336f;
    public const float EndSeconds = 3f;

    public static int count;
    public static float ComplitionBar;
    public static float totalTaskLoading;

    public Collider2D? myBounder;
    public GameObject? myWorkDone;
    public GameObject? particals;
    public GameObject? homeDialog;
    public GameObject? taskComplitionBar;
    public GameObject? darkBg;

    private float alpha = 1f;
    private bool myTurn = true;
    private bool done;
    private Image? image;
    private Collider2D? own;
    private Image? toolImage;
    private Image? bar;

    protected override void Start()
    {
        image = GetComponent<Image>();
        own = GetComponent<Collider2D>();
        toolImage = myBounder?.GetComponent<Image>();
        bar = taskComplitionBar?.GetComponent<Image>();
        // Step is 1/12, so twelve strands fill the bar; each strand's Start writes the same
        // values, which also replaces a target left by an earlier visit.
        ComplitionBar = totalTaskLoading = Step;
    }

    protected override void Update()
    {
        // myTurn lets this run once per strand, on the first frame that finds the comb in play.
        if (SpaTool.InPlay(toolImage) && myTurn)
        {
            if (image is not null)
            {
                image.RaycastTarget = true;
            }
            myTurn = false;
            SpaTool.ShowChild(Transform.Parent?.GameObject, 1, true);
            SpaTool.ShowFrame(taskComplitionBar, true);
        }
        if (!SpaTool.Overlaps(own, myBounder) || alpha <= 0f || done)
        {
            return;
        }
        AppController.soundCheck(GameObject);
        // Fifteen frames of contact: fourteen leave about 0.02, the fifteenth goes below 0.
        alpha -= 0.07f;
        SpaTool.SetWhite(image, alpha);
        if (alpha <= 0f)
        {
            SpaTool.ShowChild(Transform.Parent?.GameObject, 1, false);
            done = true;
            FillTask();
            count += 1;
        }
        if (count == StrandsToFinish)
        {
            Finish();
        }
    }

    private void Finish()
    {
        // Zeroed at once so that no other strand can see twelve and finish a second time.
        count = 0;
        SpaTool.Park(myBounder!.Transform);
        SpaTool.Cheer();
        SpaTool.ShowChild(myWorkDone, 0, true);
        myWorkDone?.Transform.Parent?.LocalMoveXTo(860f, SpaTool.SlideSeconds).OnComplete(cherecterParticle);
        Debug.Log("end Scene Call ad and Scene Switch");
        SpaCompletion.Record();
        SpaTool.AskInterstitial();
    }

    public void cherecterParticle()
    {
        particals?.SetActive(true);
        AppController.soundCheck(particals);
        Invoke(nameof(SpaSceneEnd), EndSeconds);
    }

    /// <summary>The coin screen at the first completion; otherwise straight on to the salon.</summary>
    public void SpaSceneEnd()
    {
        SpaTool.ShowFrame(taskComplitionBar, false);
        darkBg?.SetActive(true);
        if (!AppController.CoinGiveOrNot)
        {
            if (homeDialog is not null)
            {
                homeDialog.SetActive(true);
                homeDialog.Transform.ScaleTo(0.8f, 1f);
            }
            return;
        }
        SpaCompletion.LeaveForSalon();
    }

    /// <summary>One combed tangle: the comb bar rises 0.009 a frame to the step's top.</summary>
    public void FillTask()
    {
        // A true result means the bar needs another call. A step of 0.083 at 0.009 a call takes
        // about ten; then the target moves from 0.083 to 0.167 for the next strand.
        if (SpaTool.RiseTowards(bar, ComplitionBar, 0.009f))
        {
            Invoke(nameof(FillTask), 0f);
        }
        else
        {
            ComplitionBar += totalTaskLoading;
        }
    }
}
