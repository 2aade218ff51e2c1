using System.Globalization;
using PonySalon.Game.Core;

namespace PonySalon.Game.Economy;

/// <summary>
/// The calendar's panel: one cell per day built from a template, the claim or close button, the
/// countdown, and the reward panel with the chest that a claim fills and opens. Until the claim
/// button has been used in this run the calendar shows itself only when a day is due.
/// </summary>
public class DailyRewardsInterface : Component
{
    public DailyRewards? calendar;

    /// <summary>The chest's count, which puts the claimed amount into the balance.</summary>
    public CoinAdding? g;

    /// <summary>The chest as the reward panel opens; the count's own picture (its open chest) follows.</summary>
    public Sprite? chestClosed;

    /// <summary>Seconds the shut chest wiggles before it opens and the coins fly.</summary>
    public float chestOpenDelay = 0.6f;

    public GameObject? canvas;
    public GameObject? panelReward;
    public Text? textReward;

    private Reward? shownReward;
    private int paidMore;
    public Image? imageReward;
    public Button? buttonClaim;
    public Button? buttonClose;
    public Button? buttonCloseReward;
    public Text? textTimeDue;

    /// <summary>Shown with the countdown while nothing is due: something to look at for a child who cannot read it.</summary>
    public GameObject? waitingPicture;
    public GameObject? BlackPanal;

    /// <summary>The cell copied once per day, and where the copies go.</summary>
    public DailyRewardCell? cellTemplate;
    public Transform? cellParent;
    public float cellSpacing = 140f;

    public bool isDebug;
    public GameObject? panelDebug;

    public bool readyToClaim;
    public bool claimClick;

    private readonly List<DailyRewardCell> cells = [];
    private long shownSeconds = -1;

    public IReadOnlyList<DailyRewardCell> Cells => cells;

    protected override void Awake()
    {
        if (cellTemplate is null || calendar is null)
        {
            return;
        }
        cellTemplate.GameObject.SetActive(false);
        var first = -(calendar.rewards.Count - 1) * cellSpacing / 2f;
        for (var i = 0; i < calendar.rewards.Count; i++)
        {
            var cell = Instantiate(cellTemplate, cellParent);
            cell.GameObject.Name = $"Day {i + 1}";
            cell.Transform.LocalPosition = new System.Numerics.Vector3(first + i * cellSpacing, 0f, 0f);
            cell.GameObject.SetActive(true);
            cells.Add(cell);
        }
        panelDebug?.SetActive(isDebug);
    }

    protected override void OnEnable()
    {
        BlackPanal?.SetActive(false);
        DailyRewards.onClaimPrize += OnClaimPrize;
    }

    protected override void OnDisable()
    {
        BlackPanal?.SetActive(true);
        DailyRewards.onClaimPrize -= OnClaimPrize;
    }

    protected override void Start() => UpdateUI();

    protected override void Update()
    {
        if (calendar is null || readyToClaim || calendar.TimeToNextClaim() is not { } due)
        {
            return;
        }
        if (due <= TimeSpan.Zero)
        {
            readyToClaim = true;
            UpdateUI();
            return;
        }
        // The text changes once a second; rebuilding it every frame would only make garbage.
        var seconds = (long)Math.Ceiling(due.TotalSeconds);
        if (seconds != shownSeconds && textTimeDue is not null)
        {
            shownSeconds = seconds;
            textTimeDue.Value = Languages.Texts.Format("daily.due", Countdown(TimeSpan.FromSeconds(seconds)));
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            UpdateUI();
        }
    }

    /// <summary>The menu's calendar button.</summary>
    public void Open()
    {
        canvas?.SetActive(true);
        UpdateUI();
    }

    /// <summary>The claim button.</summary>
    public void Claim()
    {
        if (calendar is null)
        {
            return;
        }
        claimClick = true;
        var amount = calendar.ClaimPrize();
        if (amount > 0)
        {
            panelReward?.SetActive(true);
            CountIn(amount);
        }
        readyToClaim = false;
        UpdateUI();
    }

    private void CountIn(int amount)
    {
        if (g is null)
        {
            return;
        }
        CoinAdding.coinAdding = amount;
        g.CancelInvoke(nameof(CoinAdding.delay1));
        g.CancelInvoke(nameof(CoinAdding.flaseDailyReward));
        CancelInvoke(nameof(OpenChest));
        g.StartCount();
        // Each chest makes its own offer once it is counted.
        g.watchVideo?.SetActive(false);
        g.drag?.SetActive(false);
        if (ChestImage is { } chest)
        {
            chest.Sprite = chestClosed ?? chest.Sprite;
            chest.Transform.PunchRotation(8f, chestOpenDelay, vibrato: 6);
        }
        Invoke(nameof(OpenChest), chestOpenDelay);
    }

    /// <summary>The lid springs open, the chest shines and the coins start to fly.</summary>
    public void OpenChest()
    {
        if (g is null)
        {
            return;
        }
        if (ChestImage is { } chest && g.sp is not null)
        {
            chest.Sprite = g.sp;
        }
        g.drag?.SetActive(true);
        g.delay1();
    }

    private Image? ChestImage => g?.chestBox?.GetComponent<Image>();

    // The claimed amount must not stay behind as the next completion's count.
    protected override void OnDestroy() => CoinAdding.coinAdding = CoinAdding.CompletionReward;

    public void Close()
    {
        AppController.soundCheck(buttonClose?.GameObject);
        canvas?.SetActive(false);
    }

    public void CloseWindow() => canvas?.SetActive(false);

    public void CloseReward()
    {
        panelReward?.SetActive(false);
        if (!calendar!.keepOpen)
        {
            canvas?.SetActive(false);
        }
    }

    public void AdvanceDay() => Advance(TimeSpan.FromDays(1));

    public void AdvanceHour() => Advance(TimeSpan.FromHours(1));

    public void ResetCalendar()
    {
        DailyRewards.ResetStored();
        UpdateUI();
    }

    public void ReloadScene() => SceneManager.LoadScene(SceneManager.ActiveSceneName);

    /// <summary>Decides the due day, redraws every cell and the buttons, and shows or hides the calendar.</summary>
    public void UpdateUI()
    {
        if (calendar is null)
        {
            return;
        }
        calendar.CheckRewards();
        var due = calendar.availableReward;
        for (var i = 0; i < cells.Count; i++)
        {
            var day = i + 1;
            var state = day == due ? DailyRewardCellState.Claimable
                : day <= calendar.lastReward ? DailyRewardCellState.Claimed
                : DailyRewardCellState.NotYet;
            cells[i].Show(day, calendar.GetReward(day), state);
        }
        buttonClaim?.GameObject.SetActive(due > 0);
        buttonClose?.GameObject.SetActive(due == 0);
        waitingPicture?.SetActive(due == 0);
        if (!claimClick)
        {
            canvas?.SetActive(due > 0);
        }
        if (due > 0 && textTimeDue is not null)
        {
            textTimeDue.Value = Languages.Texts.Get("daily.ready");
        }
        shownSeconds = -1;
        readyToClaim = due > 0;
    }

    private void OnClaimPrize(int day)
    {
        var reward = calendar!.GetReward(day);
        if (imageReward is not null)
        {
            imageReward.Sprite = reward.sprite;
        }
        shownReward = reward;
        paidMore = 0;
        ShowRewardText();
    }

    /// <summary>The chest's video paid <paramref name="coins"/> more: the panel says what was paid in all.</summary>
    public void PaidMore(int coins)
    {
        paidMore += coins;
        ShowRewardText();
    }

    private void ShowRewardText()
    {
        if (textReward is null || shownReward is not { } reward)
        {
            return;
        }
        var amount = reward.reward + paidMore;
        textReward.Value = amount >= 1
            ? Languages.Texts.Format("daily.got.amount", amount, Languages.Texts.Get("unit." + reward.unit))
            : Languages.Texts.Format("daily.got", Languages.Texts.Get("unit." + reward.unit));
    }

    private void Advance(TimeSpan by)
    {
        calendar?.AdvanceDebugTime(by);
        UpdateUI();
    }

    private static string Countdown(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
}
