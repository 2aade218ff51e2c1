namespace PonySalon.Game.Spa;

/// <summary>Watches the shower's contact bar: when it is full the dirt is gone and the next bar takes over.</summary>
public class fillShowerBar : Component
{
    public Image? bar;
    public GameObject? nextbar;
    public GameObject? nextbtn;
    public GameObject?[] dust = [];
    public GameObject?[] disables = [];
    public GameObject?[] enables = [];
    public AudioSource? partical_Sound;

    // Those spots are cleaned only through the contact bar.
    protected override void Start()
    {
        foreach (var spot in dust)
        {
            if (spot?.GetComponent<BoundWithShower>() is { } wash)
            {
                wash.Enabled = false;
            }
        }
    }

    protected override void OnEnable() => BarWatch.Fade(this, 1f);

    protected override void OnDisable() => BarWatch.Fade(this, 0f);

    protected override void Update()
    {
        if (!BarWatch.IsFull(bar))
        {
            return;
        }
        nextbar?.SetActive(true);
        BarWatch.Click(nextbtn);
        BarWatch.SetAll(disables, false);
        BarWatch.SetAll(enables, true);
        foreach (var spot in dust)
        {
            if (spot?.GetComponent<Image>() is { } image)
            {
                image.Color = new Color(1f, 1f, 1f, 0f);
            }
        }
        partical_Sound?.Play();
        GameObject.SetActive(false);
    }
}
