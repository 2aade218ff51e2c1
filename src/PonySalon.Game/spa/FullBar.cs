/*
 * Polls a fill bar every frame and, once BarWatch.IsFull accepts it, hands over to the next stage:
 * sprites swapped, next bar shown, next button clicked, object lists toggled. Switching off its
 * own object ends the polling, and OnEnable and OnDisable fade it in and out.
 */
namespace PonySalon.Game.Spa;

/// <summary>Watches a contact bar: when it is full the look changes, the next bar shows and the next tool comes in.</summary>
public class FullBar : Component
{
    public Image? bar;
    public GameObject? nextbar;
    public GameObject? nextbtn;
    public Sprite?[] hairs = [];
    public Image?[] replace = [];
    public GameObject?[] disables = [];
    public GameObject?[] enables = [];
    public GameObject?[] due = [];
    public GameObject? onstartobj;
    public AudioSource? partical_Sound;

    protected override void Start()
    {
        BarWatch.SetAll(due, true);
        onstartobj?.SetActive(false);
    }

    protected override void OnEnable() => BarWatch.Fade(this, 1f);

    protected override void OnDisable()
    {
        partical_Sound?.Stop();
        BarWatch.Fade(this, 0f);
        BarWatch.SetAll(due, false);
    }

    protected override void Update()
    {
        if (!BarWatch.IsFull(bar))
        {
            return;
        }
        BarWatch.Replace(hairs, replace);
        nextbar?.SetActive(true);
        BarWatch.Click(nextbtn);
        BarWatch.SetAll(disables, false);
        BarWatch.SetAll(enables, true);
        GameObject.SetActive(false);
        // Has to follow SetActive(false), since OnDisable stops this same source.
        partical_Sound?.Play();
    }
}
