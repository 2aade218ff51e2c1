/*
 * Counts leaves into a basket: when the picker overlaps it while showing its child 0, that child
 * is hidden and the basket's next child is shown. myChild is both the next index and the progress.
 * Once it reaches the child count, Update switches the picker off, cheers, clicks the next tool's
 * button and has ObjectFalse slide the basket away.
 */
using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>
/// The basket the leaf picker drops its leaves into: child 0 is the basket, children 1 to n-1 the
/// leaves shown as they arrive. Full, it slides away and the next tool comes in.
/// </summary>
public class LeafCollector : Component
{
    public const float ShakeSeconds = 0.5f;

    public Collider2D? myBounder;
    public GameObject? myWorkDone;
    public GameObject? myPannel;
    public GameObject? next;
    public AudioSource? partical_sound;

    private int myChild = 1;
    private Collider2D? own;

    protected override void Start() => own = GetComponent<Collider2D>();

    protected override void Update()
    {
        if (!SpaTool.Overlaps(own, myBounder) || !SpaTool.ChildActive(myBounder!.GameObject, 0))
        {
            return;
        }
        if (AppController.isSound)
        {
            SpaTool.PlayIfQuiet(GetComponent<AudioSource>());
        }
        Transform.ShakePosition(ShakeSeconds, 15f, 9, 90f, snapping: false);
        // Hiding the carried leaf makes ChildActive fail on the next frame, so a leaf counts once
        // however long the overlap lasts.
        SpaTool.ShowChild(myBounder.GameObject, 0, false);
        SpaTool.ShowChild(GameObject, myChild, true);
        myChild += 1;
        // With five children, the fourth leaf moves myChild to 5 and ends the task.
        if (myChild != Transform.ChildCount)
        {
            return;
        }
        myBounder.GameObject.SetActive(false);
        // Waits as long as the shake lasts, so the slide does not start during it.
        Invoke(nameof(ObjectFalse), 0.5f);
        myWorkDone?.SetActive(true);
        partical_sound?.Play();
        if (myPannel is not null && myPannel.Transform.ChildCount > 1)
        {
            var cue = myPannel.Transform.GetChild(1).GameObject;
            cue.SetActive(true);
            if (AppController.isSound)
            {
                cue.GetComponent<AudioSource>()?.Play();
            }
        }
        SpaTool.Cheer();
        SpaTool.AskInterstitial();
        next?.GetComponent<Button>()?.OnClick.Invoke();
    }

    public void ObjectFalse() =>
        Transform.LocalMoveXTo(-1455f, SpaTool.SlideSeconds).OnComplete(() => GameObject.SetActive(false));
}
