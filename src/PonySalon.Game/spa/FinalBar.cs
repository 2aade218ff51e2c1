using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>The last contact bar of the spa: full, it opens the salon; 3 s later the coin screen or the salon follows.</summary>
public class FinalBar : Component
{
    public Image? bar;
    public Sprite?[] hairs = [];
    public Image?[] replace = [];
    public GameObject?[] disables = [];
    public GameObject?[] enables = [];
    public GameObject? darkBg;
    public GameObject? homeDialog;
    public AudioSource? partical_Sound;

    protected override void OnEnable() => BarWatch.Fade(this, 1f);

    protected override void OnDisable() => BarWatch.Fade(this, 0f);

    protected override void Update()
    {
        if (!BarWatch.IsFull(bar))
        {
            return;
        }
        BarWatch.Replace(hairs, replace);
        BarWatch.SetAll(disables, false);
        BarWatch.SetAll(enables, true);
        GameObject.SetActive(false);
        SpaCompletion.Record();
        partical_Sound?.Play();
        Invoke(nameof(SpaSceneEnd), CombHair.EndSeconds);
    }

    /// <summary>Like the comb's ending: the coin screen the first time, so both spas pay the same.</summary>
    public void SpaSceneEnd()
    {
        darkBg?.SetActive(true);
        if (!AppController.CoinGiveOrNot && homeDialog is not null)
        {
            homeDialog.SetActive(true);
            homeDialog.Transform.ScaleTo(0.8f, 1f);
            return;
        }
        SpaCompletion.LeaveForSalon();
    }
}
