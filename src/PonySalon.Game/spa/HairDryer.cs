/*
 * Dries one strand while its collider overlaps the tool's, raising its opacity frame by frame. The
 * strands share static fields: count tallies the dried ones, and ComplitionBar is the height the
 * task bar may climb to next. A finished strand calls FillTask1 to lift the bar, and the one that
 * brings count to twelve runs Finish, which parks the tool and clicks the next menu entry. Start
 * clears count, so the strands should all have started before the first is dry.
 */
using System.Numerics;

namespace PonySalon.Game.Spa;

/// <summary>A wet lock of mane that turns dry and fluffy while the dryer blows on it; twelve finish the task.</summary>
public class HairDryer : Component
{
    public const int StrandsToFinish = 12;
    public const float Step = 0.083333336f;

    public static int count;
    public static float ComplitionBar;
    public static float totalTaskLoading;

    public int totalTask = StrandsToFinish;
    public GameObject? myWorkDone;
    public GameObject? dewDrops;
    public GameObject? HairDryComplitionTaskBar;
    public Collider2D? myBounder1;
    public Sprite? hair;

    private float alpha;
    private bool myTurn = true;
    private Vector3 startPosition;
    private Image? image;
    private Collider2D? own;
    private Image? toolImage;
    private Image? bar;

    protected override void Start()
    {
        image = GetComponent<Image>();
        own = GetComponent<Collider2D>();
        toolImage = myBounder1?.GetComponent<Image>();
        bar = HairDryComplitionTaskBar?.GetComponent<Image>();
        count = 0;
        ComplitionBar = totalTaskLoading = 1f / totalTask;
        startPosition = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (SpaTool.InPlay(toolImage) && myTurn)
        {
            myTurn = false;
            SpaTool.ShowChild(GameObject, 1, true);
            // From here a step is 1/12, whatever totalTask gave in Start.
            totalTaskLoading = Step;
            SpaTool.ShowFrame(HairDryComplitionTaskBar, true);
            ComplitionBar = totalTaskLoading;
        }
        if (!SpaTool.Overlaps(own, myBounder1) || alpha >= 1f)
        {
            return;
        }
        // Fifteen touched frames dry a strand: 14 x 0.07 is 0.98, the next gives 1.05, and the
        // guard above then shuts it out.
        alpha += 0.07f;
        SpaTool.SetWhite(image, alpha);
        if (alpha >= 1f)
        {
            SpaTool.ShowChild(GameObject, 1, false);
            if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<Image>() is { } lockImage)
            {
                lockImage.Sprite = hair;
            }
            count += 1;
            FillTask1();
        }
        if (count == StrandsToFinish)
        {
            Finish();
        }
    }

    private void Finish()
    {
        count = 0;
        // A FillTask1 call still pending finds the bar at 1, above this reset top, and stops.
        ComplitionBar = totalTaskLoading;
        if (bar is not null)
        {
            bar.FillAmount = 1f;
        }
        SpaTool.Cheer();
        SpaTool.Park(myBounder1!.Transform).OnComplete(HairDryComplitionTaskBarFalse);
        SpaTool.MarkDone(myWorkDone, 1);
        SpaTool.ClickSibling(myWorkDone, 3);
        SpaTool.AskInterstitial();
    }

    /// <summary>One dried strand: the dryer bar rises 0.009 a frame to the step's top.</summary>
    public void FillTask1()
    {
        // Repeats through Invoke until the bar passes the top, then raises the top for the next
        // strand. The first strand stops at 0.09 after ten rises, just over 0.0833, and the top
        // becomes 0.1667.
        if (SpaTool.RiseTowards(bar, ComplitionBar, 0.009f))
        {
            Invoke(nameof(FillTask1), 0f);
        }
        else
        {
            ComplitionBar += totalTaskLoading;
        }
    }

    public void HairDryComplitionTaskBarFalse()
    {
        dewDrops?.SetActive(true);
        SpaTool.ShowFrame(HairDryComplitionTaskBar, false);
    }
}
