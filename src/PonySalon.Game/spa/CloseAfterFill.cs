namespace PonySalon.Game.Spa;

/// <summary>Swaps objects for as long as its bar is full; it stays up itself.</summary>
public class CloseAfterFill : Component
{
    public Image? bar;
    public GameObject?[] disables = [];
    public GameObject?[] enables = [];
    public AudioSource? partical_Sound;

    protected override void OnEnable() => BarWatch.Fade(this, 1f);

    protected override void OnDisable() => BarWatch.Fade(this, 0f);

    protected override void Update()
    {
        if (BarWatch.IsFull(bar))
        {
            BarWatch.SetAll(disables, false);
            BarWatch.SetAll(enables, true);
        }
    }
}
