using System.Globalization;
using PonySalon.Game.Core;

namespace PonySalon.Game.Economy;

/// <summary>
/// Counts a reward into the balance in ten ticks 0.1 s apart, a coin flying to the counter with each,
/// then leaves the scene (completion dialog) or closes the chest (daily reward).
/// </summary>
public class CoinAdding : Component
{
    public const int CompletionReward = 200;
    public const int VideoReward = 600;
    public const float TickSeconds = 0.1f;
    public const int Ticks = 10;

    public GameObject? chestBox;
    public GameObject? coin;
    public GameObject? coin1;
    public GameObject? particals;
    public GameObject? watchVideo;
    public GameObject? drag;
    public GameObject? sound;

    /// <summary>The amount to count in: 600 after a video in the completion dialog.</summary>
    public static int coinAdding = CompletionReward;

    public bool RateUs;
    public Sprite? sp;
    public int loop = 1;
    public float f;
    public string SceneName = "";

    private Text? Counter =>
        particals?.Transform.Parent is { ChildCount: > 0 } parent ? parent.GetChild(0).GameObject.GetComponent<Text>() : null;

    protected override void OnEnable()
    {
        if (RateUs)
        {
            drag?.SetActive(false);
        }
    }

    public void CollectMoreCoin() => watchVideo?.SetActive(true);

    public void NoThanks()
    {
        if (AppController.isSound && EventSystem.CurrentSelectedGameObject?.GetComponent<AudioSource>() is { IsPlaying: false } click)
        {
            click.Play();
        }
        if (chestBox?.GetComponent<Image>() is { } chest)
        {
            chest.Sprite = sp;
        }
        if (AppController.CoinGiveOrNot)
        {
            if (coinAdding == CompletionReward)
            {
                // A repeat: the count that follows adds these back, so the child sees it and keeps the same balance.
                var balance = Wallet.Add(-CompletionReward);
                if (Counter is { } counter)
                {
                    counter.Value = balance.ToString(CultureInfo.InvariantCulture);
                }
            }
            else
            {
                coinAdding = VideoReward;
            }
        }
        delay();
    }

    /// <summary>One tick of the count after the no-thanks button.</summary>
    public void delay()
    {
        if (loop >= Ticks + 1)
        {
            AppController.VideoAdCall = true;
            Invoke(nameof(flaseMe), 1f);
            return;
        }
        try
        {
            Tick(addCoins: true);
            SpawnCoin(coin, particals?.Transform.Root, shrink: false);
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
            Invoke(nameof(flaseMe), 1f);
            return;
        }
        Tick(addCoins: true);
        SpawnCoin(coin1, null, shrink: true);
        Invoke(nameof(delay2), TickSeconds);
    }

    /// <summary>One tick of the chest's count (the daily reward); a repeat shows the coins but adds none.</summary>
    public void delay1()
    {
        if (loop > Ticks)
        {
            AppController.soundCheck(GameObject);
            watchVideo?.SetActive(true);
            Invoke(nameof(flaseDailyReward), 2f);
            return;
        }
        Tick(addCoins: !AppController.CoinGiveOrNot);
        SpawnCoin(coin, chestBox?.Transform, shrink: true);
        Invoke(nameof(delay1), TickSeconds);
    }

    private void Tick(bool addCoins)
    {
        var step = coinAdding / Ticks;
        var counter = Counter ?? throw new InvalidOperationException("The coin counter has no text.");
        if (addCoins)
        {
            Wallet.Add(step);
            f = float.Parse(counter.Value, NumberStyles.Float, CultureInfo.InvariantCulture) + coinAdding / 10.0f;
            counter.Value = f.ToString(CultureInfo.InvariantCulture);
        }
        loop += 1;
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
