using System.Globalization;
using PonySalon.Game.Core;

namespace PonySalon.Game.Economy;

/// <summary>
/// Shows a reward coming in: ten ticks 0.1 s apart, a coin flying to the counter with each, then leaves
/// the scene (completion dialog) or closes the chest (daily reward). The coins are stored before the count
/// starts, with what they pay for (the completion, the claim, the video); the count is only their picture
/// and ends on the stored balance. The completion dialog answers one decision: after No Thanks or a video's
/// reward its buttons and any later reward change nothing.
/// </summary>
public class CoinAdding : Component
{
    public const int CompletionReward = 200;
    public const float TickSeconds = 0.1f;
    public const int Ticks = 10;

    public GameObject? chestBox;
    public GameObject? coin;
    public GameObject? coin1;
    public GameObject? particals;
    public GameObject? watchVideo;
    public GameObject? drag;
    public GameObject? sound;

    /// <summary>What the running count shows coming in (already stored): 200, 0 on a repeat, 600 after a video, a claim's amount.</summary>
    public static int coinAdding = CompletionReward;

    public bool RateUs;
    public Sprite? sp;
    public int loop = 1;
    public float f;
    public string SceneName = "";

    private bool decided;

    /// <summary>No Thanks was tapped or a video paid: the dialog takes nothing more.</summary>
    public bool Decided => decided;

    private Text? Counter =>
        particals?.Transform.Parent is { ChildCount: > 0 } parent ? parent.GetChild(0).GameObject.GetComponent<Text>() : null;

    /// <summary>The completion dialog's "+200": shown only when this completion paid it (a repeat pays nothing).</summary>
    public GameObject?[] reward = [];

    protected override void OnEnable()
    {
        if (RateUs)
        {
            drag?.SetActive(false);
        }
        foreach (var shown in reward)
        {
            shown?.SetActive(!AppController.CoinGiveOrNot);
        }
    }

    public void CollectMoreCoin() => watchVideo?.SetActive(true);

    /// <summary>Takes the dialog's one decision; false when it was taken already.</summary>
    public bool Decide()
    {
        if (decided)
        {
            return false;
        }
        decided = true;
        return true;
    }

    /// <summary>The completion's coins were stored with it: this only shows them (a repeat's coins fly and add nothing).</summary>
    public void NoThanks()
    {
        if (!Decide())
        {
            return;
        }
        if (AppController.isSound && EventSystem.CurrentSelectedGameObject?.GetComponent<AudioSource>() is { IsPlaying: false } click)
        {
            click.Play();
        }
        if (chestBox?.GetComponent<Image>() is { } chest)
        {
            chest.Sprite = sp;
        }
        coinAdding = AppController.CoinGiveOrNot ? 0 : CompletionReward;
        StartCount();
        delay();
    }

    /// <summary>
    /// Puts the counter where the stored balance was before the reward, so the ticks end on it. Called as a
    /// count starts; the chest and the video flows reach it through <see cref="delay1"/> and <see cref="delay2"/>.
    /// </summary>
    public void StartCount()
    {
        loop = 1;
        if (Counter is { } counter)
        {
            counter.Value = Math.Max(0, Wallet.Balance - coinAdding).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>One tick of the count after the no-thanks button.</summary>
    public void delay()
    {
        if (loop >= Ticks + 1)
        {
            ShowStored();
            AppController.VideoAdCall = true;
            Invoke(nameof(flaseMe), 1f);
            return;
        }
        try
        {
            Tick();
            // A repeat's count moves nothing: no coins fly to pretend otherwise.
            if (coinAdding > 0)
            {
                SpawnCoin(coin, particals?.Transform.Root, shrink: false);
            }
            Invoke(nameof(delay), TickSeconds);
        }
        catch (Exception e) when (e is FormatException or NullReferenceException or InvalidOperationException)
        {
            Debug.Log("Error");
        }
    }

    /// <summary>One tick of the count after a rewarded video.</summary>
    public void delay2()
    {
        AppController.soundCheck(GameObject);
        if (loop > Ticks)
        {
            ShowStored();
            Invoke(nameof(flaseMe), 1f);
            return;
        }
        Tick();
        SpawnCoin(coin1, null, shrink: true);
        Invoke(nameof(delay2), TickSeconds);
    }

    /// <summary>One tick of the chest's count (the daily reward, stored with its claim).</summary>
    public void delay1()
    {
        if (loop > Ticks)
        {
            ShowStored();
            AppController.soundCheck(GameObject);
            watchVideo?.SetActive(true);
            Invoke(nameof(flaseDailyReward), 2f);
            return;
        }
        Tick();
        SpawnCoin(coin, chestBox?.Transform, shrink: true);
        Invoke(nameof(delay1), TickSeconds);
    }

    // The counter moves a tenth of the reward, never past the stored balance.
    private void Tick()
    {
        var counter = Counter ?? throw new InvalidOperationException("The coin counter has no text.");
        f = MathF.Min(float.Parse(counter.Value, NumberStyles.Float, CultureInfo.InvariantCulture) + coinAdding / 10.0f, Wallet.Balance);
        counter.Value = f.ToString(CultureInfo.InvariantCulture);
        loop += 1;
    }

    private void ShowStored()
    {
        if (Counter is { } counter)
        {
            counter.Value = Wallet.Balance.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SpawnCoin(GameObject? template, Transform? parent, bool shrink)
    {
        if (template is null)
        {
            return;
        }
        var flying = Instantiate(template, parent ?? template.Transform.Parent);
        flying.SetActive(true);
        if (flying.GetComponent<AnimationFunctionCalling>() is { } end)
        {
            end.particals = particals;
        }
        if (shrink)
        {
            flying.Transform.ScaleTo(0.5f, 2.5f);
        }
    }

    public void flaseMe()
    {
        ResetCount();
        SceneManager.LoadScene(SceneName);
    }

    public void flaseDailyReward()
    {
        ResetCount();
        drag?.SetActive(false);
        AppController.soundCheck(sound);
    }

    private void ResetCount()
    {
        AppController.CoinGiveOrNot = false;
        loop = 1;
        coinAdding = CompletionReward;
    }
}
